namespace Vantor.Kresta.Desktop.Tests;

public class NoticeTests
{
    /// <summary>
    /// The message over a file that cannot be read, for names of so many lengths that each of its letters and marks comes to
    /// the end of a line in turn.
    /// </summary>
    public static TheoryData<string> Messages => [.. Enumerable.Range(0, 40).Select(length =>
        StartFailure.Notice([$"DataTable/{new string('x', length)}.json"], "Line 1: the file begins with a byte-order mark."))];

    [Theory, MemberData(nameof(Messages))]
    public void The_notice_breaks_its_lines_where_the_games_own_text_would(string message)
    {
        using var font = Notice.FontFor(message);

        var lines = Notice.Lines(message, font);

        Assert.Equal(message.Replace(" ", "").Replace("\n", ""), string.Concat(lines).Replace(" ", ""));
        var end = 0;
        // The blank line before the cause breaks nothing.
        foreach (var line in lines[..^1].Where(line => line != ""))
        {
            var start = message.IndexOf(line, end, StringComparison.Ordinal);
            end = start + line.Length;
            // Only a line that the rule lets break nowhere is broken where it is full.
            var isWhole = !Enumerable.Range(start + 1, line.Length - 1).Any(at => LineBreaks.MayBreak(message[at - 1], message[at]));
            var next = message[end..].Split('\n')[0];
            Assert.True(isWhole || LineBreaks.MayBreak(message[end - 1], message[end]), $"A line begins with “{next}”.");
        }
    }
}
