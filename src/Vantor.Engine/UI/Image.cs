/*
 * Paints a rectangle in one of three ways, chosen at each draw: the base class's one-colour mesh
 * without a sprite, a grid of nine cells for a sprite with a Slice, and otherwise the sprite in
 * one piece. KeepAspect counts in the last case alone. Draw turns away empty boxes first, and
 * DrawSliced relies on that when it divides the box by the borders.
 */
namespace Vantor.Engine;

/// <summary>A sprite stretched over a rectangle, or without one a plain fill.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle in its own proportions.</summary>
    public bool KeepAspect { get; set; }

    public void SetNativeSize() => Rect.Size = Sprite?.Bounds.Size ?? Rect.Size;

    internal override void Draw(in Brush brush)
    {
        var (box, color) = (Rect.Bounds, Color * brush.Tint);
        if (box.Width <= 0 || box.Height <= 0 || color.A <= 0)
            return;
        if (Sprite is null)
            base.Draw(brush);
        else if (Sprite.Slice is { } slice)
            DrawSliced(brush, Sprite, slice, box, color);
        else
            brush.List.AddSprite(Sprite, KeepAspect ? Fit(Sprite.Bounds.Size, box) : box, brush.Matrix, color);
    }

    /// <summary>
    /// The smaller ratio wins, so neither side runs over: a 200 by 100 sprite in a 100 by 100 box
    /// is scaled by 0.5 to 100 by 50.
    /// </summary>
    static Box Fit(Vector2 size, Box box) => Box.Around(box.Center, size * Math.Min(box.Width / size.X, box.Height / size.Y));

    static void DrawSliced(in Brush brush, Sprite sprite, Margins slice, Box box, Color color)
    {
        if (!brush.List.Begin(sprite.Texture, box.Transform(brush.Matrix)))
            return;
        // Borders that do not fit shrink together.
        var fit = Vector2.Min(Vector2.One, box.Size / new Vector2(slice.Left + slice.Right, slice.Top + slice.Bottom));
        var (uv, texel) = (sprite.Uv, sprite.Uv.Size / sprite.Bounds.Size);
        // Borders of 30 and 30 in a box 40 wide make fit.X 2/3, so both cuts fall 20 from their
        // edges and leave nothing for the middle column.
        ReadOnlySpan<float> x = [box.Min.X, box.Min.X + slice.Left * fit.X, box.Max.X - slice.Right * fit.X, box.Max.X];
        ReadOnlySpan<float> y = [box.Max.Y, box.Max.Y - slice.Top * fit.Y, box.Min.Y + slice.Bottom * fit.Y, box.Min.Y];
        // The texture is cut at the full borders, without fit, so a shrunk border still shows its
        // whole picture.
        ReadOnlySpan<float> u = [uv.Min.X, uv.Min.X + slice.Left * texel.X, uv.Max.X - slice.Right * texel.X, uv.Max.X];
        ReadOnlySpan<float> v = [uv.Min.Y, uv.Min.Y + slice.Top * texel.Y, uv.Max.Y - slice.Bottom * texel.Y, uv.Max.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = new Box(new(x[column], y[row + 1]), new(x[column + 1], y[row]));
                if (cell is { Width: > 0, Height: > 0 })
                    brush.List.AddQuad(cell, new(new(u[column], v[row]), new(u[column + 1], v[row + 1])), brush.Matrix, color);
            }
        }
    }
}
