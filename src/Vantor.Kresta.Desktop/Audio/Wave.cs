namespace Vantor.Kresta.Desktop;

/// <param name="Samples">Interleaved, of one channel or two.</param>
sealed record Wave(short[] Samples, int Channels, int Rate)
{
    public int Frames { get; } = Samples.Length / Channels;

    /// <summary>Left and right, from −1 to 1.</summary>
    public Vector2 this[int frame] => new Vector2(Samples[frame * Channels], Samples[(frame + 1) * Channels - 1]) / -short.MinValue;

    /// <summary>A file that cannot be played is reported, and stands for silence.</summary>
    public static unsafe Wave Load(string file)
    {
        SDL_AudioSpec format;
        byte* bytes = null;
        uint length;
        var isRead = SDL_LoadWAV(file, &format, &bytes, &length);
        Wave? wave = isRead && format is { format: SDL_AudioFormat.SDL_AUDIO_S16LE, channels: 1 or 2 }
            ? new(new Span<short>(bytes, (int)length / sizeof(short)).ToArray(), format.channels, format.freq)
            : null;
        SDL_free(bytes);
        if (wave is null)
            Log.Fault($"{file} is not a 16-bit WAV file of one or two channels.");
        return wave ?? new([], 1, Mixer.Rate);
    }
}
