/*
 * Turns what the voices ask for into stereo frames. Voice.Play has Start find or load the wave and
 * list a new Sound; Mix adds each listed sound to the output and drops those that have ended. The
 * gate guards only the list: volume and cut reach the mixing thread through volatile fields, while
 * position and gain are that thread's own.
 */
namespace Vantor.Kresta.Desktop;

/// <summary>Sums the playing voices into stereo. The game's thread plays and the device's thread mixes.</summary>
sealed class Mixer(Func<string, Wave> load) : IAudio
{
    public const int Rate = 44100;

    /// <summary>A change of volume or a cut is spread over this many frames (8 ms) at most, because a jump is heard as a click.</summary>
    public const int FadeFrames = Rate / 125;

    readonly Dictionary<string, Wave> waves = [];
    readonly List<Sound> sounds = [];
    readonly Lock gate = new();

    public IVoice CreateVoice() => new Voice(this);

    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (gate)
        {
            // Backwards, so that a removal shifts only sounds that have been mixed already.
            for (var i = sounds.Count - 1; i >= 0; i--)
                if (!sounds[i].AddTo(output))
                    sounds.RemoveAt(i);
        }
        foreach (ref var frame in output)
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
    }

    Sound Start(string file, bool loop, float volume)
    {
        // Outside the gate, so that reading a file does not hold up the mixing.
        if (!waves.TryGetValue(file, out var wave))
            waves[file] = wave = load(file);
        var sound = new Sound(wave, loop, volume);
        lock (gate)
            sounds.Add(sound);
        return sound;
    }

    sealed class Voice(Mixer mixer) : IVoice
    {
        Sound? sound;

        public float Volume
        {
            get;
            set
            {
                field = Math.Clamp(value, 0, 1);
                sound?.Volume = field;
            }
        } = 1;

        public void Play(string file, bool loop)
        {
            Stop();
            sound = mixer.Start(file, loop, Volume);
        }

        public void Stop()
        {
            // The old sound stays listed and fades out by itself, while the next may already play
            // over it.
            sound?.IsCut = true;
            sound = null;
        }
    }

    sealed class Sound(Wave wave, bool loop, float volume)
    {
        public volatile float Volume = volume;
        public volatile bool IsCut;

        double position;
        float gain = volume;

        /// <returns>Whether there is more to come.</returns>
        public bool AddTo(Span<Vector2> output)
        {
            // A wave of 22050 Hz has a stride of 0.5, so every other output frame is blended from
            // two neighbours.
            var (target, stride) = (IsCut ? 0 : Volume, (double)wave.Rate / Rate);
            foreach (ref var frame in output)
            {
                var index = (int)position;
                // An empty wave ends here at once, even a looped one, before any frame is read.
                if (index >= wave.Frames)
                    return false;
                var next = index + 1 < wave.Frames ? wave[index + 1] : loop ? wave[0] : Vector2.Zero;
                gain += Math.Clamp(target - gain, -1f / FadeFrames, 1f / FadeFrames);
                frame += Vector2.Lerp(wave[index], next, (float)(position - index)) * gain;
                position += stride;
                // Subtracting keeps the fraction, so a loop's beat does not drift.
                if (loop && position >= wave.Frames)
                    position -= wave.Frames;
            }
            return !IsCut || gain > 0;
        }
    }
}
