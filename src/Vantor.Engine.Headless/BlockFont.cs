namespace Vantor.Engine.Headless;

/// <summary>Letters as plain blocks of about a real font's widths, so that tests do not depend on what is installed.</summary>
public sealed class BlockFont : IFont
{
    public float Advance(int codePoint) => codePoint switch
    {
        ' ' or '.' or ',' or ':' or '|' => 0.3f,
        < 0x250 => 0.59f,
        _ => 1,
    };

    public GlyphImage Rasterize(int codePoint, float size, float outline)
    {
        var (width, height) = ((int)(size * Advance(codePoint) * 0.9f + 2 * outline), (int)(size * 0.9f + 2 * outline));
        return new((int)-outline, (int)(-size * 0.83f - outline), width, height, [.. Enumerable.Repeat(byte.MaxValue, width * height)]);
    }
}
