namespace Bake.Audio;

/// <summary>Plays a score: a tune into a stereo loop, an effect into one channel.</summary>
static class Synthesiser
{
    /// <summary>Under half of full scale, so that a tune and an effect together cannot clip.</summary>
    const float Ceiling = 0.49f;

    const double Moment = 0.1;
    const double HallSeconds = 1.9;
    const double RoomSeconds = 0.8;

    public static float[][] Render(Score score)
    {
        var echo = score.Loops ? HallSeconds : RoomSeconds;
        var length = Signal.Samples(score.Length + score.Notes.Max(note => note.Voice.Instrument.Release) + 2 * echo);
        float[][] channels = score.Loops ? [new float[length], new float[length]] : [new float[length]];

        var stems = score.Notes.GroupBy(note => note.Voice).AsParallel().AsOrdered()
            .Select(notes => (Voice: notes.Key, Samples: Perform(notes, length, loosely: score.Loops)));
        foreach (var (voice, samples) in stems)
        {
            // Every voice is first brought to the same loudness, so that its level means the same whatever the instrument.
            var gain = Signal.Gain(voice.Level) / Signal.Loudness(samples, Moment);
            foreach (var (side, channel) in channels.Index())
                Signal.Add(samples, channel, gain * (float)Math.Sqrt(1 + (side == 0 ? -voice.Pan : voice.Pan)));
        }

        Reverb.Add(channels, score.Reverb, echo);
        channels = [.. channels.Select(channel => Signal.HighPass(channel, 30))];
        channels = [.. channels.Select(channel => score.Loops ? Wrap(channel, Signal.Samples(score.Length)) : Trim(channel))];

        var loudness = channels.Average(channel => Signal.Loudness(channel, score.Loops ? score.Length : Moment));
        var master = Math.Min(Signal.Gain(score.Level) / loudness, Ceiling / channels.Max(Peak));
        return [.. channels.Select(channel => Array.ConvertAll(channel, sample => sample * master))];
    }

    /// <param name="loosely">Varies timing and force a little, as a player would.</param>
    static float[] Perform(IGrouping<Voice, Note> notes, int length, bool loosely)
    {
        var (instrument, stem, random) = (notes.Key.Instrument, new float[length], new Random(notes.Count()));
        Dictionary<(int, int, int), float[]> played = [];
        foreach (var (place, note) in notes.GroupBy(note => note.Start).SelectMany(chord => chord.Index()))
        {
            var key = (note.Pitch, note.EndPitch, Signal.Samples(note.Length));
            if (!played.TryGetValue(key, out var samples))
                played[key] = samples = instrument.Play(note.Pitch, note.EndPitch, note.Length);

            var (late, force) = loosely ? (0.006 * random.NextDouble(), 0.85f + 0.15f * random.NextSingle()) : (0, 1);
            Signal.Add(samples, stem.AsSpan(Signal.Samples(note.Start + place * instrument.Strum + late)), note.Force * force);
        }

        return stem;
    }

    /// <summary>Lays what rings on past the end over the beginning, so that the loop has no seam.</summary>
    static float[] Wrap(float[] samples, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    /// <summary>Drops the tail that cannot be heard and fades what is left to nothing.</summary>
    static float[] Trim(float[] samples)
    {
        var floor = Peak(samples) * Signal.Gain(-50);
        var kept = samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor) + 1)];
        var fade = Math.Min(Signal.Samples(0.01), kept.Length);
        for (var i = 0; i < fade; i++)
            kept[^(i + 1)] *= (float)i / fade;
        return kept;
    }

    static float Peak(float[] samples) => Math.Max(samples.Max(), -samples.Min());
}
