/*
 * Rasterizes a DrawList on the CPU into a bitmap that the caller owns and disposes. Render maps
 * the asked area to pixels and passes each batch in list order to Draw, which paints its triangles
 * with a texture shader under the batch's clip. Pages read from files stay in a dictionary until
 * Dispose, so one instance can render many frames without decoding them again.
 */
namespace Vantor.Engine.Skia;

/// <summary>Draws frames without a window. It keeps the atlas pages that it has decoded.</summary>
public sealed class Snapshot : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly Dictionary<string, SKImage> pages = [];

    /// <param name="density">The one that the list was drawn for.</param>
    public static void Save(DrawList list, float density, string path)
    {
        using var snapshot = new Snapshot();
        using var bitmap = snapshot.Render(list, density, Stage.Screen);
        Png.Save(bitmap, path);
    }

    /// <param name="area">The part of the screen to draw.</param>
    public SKBitmap Render(DrawList list, float density, Box area)
    {
        var size = Vector2.Round(area.Size * density);
        var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColorF(list.Background.R, list.Background.G, list.Background.B));
        // The list's y runs up and Skia's down, hence the negative scale; the translation then
        // brings the area's top left corner to pixel (0, 0). With an area from (-2, -1) to (2, 1)
        // at density 100, the point (2, -1) lands on (400, 200).
        canvas.Scale(density, -density);
        canvas.Translate(-area.Min.X, -area.Max.Y);
        foreach (var batch in list.Batches)
            Draw(canvas, batch, list.Vertices);
        return bitmap;
    }

    public void Dispose()
    {
        foreach (var page in pages.Values)
            page.Dispose();
    }

    void Draw(SKCanvas canvas, Batch batch, ReadOnlySpan<Vertex> vertices)
    {
        var (texture, count) = (batch.Texture, batch.Indices.Length);
        var (positions, texels, colors) = (new SKPoint[count], new SKPoint[count], new SKColor[count]);
        for (var i = 0; i < count; i++)
        {
            var (position, color, uv) = vertices[batch.Indices[i]];
            // Vertex colours are premultiplied but SKColor is not: (0.25, 0, 0, 0.5) becomes red
            // 0.5 at alpha 0.5. The floor avoids dividing by zero where alpha is 0.
            var straight = color / Math.Max(color.W, 1e-6f);
            positions[i] = new(position.X, position.Y);
            texels[i] = new(uv.X * texture.Width, uv.Y * texture.Height);
            colors[i] = (SKColor)new SKColorF(straight.X, straight.Y, straight.Z, color.W);
        }

        // An image made from pixels in memory lives for this batch only, while one from Page
        // belongs to the dictionary and must not be disposed here.
        using var unkept = texture.Pixels is null ? null : SKImage.FromPixelCopy(InfoOf(texture), texture.Pixels);
        using var shader = (unkept ?? Page(texture)).ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        using var paint = new SKPaint { Shader = shader };
        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, colors);
        canvas.Save();
        canvas.ClipRect(new(batch.Clip.Min.X, batch.Clip.Min.Y, batch.Clip.Max.X, batch.Clip.Max.Y));
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    SKImage Page(Texture texture)
    {
        if (pages.TryGetValue(texture.File!, out var page))
            return page;
        using var decoded = Png.Decode(texture.File!);
        // The bytes are relabelled as premultiplied, not converted. They are copied, so the
        // decoded bitmap can go, and they are read by the texture's own width and height, which
        // must match the file's.
        return pages[texture.File!] = SKImage.FromPixelCopy(InfoOf(texture), decoded.GetPixels());
    }

    static SKImageInfo InfoOf(Texture texture) => new(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
