/*
 * Turns the command line into a record of what to draw. Parse takes the first argument as the
 * output path and hands the others to With, which consumes them from the front and recurses on a
 * changed copy. A null result means that the arguments do not fit, and the program then prints
 * Usage.
 */
namespace Vantor.Preview;

sealed record Options(
    string Output, string[] Subjects, int Frames = 1, float Every = 0.1f, float Zoom = 1, Vector2? Camera = null, string? Clip = null)
{
    public const string Usage = """
        dotnet run --project tools/Preview -- out.png Template [Template…] [options]

        Draws baked templates side by side, each cut to its own size. A+B puts several on one screen.

          --frames N --every S   a film strip: N pictures, S seconds apart (0.1). A single picture is taken after 1 s
          --camera X Y           look at this point of the scene, and show the whole screen
          --zoom Z               magnify
          --play Clip            play this clip on each template's first animator

        Templates in content/templates/parts are not baked. To see one, put a throw-away template in a baked folder:
          <Node><Use template="Landscape"/></Node>
        """;

    public static Options? Parse(string[] arguments) => arguments is [var output, .. var rest] ? new Options(output, []).With(rest) : null;

    /// <summary>
    /// Cases are tried in order, so an option without its value, such as a closing --zoom, falls to
    /// the dash case and gives null. A repeated option overwrites, while subjects add up. A value
    /// that is no number throws FormatException instead.
    /// </summary>
    Options? With(string[] arguments) => arguments switch
    {
        [] => Subjects is [] || Frames < 1 || Zoom <= 0 ? null : this,
        ["--frames", var count, .. var rest] => (this with { Frames = int.Parse(count) }).With(rest),
        ["--every", var seconds, .. var rest] => (this with { Every = float.Parse(seconds) }).With(rest),
        ["--zoom", var zoom, .. var rest] => (this with { Zoom = float.Parse(zoom) }).With(rest),
        ["--camera", var x, var y, .. var rest] => (this with { Camera = new(float.Parse(x), float.Parse(y)) }).With(rest),
        ["--play", var clip, .. var rest] => (this with { Clip = clip }).With(rest),
        [['-', ..], ..] => null,
        [var subject, .. var rest] => (this with { Subjects = [.. Subjects, subject] }).With(rest),
    };
}
