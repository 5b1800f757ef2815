using System.Runtime.InteropServices;

namespace Vantor.Kresta.Desktop;

/// <param name="Samples">Interleaved, of one channel or two.</param>
sealed record Wave(short[] Samples, int Channels, int Rate)
{
    const int ChannelsOffset = 22, BitsOffset = 34;

    public int Frames { get; } = Samples.Length / Channels;

    /// <summary>Left and right, from −1 to 1.</summary>
    public Vector2 this[int frame] => new Vector2(Samples[frame * Channels], Samples[(frame + 1) * Channels - 1]) / -short.MinValue;

    /// <summary>A file that cannot be played is reported, and stands for silence.</summary>
    public static Wave Load(string file)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(file));
            return Read(reader);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Fault($"{file}: {error.Message}");
            return new([], 1, Mixer.Rate);
        }
    }

    /// <summary>Straight into the array, since a tune is many megabytes. The bake writes the plain 44-byte header.</summary>
    static Wave Read(BinaryReader reader)
    {
        reader.BaseStream.Position = ChannelsOffset;
        var (channels, rate) = (reader.ReadInt16(), reader.ReadInt32());
        reader.BaseStream.Position = BitsOffset;
        if (reader.ReadInt16() != 16 || !reader.ReadBytes(4).SequenceEqual("data"u8) || channels is not (1 or 2) || rate <= 0)
            throw new InvalidDataException("It is not a plain 16-bit WAV file of one or two channels.");
        var samples = new short[Math.Min(reader.ReadUInt32(), reader.BaseStream.Length) / sizeof(short)];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return new(samples, channels, rate);
    }
}
