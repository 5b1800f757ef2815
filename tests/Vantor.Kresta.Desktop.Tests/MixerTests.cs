/*
 * Checks the sound mixer by its output: each test plays small made-up clips on voices and reads
 * the mixed frames, X for left and Y for right. The last test loads the shipped sound files
 * instead.
 */
namespace Vantor.Kresta.Desktop.Tests;

public class MixerTests
{
    /// <summary>
    /// Half of full scale, so it is heard as 0.5.
    /// </summary>
    const short Half = 16384;

    readonly Mixer mixer = new(name => name switch
    {
        "hum" => new([Half], 1, Mixer.Rate),
        "slow" => new([0, Half], 1, Mixer.Rate / 2),
        "stereo" => new([Half, -Half], 2, Mixer.Rate),
        _ => new([], 1, Mixer.Rate),
    });

    /// <summary>
    /// "slow" has half the mixer's rate, so a value midway falls between each two samples. Mixing 3
    /// frames and then 4 shows that a voice keeps its place between calls.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0, 0.25f, 0.5f, 0.25f, 0, 0.25f, 0.5f })]
    [InlineData(false, new[] { 0, 0.25f, 0.5f, 0.25f, 0, 0, 0 })]
    public void A_clip_keeps_its_pitch_and_loops_without_a_seam(bool loop, float[] expected)
    {
        mixer.CreateVoice().Play("slow", loop);

        Assert.Equal(expected, Mix(3).Concat(Mix(4)).Select(frame => frame.Y));
    }

    [Fact]
    public void Voices_add_up_on_their_own_sides_and_never_pass_full_scale()
    {
        foreach (var name in new[] { "hum", "hum", "stereo", "empty" })
            mixer.CreateVoice().Play(name, loop: true);

        // The left side adds up to 1.5 and is held at 1; the right is 0.5 + 0.5 - 0.5.
        Assert.Equal(new Vector2(1, 0.5f), Mix(1)[0]);
    }

    [Theory]
    [InlineData("mute")]
    [InlineData("stop")]
    [InlineData("replace")]
    public void Silence_comes_within_milliseconds_but_not_as_a_click(string how)
    {
        var voice = mixer.CreateVoice();
        voice.Play("hum", loop: true);
        var before = Mix(1);

        if (how == "mute")
            voice.Volume = 0;
        else if (how == "stop")
            voice.Stop();
        else
            voice.Play("empty", loop: false);

        // From 0.5, the level may fall by at most 0.01 a frame and never rise, and must reach zero
        // within a hundredth of a second.
        Vector2[] heard = [.. before, .. Mix(Mixer.Rate / 100)];
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.InRange(pair.First.X - pair.Second.X, 0, 0.01f));
        Assert.Equal(Vector2.Zero, heard[^1]);
    }

    [Fact]
    public void Every_baked_sound_is_read_to_its_end()
    {
        var files = Directory.GetFiles(new DesktopFiles().DataFolder, "*.wav", SearchOption.AllDirectories);

        Assert.NotEmpty(files);
        // All bytes after the first 44 must come back as 16-bit samples.
        Assert.All(files, file => Assert.Equal(new FileInfo(file).Length - 44, Wave.Load(file).Samples.Length * sizeof(short)));
    }

    Vector2[] Mix(int frames)
    {
        var output = new Vector2[frames];
        mixer.Mix(output);
        return output;
    }
}
