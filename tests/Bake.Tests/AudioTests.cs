/*
 * The three tests cover reading a score into notes, the tuning of instruments and the baked sound
 * of the shipped scores. The first two call ScoreReader and Orchestra directly. The third copies
 * the scores into a Workshop, bakes them and measures the WAV files, which ReadChannels turns into
 * one float array per channel.
 */
using System.Runtime.InteropServices;
using Bake.Audio;

namespace Bake.Tests;

public sealed class AudioTests : IDisposable
{
    readonly Workshop shop = new();

    public void Dispose() => shop.Dispose();

    [Fact]
    public void A_score_is_read_into_notes()
    {
        shop.Write("a.score", """
            tune a
            bar 2
            voice lead flute
            voice harp harp from=E3
            section verse
            chords D | Bm  # The harp's one bar is played over both.
            lead F#5 - . A5 | - C5>C6
            harp 1+10 *
            play verse verse
            """);

        // A bar's steps share its two beats: the lead's four steps last half a beat each, the next
        // bar's two steps one beat each. A5 therefore starts at 1.5 and is held by the dash across
        // the bar line for 0.5 + 1 beats.
        var score = ScoreReader.Read(ScoreLine.ReadClips(shop.Source("a.score")).Single());

        // The section is four beats long and played twice, so notes from beat 4 on belong to the
        // repeat, and the first time's 1.5 appears as 5.5.
        var again = score.Notes.Where(note => note.Start >= 4).ToLookup(note => note.Voice.Name);
        Assert.Equal(8, score.Length);
        Assert.Equal(
            [(4, 1, 78, 78), (5.5, 1.5, 81, 81), (7, 1, 72, 84)],
            again["lead"].Select(n => (n.Start, n.Length, n.Pitch, n.EndPitch)));
        // Over D, the degrees 1+10 give 62 and 78, and the star gives the chord's notes upwards
        // from E3 (52): 54, 57, 62. Over Bm the tenth is minor, 59 + 15 = 74.
        Assert.Equal([62, 78, 54, 57, 62, 59, 74, 54, 59, 62], again["harp"].Select(note => note.Pitch));
    }

    [Fact]
    public void Pitched_instruments_are_within_five_cents()
    {
        Assert.All(["harp", "lute", "bass", "flute", "reed", "horn", "pad", "bell", "marimba", "tone"], name =>
        {
            var samples = Orchestra.Instruments[name].Play(69, 69, 1);
            // Tries each whole cent from -50 to 50 around 440 Hz, the A of pitch 69, and keeps the
            // one that the samples answer most strongly.
            var strongest = Enumerable.Range(-50, 101).MaxBy(cents => Strength(samples, 440 * Math.Pow(2, cents / 1200.0)));
            Assert.InRange(strongest, -5, 5);
        });

        // One term of a Fourier transform at a freely chosen frequency: each sample is turned by
        // its phase and summed, so a matching tone adds up while others cancel.
        static double Strength(float[] samples, double frequency) => samples.Index()
            .Aggregate(Complex.Zero, (sum, s) => sum + Complex.FromPolarCoordinates(s.Item, Math.Tau * frequency * s.Index / Signal.Rate))
            .Magnitude;
    }

    [Fact]
    public void The_games_sounds_neither_clip_nor_click()
    {
        foreach (var path in Folder.Files(Path.Combine(AppContext.BaseDirectory, "audio"), "*.score"))
            shop.Write($"audio/{Path.GetFileName(path)}", File.ReadAllText(path));
        shop.Bake();

        // The channel count tells the kinds apart: one channel is an effect, two a tune.
        // SelectMany then flattens the clips, so each later check sees a single channel.
        var clips = Folder.Files(shop.Output(""), "*.wav").Select(ReadChannels).ToLookup(channels => channels.Length);
        var (effects, tunes) = (clips[1].SelectMany(clip => clip).ToList(), clips[2].SelectMany(clip => clip).ToList());

        // An effect can sound over a tune, so the two highest peaks together have to stay below
        // full scale; the lower bound catches output that is nearly silent.
        Assert.InRange(tunes.Max(Peak) + effects.Max(Peak), 0.5, 0.999);
        Assert.All(effects, effect => Assert.InRange(Peak([effect[0], effect[^1]]), 0, 0.001));
        Assert.All(tunes, tune =>
        {
            Assert.InRange(tune.Length, Signal.Samples(45), int.MaxValue);
            // The first tune's first channel is the yardstick for the loudness of the others.
            Assert.InRange(Signal.Loudness(tune, 45) / Signal.Loudness(tunes[0], 45), Signal.Gain(-1.5), Signal.Gain(1.5));

            // The wave bends no more sharply across the seam than it did just before it.
            Assert.InRange(SharpestBend([.. tune[^2..], .. tune[..2]]), 0, SharpestBend(tune[^500..]));
        });

        static float Peak(float[] samples) => samples.Max(Math.Abs);

        // The second difference of neighbouring samples, which is 0 on a straight line: 0, 1, 2
        // gives 0, while 0, 1, 0 gives 2. Needs at least three samples.
        static float SharpestBend(float[] samples) =>
            samples.Zip(samples[1..], samples[2..]).Max(s => Math.Abs(s.First - 2 * s.Second + s.Third));
    }

    static float[][] ReadChannels(string path)
    {
        // Expects a plain 44-byte WAV header with the channel count at byte 22, followed by 16-bit
        // samples; a longer header would be read as sound.
        var bytes = File.ReadAllBytes(path);
        var frames = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(44)).ToArray();
        int count = BitConverter.ToInt16(bytes, 22);
        // Channels are interleaved: with two of them, samples 0, 2, 4 go to the first and 1, 3, 5
        // to the second. Dividing by 32768 maps them to -1 up to just below 1.
        return [.. Enumerable.Range(0, count).Select(side => frames.Where((_, i) => i % count == side).Select(s => s / 32768f).ToArray())];
    }
}
