namespace Vantor.Engine;

/// <summary>Where a text may be broken between lines: the rule of every text that the game shows, drawn by it or by its host.</summary>
public static class LineBreaks
{
    const string NeverFirst = "，。、；：？！）》」』”’…%,.;:?!)]";
    const string NeverLast = "（《「『“‘([";

    /// <summary>Chinese breaks anywhere but beside certain punctuation; a Latin word or a number stays whole.</summary>
    public static bool MayBreak(int before, int after) =>
        before != ' ' && !NeverFirst.Contains((char)after) && !NeverLast.Contains((char)before) &&
        !(IsWordLetter(before) && IsWordLetter(after));

    static bool IsWordLetter(int codePoint) => codePoint is > ' ' and < 0x250;
}
