namespace Vantor.Kresta.Desktop;

/// <summary>The game's screen, as large as it fits in the middle of a surface of so many device pixels (y down).</summary>
readonly struct Letterbox
{
    readonly Vector2 center;

    public Letterbox(int width, int height)
    {
        var surface = Vector2.Max(new(width, height), Vector2.One);
        Density = Math.Min(surface.X / Stage.Width, surface.Y / Stage.Height);
        // The top left corner lies on a whole pixel, because the engine aligns text to pixels from there.
        var half = Stage.Screen.Max * Density;
        center = Vector2.Round(surface / 2 - half) + half;
    }

    /// <summary>Device pixels to the design pixel.</summary>
    public float Density { get; }

    public Vector2 ToPixels(Vector2 screen) => center + screen * new Vector2(Density, -Density);

    public Vector2 ToScreen(Vector2 pixels) => (pixels - center) / new Vector2(Density, -Density);

    public SDL_Rect ToPixels(Box box)
    {
        var topLeft = Vector2.Round(ToPixels(new Vector2(box.Min.X, box.Max.Y)));
        var size = Vector2.Round(ToPixels(new Vector2(box.Max.X, box.Min.Y))) - topLeft;
        return new() { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
    }
}
