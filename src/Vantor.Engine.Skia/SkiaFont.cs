/*
 * Measures characters and turns them into 8-bit coverage masks with Skia. Advance and Rasterize
 * both go through ShapeOf, which caches each character's advance, path and bounds as traced at
 * OutlineSize, so that any size asked for is a scaling of one outline. The gate is held while a
 * glyph is traced and while its shared path is drawn; lookups of the cache go without it.
 */
using System.Collections.Concurrent;

namespace Vantor.Engine.Skia;

/// <summary>The system's bold Simplified Chinese face, with other faces for what it lacks. Any thread may use it.</summary>
public sealed class SkiaFont : IFont
{
    const int Specimen = '远';
    const float OutlineSize = 256;

    static readonly string[] Languages = ["zh-CN"];

    readonly SKTypeface face = Match(Specimen) ?? throw new MissingFontException();
    readonly ConcurrentDictionary<int, Shape> shapes = [];
    readonly Lock gate = new();

    public float Advance(int codePoint) => ShapeOf(codePoint).Advance;

    public GlyphImage Rasterize(int codePoint, float size, float outline)
    {
        var scale = size / OutlineSize;
        if (ShapeOf(codePoint) is not { Path: { } path, Bounds: var bounds })
            return new(0, 0, 0, 0, []);
        // Floor on the near sides and Ceiling on the far ones keep partly covered pixels inside.
        // At size 32 and outline 2 the scale is 0.125, so bounds from 20 to 200 across give a left
        // of 0 and a width of 27.
        var (left, top) = ((int)MathF.Floor(bounds.Left * scale - outline), (int)MathF.Floor(bounds.Top * scale - outline));
        var width = (int)MathF.Ceiling(bounds.Right * scale + outline) - left;
        var height = (int)MathF.Ceiling(bounds.Bottom * scale + outline) - top;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        // The stroke straddles the edge, so only half of it shows outside, hence the doubling.
        // Dividing by the scale undoes canvas.Scale.
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * outline / scale };
        canvas.Clear();
        canvas.Translate(-left, -top);
        canvas.Scale(scale);
        lock (gate)
        {
            canvas.DrawPath(path, paint);
            paint.IsStroke = true;
            // Skia draws a stroke of width 0 as a hairline, so no outline must mean no stroke.
            if (outline > 0)
                canvas.DrawPath(path, paint);
        }
        return new(left, top, width, height, bitmap.Bytes);
    }

    /// <summary>The best of the installed faces that have this character.</summary>
    public static SKTypeface? Match(int codePoint) =>
        SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, Languages, codePoint);

    Shape ShapeOf(int codePoint) => shapes.GetOrAdd(codePoint, static (point, self) => self.Trace(point), this);

    Shape Trace(int codePoint)
    {
        lock (gate)
        {
            using var font = new SKFont(face, OutlineSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
            // Glyph 0 means that the face lacks the character. If no other face has it either, the
            // first face's own glyph 0 is drawn.
            if (font.GetGlyph(codePoint) == 0)
                font.Typeface = Match(codePoint) ?? face;
            font.Embolden = !font.Typeface.IsBold;
            // Glyph numbers belong to one face, so the number is looked up again after a possible
            // change of face.
            var glyph = font.GetGlyph(codePoint);
            var advance = font.MeasureText([glyph]) / OutlineSize;
            return font.GetGlyphPath(glyph) is { IsEmpty: false } path ? new(advance, path, path.Bounds) : new(advance, null, default);
        }
    }

    /// <summary>A glyph at <see cref="OutlineSize"/>; a blank one has no path.</summary>
    readonly record struct Shape(float Advance, SKPath? Path, SKRect Bounds);
}

public sealed class MissingFontException() : Exception(
    """
    No font with Chinese glyphs is installed. Install one and start again.
    On Debian or Ubuntu: sudo apt-get install fonts-noto-cjk
    """);
