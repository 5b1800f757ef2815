/*
 * Turns the sprites of an art folder into atlas pages, a sprite list for each atlas and the game's
 * icon. Bake loads the library, draws each sprite to pixels, groups the pictures by atlas and, if
 * no fault has been reported, packs and writes the atlases in parallel. Drawn pixels and encoded
 * pages go through the cache, so their keys must cover whatever shapes the result. Every page also
 * carries the plain white picture, and every picture gets a border of repeated edge pixels, which
 * Draw, AddAtlas and Encode must all reckon with.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using SkiaSharp;

namespace Bake.Art;

static class AtlasBaker
{
    const string Bundle = "Assets/Prefab/UI/Atlases";
    const string MainAtlas = "SpriteAtlas";
    const string IconName = "app_icon";
    const int IconSide = 256;

    /// <summary>The edge of each sprite is repeated this far, so that filtering never reaches a neighbour.</summary>
    const int Extrusion = 2;

    /// <summary>In the same corner of every page, so that a plain fill need not break a batch.</summary>
    static readonly Picture White =
        new("white", MainAtlas, SKRect.Create(-2, -2, 4, 4), null, new(4, 4), [.. Enumerable.Repeat<byte>(255, 4 * 4 * 4)]);

    /// <returns>
    /// The names of the sprites in the atlases and of those whose own markup cannot be read, or null while a file cannot be read and
    /// they are not all known.
    /// </returns>
    public static IReadOnlySet<string>? Bake(string folder, DataFolder data, Cache cache, Faults faults)
    {
        var library = new ArtLibrary(folder, faults);
        if (library.Sprites.Find(sprite => sprite.Name == IconName) is { } icon)
            faults.Guard(() => data.AddFile("icon.png", DrawIcon(library, icon)));

        var atlases = faults.Map(library.Sprites.Where(sprite => sprite.Name != IconName), sprite => Draw(library, sprite, cache))
            .ToLookup(picture => picture.Atlas);
        // Atlases are written in parallel, so data and cache are used from several threads at
        // once. The main atlas is added by name because it must exist for the white picture even
        // when no sprite asks for it; the lookup then gives an empty sequence.
        if (!faults.Any)
            Parallel.ForEach(atlases.Select(atlas => atlas.Key).Union([MainAtlas]), name => AddAtlas(name, atlases[name], data, cache));
        // The names are returned even when sprites had faults, so that references to them can
        // still be recognised. The icon is left out because it is in no atlas.
        return library.IsWhole
            ? library.Sprites.Select(sprite => sprite.Name).Concat(library.Unreadable).Except([IconName]).Append(White.Name).ToHashSet()
            : null;
    }

    static byte[] DrawIcon(ArtLibrary library, Sprite icon)
    {
        using var bitmap = Rasterizer.Draw(library, icon, icon.Box, new SKSizeI(IconSide, IconSide));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    static Picture Draw(ArtLibrary library, Sprite sprite, Cache cache)
    {
        var size = Rasterizer.SizeOf(sprite.Box, sprite.Density);
        if (sprite.Atlas is null)
            throw new ContentException(sprite.Element, $"'{sprite.Name}' has no data-atlas");
        // AddAtlas lists the white picture under this name itself, so a sprite of the same name
        // would make two entries.
        if (sprite.Name == White.Name)
            throw new ContentException(sprite.Element, $"the name '{White.Name}' belongs to the built-in plain fill");
        // The sprite must fit beside the white picture. Each has a border of 2 on both sides,
        // which makes 8, and the white picture is 4 wide, so 12 pixels of the page's side are
        // taken.
        if (Math.Max(size.Width, size.Height) > Packer.MaxSide - 4 * Extrusion - White.Size.Width)
            throw new ContentException(sprite.Element, $"'{sprite.Name}' is too large for an atlas page");

        // The key is the size and the extracted markup. Anything else that comes to influence the
        // drawing has to join it, or old pixels will be returned.
        var pixels = cache.Get($"{size} {SpriteDocument.Extract(library, sprite, sprite.Box)}", () =>
        {
            using var bitmap = Rasterizer.Draw(library, sprite, sprite.Box, size);
            return bitmap.Bytes;
        });
        return new Picture(sprite.Name, sprite.Atlas, sprite.Box, sprite.Slice, size, pixels);
    }

    static void AddAtlas(string name, IEnumerable<Picture> pictures, DataFolder data, Cache cache)
    {
        // Room is asked for the border on both sides: a sprite of 30 by 20 takes up 34 by 24.
        var pages = Packer.Pack(White, pictures, picture => picture.Size + new SKSizeI(2 * Extrusion, 2 * Extrusion));
        Parallel.For(0, pages.Count, i =>
        {
            // A page is known by where its pictures lie and by the hashes of their pixels, so
            // renaming a sprite or changing its slice reuses the encoded page.
            var recipe = pages[i].Places.Select(place => (place.Area, Convert.ToHexString(SHA256.HashData(place.Item.Pixels))));
            data.AddFile($"{Bundle}/{PageFile(i)}", cache.Get(string.Concat(recipe), () => Encode(pages[i])));
        });

        // The positions skip the border and point at the picture itself. The white picture lies on
        // every page but is listed once, for the first page of the main atlas, as its name must
        // stay unique. Ordinal sorting keeps the list independent of packing order and culture.
        var sprites = (
            from page in pages.Index()
            from place in page.Item.Places
            let picture = place.Item
            where picture != White || (name == MainAtlas && page.Index == 0)
            select new
            {
                picture.Name,
                Page = page.Index,
                X = place.Area.Left + Extrusion,
                Y = place.Area.Top + Extrusion,
                W = picture.Size.Width,
                H = picture.Size.Height,
                Box = new[] { picture.Box.Left, picture.Box.Top, picture.Box.Width, picture.Box.Height },
                picture.Slice,
            }).OrderBy(sprite => sprite.Name, StringComparer.Ordinal).ToList();

        sprites.ForEach(sprite => data.ListSprite(sprite.Name, name));
        data.AddAsset(Bundle, $"{name}.spriteatlas", DataFolder.Json(new
        {
            Pages = pages.Select((page, i) => new { File = PageFile(i), page.Width, page.Height }),
            Sprites = sprites,
        }));

        string PageFile(int index) => $"{name}-{index}.png";
    }

    static byte[] Encode(Packer.Page<Picture> page)
    {
        // The colours are premultiplied and are to stay so. Told otherwise, the encoder writes them as they are.
        using var bitmap = new SKBitmap(Rasterizer.Format(page.Width, page.Height).WithAlphaType(SKAlphaType.Unpremul));
        // One uint is one pixel of four bytes, so whole pixels can be filled and copied at once.
        var target = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        // What no picture covers stays zero, which is transparent.
        target.Clear();
        foreach (var (picture, area) in page.Places)
        {
            var source = MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan());
            var (width, height) = (picture.Size.Width, picture.Size.Height);
            for (var y = 0; y < area.Height; y++)
            {
                // Rows outside the picture take its nearest edge row. For a height of 4 the area
                // has 8 rows, which read the source rows 0, 0, 0, 1, 2, 3, 3, 3.
                var from = source.Slice(Math.Clamp(y - Extrusion, 0, height - 1) * width, width);
                // The offset counts on page rows that follow each other without padding.
                var to = target.Slice((area.Top + y) * page.Width + area.Left, area.Width);
                // The first and last pixel of the row fill the side borders. In the repeated rows
                // above and below, this fills the corners too.
                to[..Extrusion].Fill(from[0]);
                from.CopyTo(to[Extrusion..]);
                to[^Extrusion..].Fill(from[^1]);
            }
        }

        // The pixmap looks into the bitmap's own memory, so the bitmap must live until the
        // encoding is done.
        using var pixmap = bitmap.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    /// <summary>
    /// Pixels holds the rows of Size one after another, four bytes to a pixel and without the
    /// border, which only Encode adds.
    /// </summary>
    sealed record Picture(string Name, string Atlas, SKRect Box, float[]? Slice, SKSizeI Size, byte[] Pixels);
}
