/*
 * Bakes the clips of all score files in a folder into WAV assets. The clips are handled in
 * parallel, each under its own guard; each is read into a score every time, so its faults show up
 * even if the cache already holds the sound, and Wave encodes what the synthesiser renders.
 */
namespace Bake.Audio;

static class AudioBaker
{
    const string Bundle = "Assets/Prefab/AudioClip";

    public static void Bake(string folder, DataFolder data, Cache cache, Faults faults)
    {
        var clips = faults.Map(Folder.Files(folder, "*.score"), ScoreLine.ReadClips).SelectMany(file => file).ToList();
        Parallel.ForEach(clips, lines => faults.Guard(() =>
        {
            var score = ScoreReader.Read(lines);
            // Of clips with the same name the first in file order is kept, whichever thread gets
            // there first. The words are read directly, since Name would throw for another clip's
            // title that lacks one.
            if (clips.Select(clip => clip[0]).First(title => title.Words.FirstOrDefault() == score.Name) is var first && first != lines[0])
                throw lines[0].Fault($"the sound '{score.Name}' is already in {first.File}");

            data.AddAsset(Bundle, $"{score.Name}.wav", cache.Get(string.Join('\n', lines), () => Wave(Synthesiser.Render(score))));
        }));
    }

    static byte[] Wave(float[][] channels)
    {
        const short pcm = 1, bits = 16;
        var frameSize = channels.Length * sizeof(short);
        var dataSize = channels[0].Length * frameSize;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 36 bytes of header remain, plus the
        // samples.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(pcm);
        writer.Write((short)channels.Length);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write(bits);
        writer.Write("data"u8);
        writer.Write(dataSize);
        for (var i = 0; i < channels[0].Length; i++)
        {
            // The channels are interleaved and must be equally long, with samples from -1 to 1.
            foreach (var channel in channels)
                writer.Write((short)MathF.Round(channel[i] * short.MaxValue));
        }

        return stream.ToArray();
    }
}
