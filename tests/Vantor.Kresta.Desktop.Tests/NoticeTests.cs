namespace Vantor.Kresta.Desktop.Tests;

public class NoticeTests
{
    /// <summary>
    /// The message over a file that cannot be read, for names of so many lengths that each of its letters and marks comes to
    /// the end of a line in turn.
    /// </summary>
    public static TheoryData<string> Messages => [.. Enumerable.Range(0, 40).Select(length =>
        $"无法读取游戏文件 tables/{new string('x', length)}.json，请重新安装游戏。存档未受影响。\n" +
        $"The game cannot read its file tables/{new string('x', length)}.json; please install it again. The save is unharmed.")];

    [Theory, MemberData(nameof(Messages))]
    public void The_notice_breaks_its_lines_where_the_games_own_text_would(string message)
    {
        using var font = Notice.FontFor(message);

        var lines = Notice.Lines(message, font);

        Assert.Equal(message.Replace(" ", "").Replace("\n", ""), string.Concat(lines).Replace(" ", ""));
        var end = 0;
        foreach (var line in lines[..^1])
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
