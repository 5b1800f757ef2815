/*
 * Opens the default playback device as an SDL stream, which calls Feed when it wants more samples.
 * Feed finds the mixer through a handle and passes its mix on in chunks. If no stream could be
 * opened, CreateVoice gives out voices that only remember their volume.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Kresta.Desktop;

/// <summary>Feeds the mix to the default audio device. Without one, the game plays on in silence.</summary>
sealed unsafe class Speaker : IAudio, IDisposable
{
    const int ChunkFrames = 512;

    /// <summary>
    /// Native code can carry only the handle's pointer; the handle also keeps the mixer alive until
    /// Dispose.
    /// </summary>
    readonly GCHandle<Mixer> mixer = new(new(Wave.Load));
    readonly SDL_AudioStream* stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.Rate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
        // SDL opens such a device paused.
        SetPaused(false);
    }

    public IVoice CreateVoice() => stream is null ? new SilentVoice() : mixer.Target.CreateVoice();

    public void SetPaused(bool paused)
    {
        if (stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first, because Feed needs the handle for as long as it can be called.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var chunk = stackalloc Vector2[ChunkFrames];
        // A frame is 8 bytes, so 6000 bytes are 750 frames: one chunk of 512 and one of 238.
        for (var left = bytesWanted / sizeof(Vector2); left > 0; left -= ChunkFrames)
        {
            var frames = Math.Min(left, ChunkFrames);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new(chunk, frames));
            SDL_PutAudioStreamData(stream, (nint)chunk, frames * sizeof(Vector2));
        }
    }

    sealed class SilentVoice : IVoice
    {
        public float Volume { get; set; } = 1;

        public void Play(string file, bool loop) { }

        public void Stop() { }
    }
}
