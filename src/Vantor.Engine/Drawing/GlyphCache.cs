/*
 * Rasterises a glyph on its first request and packs it left to right in rows on a square texture.
 * Get hands a dictionary miss to Shelve, which writes the pixels and returns the glyph's bounds
 * and texture place. SetDensity has to come before Get, because sizes are multiplied and bounds
 * divided by Density.
 */
namespace Vantor.Engine;

/// <param name="Bounds">Around the pen, in design pixels, y up.</param>
readonly record struct Glyph(Box Bounds, Box Uv);

/// <summary>Glyphs at the window's own density, shelved on one texture that starts again when it is full.</summary>
sealed class GlyphCache(IFont font)
{
    const int Side = 2048;
    const int Gap = 1;

    readonly Dictionary<(int CodePoint, float Size, float Outline), Glyph> glyphs = [];
    int x, y, shelfHeight;

    public Texture Texture => field ??= new(Side, Side);
    public float Density { get; private set; }

    /// <summary>Changes whenever the glyphs handed out so far are no longer good.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// The key holds no density, so glyphs cached at another one must be dropped.
    /// </summary>
    public void SetDensity(float density)
    {
        if (density != Density)
            Clear();
        Density = density;
    }

    public Glyph Get(int codePoint, float size, float outline)
    {
        if (!glyphs.TryGetValue((codePoint, size, outline), out var glyph))
        {
            glyph = Shelve(font.Rasterize(codePoint, size * Density, outline * Density));
            glyphs[(codePoint, size, outline)] = glyph;
        }
        return glyph;
    }

    Glyph Shelve(GlyphImage image)
    {
        var (width, height) = (image.Width + 2 * Gap, image.Height + 2 * Gap);
        if (x + width > Side)
            (x, y, shelfHeight) = (0, y + shelfHeight, 0);
        if (y + height > Side)
            Clear();

        for (var row = 0; row < height; row++)
        {
            // Wipes the whole row, gap included, since pixels from before a Clear may still lie
            // there.
            var pixels = Texture.Pixels.AsSpan(((y + row) * Side + x) * 4, width * 4);
            pixels.Clear();
            if (row < Gap || row >= height - Gap)
                continue;
            for (var column = 0; column < image.Width; column++)
                pixels.Slice((column + Gap) * 4, 4).Fill(image.Coverage[(row - Gap) * image.Width + column]);
        }
        Texture.MarkChanged(y, y + height);

        var corner = new Vector2(x + Gap, y + Gap);
        var size = new Vector2(image.Width, image.Height);
        // Turns y down into y up: Top -10 and Height 12 put the bottom at 10 - 12 = -2, below the
        // baseline.
        var bottomLeft = new Vector2(image.Left, -image.Top - image.Height);
        (x, shelfHeight) = (x + width, Math.Max(shelfHeight, height));
        return new(new(bottomLeft / Density, (bottomLeft + size) / Density), new(corner / Side, (corner + size) / Side));
    }

    void Clear()
    {
        glyphs.Clear();
        (x, y, shelfHeight) = (0, 0, 0);
        Generation++;
    }
}
