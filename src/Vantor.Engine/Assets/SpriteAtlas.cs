/*
 * Turns an atlas's JSON index into sprites that are found by name. The constructor makes one
 * texture per page, shared by the sprites on it, and a repeated sprite name makes it throw.
 */
using System.Text.Json;

namespace Vantor.Engine;

public sealed class SpriteAtlas
{
    readonly Dictionary<string, Sprite> sprites;

    /// <param name="folder">Where the pages' pictures are.</param>
    internal SpriteAtlas(byte[] json, string folder)
    {
        var index = JsonSerializer.Deserialize<Index>(json)!;
        var pages = Array.ConvertAll(index.Pages, page => new Texture(page.Width, page.Height, Path.Combine(folder, page.File)));
        sprites = index.Sprites.ToDictionary(entry => entry.Name, entry => entry.ToSprite(pages[entry.Page]));
    }

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    sealed record Index(PageEntry[] Pages, SpriteEntry[] Sprites);

    sealed record PageEntry(string File, int Width, int Height);

    sealed record SpriteEntry(string Name, int Page, int X, int Y, int W, int H, float[] Box, float[]? Slice)
    {
        public Sprite ToSprite(Texture page)
        {
            var size = new Vector2(page.Width, page.Height);
            // Pixels become fractions of the page: X 10 and W 20 on a page 100 wide span 0.1 to
            // 0.3.
            var uv = new Box(new Vector2(X, Y) / size, new Vector2(X + W, Y + H) / size);
            // Box is left, top, width, height with y downwards, and is flipped here: -8, -20, 16,
            // 24 gives corners (-8, -4) and (8, 20).
            var bounds = new Box(new(Box[0], -Box[1] - Box[3]), new(Box[0] + Box[2], -Box[1]));
            return new(Name, page, uv, bounds, Slice is [var left, var top, var right, var bottom] ? new(left, top, right, bottom) : null);
        }
    }
}
