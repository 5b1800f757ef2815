/*
 * Turns a view of a sprite into a bitmap, which the caller must dispose. The sprite is first
 * extracted as an SVG document of its own, then parsed and drawn at a size that follows from a
 * density or is given outright.
 */
using SkiaSharp;
using Svg.Skia;

namespace Bake.Art;

static class Rasterizer
{
    /// <summary>Premultiplied RGBA, the layout of every bitmap in the bake.</summary>
    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static SKSizeI SizeOf(SKRect view, float density) =>
        new((int)MathF.Ceiling(view.Width * density), (int)MathF.Ceiling(view.Height * density));

    public static SKBitmap Draw(ArtLibrary library, Sprite sprite, SKRect view, float density) =>
        Draw(library, sprite, view, SizeOf(view, density));

    public static SKBitmap Draw(ArtLibrary library, Sprite sprite, SKRect view, SKSizeI size)
    {
        var document = SpriteDocument.Extract(library, sprite, view);
        using var svg = new SKSvg();
        try
        {
            svg.FromSvg(document);
        }
        catch (Exception fault)
        {
            throw new ContentException(sprite.Element, $"'{sprite.Name}' cannot be drawn: {fault.Message}");
        }

        var bitmap = new SKBitmap(Format(size.Width, size.Height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Stretches the view over the whole bitmap, each axis by itself. A view 10.2 wide at
        // density 1.5 gets 16 pixels, so its scale is 16 / 10.2, not 1.5.
        canvas.Scale(bitmap.Width / view.Width, bitmap.Height / view.Height);
        canvas.DrawPicture(svg.Picture);
        return bitmap;
    }
}
