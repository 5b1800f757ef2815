/*
 * Lays out a string and draws it letter by letter from the brush's glyphs. Layout keeps its result
 * until the words, font size, rectangle, wrapping or shrinking change, and leaves the size it
 * settled on in shownSize. The layout measures in font sizes, so its widths are multiplied by
 * shownSize. Draw gets there through PreferredWidth, and DrawLetters then reads layout and
 * shownSize directly, so it must not run before them.
 */
namespace Vantor.Engine;

public enum Align { Left, Center, Right }

public enum VerticalAlign { Top, Middle, Bottom }

public sealed class Text : Graphic
{
    /// <summary>How far the baseline lies below the middle of a line, in font sizes; it centres Chinese glyphs.</summary>
    const float Baseline = 0.38f;
    const float SmallestShrink = 0.6f;

    readonly TextLayout layout = new();
    (string, float, Vector2, bool, bool)? laidOutFor;
    float shownSize;

    public Text() => CatchesPointer = false;

    /// <summary>The words. A template sets them as <c>text</c>.</summary>
    public string Value { get; set => field = value ?? ""; } = "";

    public float FontSize { get; set; } = 24;
    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Parse("#3b2a35");
    public Align Align { get; set; } = Align.Center;
    public VerticalAlign VAlign { get; set; } = VerticalAlign.Middle;
    public bool Wrap { get; set; }

    /// <summary>Lets the letters get smaller, within reason, until they fit the rectangle.</summary>
    public bool Shrink { get; set; }

    public float LineHeight { get; set; } = 1.3f;

    /// <summary>
    /// Layout() stands first in the product because it sets shownSize, which is read after it.
    /// </summary>
    public float PreferredWidth => Layout().Width * shownSize;
    public float PreferredHeight => Layout().Lines.Count * LineHeight * shownSize;

    /// <summary>Whether the words run over the rectangle. A single line may be taller than it.</summary>
    public bool Overflows => PreferredWidth > Rect.Size.X + 0.5f || layout.Lines.Count > 1 && PreferredHeight > Rect.Size.Y + 0.5f;

    internal override void Draw(in Brush brush)
    {
        if (Value.Length == 0)
            return;
        var size = new Vector2(PreferredWidth, PreferredHeight);
        var spare = Rect.Size - size;
        // Uses the enums' numbers, so their order matters. With 60 to spare in height, Top lifts
        // the corner by 60, Middle by 30 and Bottom by 0. Negative spare spills over the edges by
        // the same shares.
        var corner = Rect.Bounds.Min + spare * new Vector2((int)Align / 2f, 1 - (int)VAlign / 2f);
        var block = new Box(corner, corner + size);
        if (!brush.List.Begin(brush.Glyphs.Texture, Box.Around(block.Center, size + new Vector2(2 * Outline)).Transform(brush.Matrix)))
            return;
        // The outlines of all letters go first, so that none covers a neighbour's fill.
        if (Outline > 0)
            DrawLetters(brush, block, Outline);
        DrawLetters(brush, block, 0);
    }

    void DrawLetters(in Brush brush, Box block, float outline)
    {
        var (matrix, density) = (brush.Matrix, brush.Glyphs.Density);
        var isUpright = matrix is { M11: 1, M22: 1, M12: 0 };
        for (var row = 0; row < layout.Lines.Count; row++)
        {
            var line = layout.Lines[row];
            var middle = block.Max.Y - (row + 0.5f) * LineHeight * shownSize;
            // Skips lines outside the clip, with a band two font sizes high to leave room for
            // glyphs taller than the line's middle.
            if (!Box.Around(new(block.Center.X, middle), new(block.Width, 2 * shownSize)).Transform(matrix).Overlaps(brush.List.Clip))
                continue;
            var pen = new Vector2(block.Min.X + (block.Width - line.Width * shownSize) * (int)Align / 2, middle - Baseline * shownSize);
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = layout.Letters[i];
                if (letter.CodePoint > ' ')
                {
                    var glyph = brush.Glyphs.Get(letter.CodePoint, shownSize, outline);
                    var origin = Vector2.Transform(pen, matrix);
                    var color = outline > 0 ? OutlineColor.Fade(Color.A) : letter.Color?.Fade(Color.A) ?? Color;
                    // Under any other matrix, such as that of a sunk button, letters keep their
                    // exact place.
                    var placed = matrix with { Translation = isUpright ? SnapToPixel(origin, density) : origin };
                    brush.List.AddQuad(glyph.Bounds, glyph.Uv, placed, color * brush.Tint);
                }
                pen.X += letter.Advance * shownSize;
            }
        }
    }

    static Vector2 SnapToPixel(Vector2 point, float density)
    {
        // Rounds from the screen's top left, where the pixel grid starts: at density 2, a point
        // 10.3 from it moves to 10.5.
        var topLeft = Stage.Screen.At(Vector2.UnitY);
        return Vector2.Round((point - topLeft) * density) / density + topLeft;
    }

    TextLayout Layout()
    {
        var wanted = (Value, FontSize, Rect.Size, Wrap, Shrink);
        if (laidOutFor == wanted)
            return layout;
        // Must be set before the loop: Overflows calls back into Layout through PreferredWidth,
        // and this makes that call return the layout just built instead of recursing.
        laidOutFor = wanted;
        for (shownSize = FontSize; ; shownSize--)
        {
            layout.Build(Value, Wrap ? wanted.Size.X / shownSize : float.MaxValue, World.Current.Host.Font);
            // Tries one unit less at a time and stops before going under the limit: from 24 the
            // limit is 14.4, so the smallest size tried is 15.
            if (!Shrink || !Overflows || shownSize - 1 < FontSize * SmallestShrink)
                return layout;
        }
    }
}
