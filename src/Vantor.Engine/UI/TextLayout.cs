/*
 * Turns marked-up text into letters and cuts them into lines. Build first has Read strip the
 * colour tags and measure each rune, then asks LineEnd for one line after another. Lines index
 * into Letters, not into the string, with End exclusive. Both lists are refilled by each Build.
 */
using System.Text;

namespace Vantor.Engine;

/// <summary>A text broken into lines, measured in font sizes.</summary>
sealed class TextLayout
{
    const string ColorStart = "<color=";
    const string ColorEnd = "</color>";

    public List<Letter> Letters { get; } = [];
    public List<Line> Lines { get; } = [];
    public float Width { get; private set; }

    public void Build(string text, float maxWidth, IFont font)
    {
        Read(text, font);
        Lines.Clear();
        Width = 0;
        for (var start = 0; start < Letters.Count;)
        {
            var end = LineEnd(start, maxWidth);
            var width = 0f;
            for (var i = start; i < end; i++)
                width += Letters[i].Advance;
            Lines.Add(new(start, end, width));
            Width = Math.Max(Width, width);
            // The newline or the one space at the break belongs to neither line. A newline at the
            // very end therefore adds no empty line.
            start = end < Letters.Count && Letters[end].CodePoint is '\n' or ' ' ? end + 1 : end;
        }
    }

    void Read(ReadOnlySpan<char> text, IFont font)
    {
        Letters.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            int length;
            // A tag whose colour does not parse falls through and is shown as plain letters.
            if (text.StartsWith(ColorStart) && text.IndexOf('>') is > 0 and var end &&
                Color.TryParse(text[ColorStart.Length..end]) is { } named)
            {
                (color, length) = (named, end + 1);
            }
            else if (text.StartsWith(ColorEnd))
                (color, length) = (null, ColorEnd.Length);
            else
            {
                Rune.DecodeFromUtf16(text, out var rune, out length);
                // Control characters stay, with no width, because LineEnd needs the newlines.
                Letters.Add(new(rune.Value, Rune.IsControl(rune) ? 0 : font.Advance(rune.Value), color));
            }
            text = text[length..];
        }
    }

    int LineEnd(int start, float maxWidth)
    {
        // Zero means no break yet, as a real one lies after start. With advances of 1 and a
        // maxWidth of 4, "ab cd" overflows at d and goes back to 2, the space.
        var (width, lastBreak) = (0f, 0);
        for (var i = start; i < Letters.Count; i++)
        {
            if (Letters[i].CodePoint == '\n')
                return i;
            if (i > start && LineBreaks.MayBreak(Letters[i - 1].CodePoint, Letters[i].CodePoint))
                lastBreak = i;
            width += Letters[i].Advance;
            // Without a break the word is cut here, but a line keeps at least one letter, so Build
            // moves on.
            if (width > maxWidth + 0.001f && i > start)
                return lastBreak > 0 ? lastBreak : i;
        }
        return Letters.Count;
    }

    public readonly record struct Letter(int CodePoint, float Advance, Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}
