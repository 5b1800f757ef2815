using System.Globalization;

namespace Bake.Audio;

/// <summary>A line of a score file that says something: its first word, and the words after it.</summary>
sealed record ScoreLine(string File, int Number, string Head, string[] Words)
{
    public string Name => Word(0);

    /// <summary>The lines of each clip in the file, starting with the one that names it.</summary>
    public static List<List<ScoreLine>> ReadClips(string path)
    {
        List<List<ScoreLine>> clips = [];
        foreach (var (index, text) in System.IO.File.ReadLines(path).Index())
        {
            var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#').ToArray();
            if (words is not [var head, .. var rest])
                continue;

            var line = new ScoreLine(path, index + 1, head, rest);
            if (head is "tune" or "effect")
                clips.Add([]);
            (clips.LastOrDefault() ?? throw line.Fault("a score starts with 'tune' or 'effect'")).Add(line);
        }

        return clips;
    }

    public string Word(int index) => Words.ElementAtOrDefault(index) ?? throw Fault($"'{Head}' needs more after it");

    public double ToNumber(string word) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : throw Fault($"'{word}' is not a number");

    public IEnumerable<Bar> Bars() => string.Join(' ', Words)
        .Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(bar => new Bar(this, bar.Split(' ')));

    public ContentException Fault(string problem) => new(File, Number, problem);

    public override string ToString() => $"{Head} {string.Join(' ', Words)}";

    /// <summary>The steps share the bar's time equally.</summary>
    public sealed record Bar(ScoreLine Line, string[] Steps);
}
