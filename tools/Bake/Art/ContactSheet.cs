/*
 * Draws the sprites of the given art files onto one labelled PNG and warns of art that its box
 * cuts off. Write loads the library, makes each sprite a Tile of its zoomed picture and its cut
 * sides, hands the tiles to Save and then logs. CutSides works on a drawing of its own at one
 * pixel per design pixel, so the zoom has no bearing on the warnings.
 */
using SkiaSharp;

namespace Bake.Art;

/// <summary>Lays sprites out side by side on grass, for an artist to look at.</summary>
static class ContactSheet
{
    const int Width = 1500;
    const int Gap = 14;
    const int LabelHeight = 16;
    const int LargestChecked = 600;
    static readonly SKColor Grass = new(0xff88c953);
    static readonly SKColor Ink = new(0xff23301f);

    /// <returns>Whether every file asked for could be drawn. Faults in other files are only mentioned.</returns>
    public static bool Write(string output, string[] files, float zoom, TextWriter log)
    {
        // Full paths are needed to match the paths of the sprites' elements and the starts of
        // loading messages. There must be at least one file, as the first one decides the art
        // folder.
        files = [.. files.Select(Path.GetFullPath)];
        Faults loading = new(), drawing = new();
        var library = new ArtLibrary(ArtFolder(files[0]), loading, files);
        var sprites = files.SelectMany(file => library.Sprites.Where(sprite => XmlSource.PathOf(sprite.Element) == file));
        var tiles = drawing.Map(sprites, sprite =>
            new Tile(sprite, Rasterizer.Draw(library, sprite, sprite.Box, zoom), CutSides(library, sprite)));

        Save(tiles, output);
        foreach (var message in loading.Messages.Concat(drawing.Messages))
            log.WriteLine(message);
        foreach (var (sprite, _, sides) in tiles.Where(tile => tile.CutSides != ""))
            log.WriteLine($"{XmlSource.PathOf(sprite.Element)}: warning: '{sprite.Name}' is cut by its box: {sides}");
        log.WriteLine($"{tiles.Count} sprites on {output}");
        return !drawing.Any && !loading.Messages.Any(message => files.Any(message.StartsWith));
    }

    /// <summary>Says on which sides, and how far, opaque art reaches out of the box.</summary>
    public static string CutSides(ArtLibrary library, Sprite sprite)
    {
        const int margin = 24;
        if (sprite.Slice is not null || Math.Max(sprite.Box.Width, sprite.Box.Height) > LargestChecked)
            return "";

        // The margin gives art outside the box pixels to land on, so a reach beyond 24 px is
        // reported as 24.
        using var bitmap = Rasterizer.Draw(library, sprite, SKRect.Inflate(sprite.Box, margin, margin), 1);
        var pixels = bitmap.GetPixelSpan();
        var (width, height) = (bitmap.Width, bitmap.Height);
        int left = 0, top = 0, right = 0, bottom = 0;
        for (var i = 0; i < width * height; i++)
        {
            // The fourth byte is the alpha, and anything less than about half opaque does not
            // count.
            if (pixels[i * 4 + 3] < 128)
                continue;
            // For a box 100 wide the bitmap is 148 wide: a pixel at x = 20 reaches 24 - 20 = 4 px
            // out on the left, and one at x = 130 reaches 131 + 24 - 148 = 7 px out on the right.
            // Pixels inside the box give zero or less.
            var (y, x) = Math.DivRem(i, width);
            (left, right) = (Math.Max(left, margin - x), Math.Max(right, x + 1 + margin - width));
            (top, bottom) = (Math.Max(top, margin - y), Math.Max(bottom, y + 1 + margin - height));
        }

        (string Name, int Reach)[] sides = [("left", left), ("top", top), ("right", right), ("bottom", bottom)];
        return string.Join(", ", sides.Where(side => side.Reach > 0).Select(side => $"{side.Name} {side.Reach} px"));
    }

    static void Save(List<Tile> tiles, string output)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 12);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        using var recorder = new SKPictureRecorder();
        // The size of the sheet is known only once the tiles are placed, so they are recorded
        // first and then played onto a surface of that size.
        var canvas = recorder.BeginRecording(SKRect.Create(short.MaxValue, short.MaxValue));
        int x = Gap, y = Gap, right = Width, bottom = Gap;
        foreach (var (sprite, bitmap, _) in tiles)
        {
            var width = Math.Max(bitmap.Width, (int)font.MeasureText(sprite.Name));
            // The first tile of a row is never wrapped, so one wider than the sheet still gets its
            // row, and widens the sheet through right.
            if (x > Gap && x + width > Width)
                (x, y) = (Gap, bottom);
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, x + (width - bitmap.Width) / 2, y, SKSamplingOptions.Default);
            canvas.DrawText(sprite.Name, x + width / 2f, y + bitmap.Height + font.Size, SKTextAlign.Center, font, ink);
            x += width + Gap;
            (right, bottom) = (Math.Max(right, x), Math.Max(bottom, y + bitmap.Height + LabelHeight + Gap));
        }

        using var picture = recorder.EndRecording();
        using var surface = SKSurface.Create(Rasterizer.Format(right, bottom));
        surface.Canvas.Clear(Grass);
        surface.Canvas.DrawPicture(picture);
        using var png = surface.Snapshot().Encode();
        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        File.WriteAllBytes(output, png.ToArray());
    }

    static string ArtFolder(string file)
    {
        for (var folder = new FileInfo(file).Directory; folder is not null; folder = folder.Parent)
        {
            if (folder.Name == "art")
                return folder.FullName;
        }

        return Path.Combine("content", "art");
    }

    sealed record Tile(Sprite Sprite, SKBitmap Bitmap, string CutSides);
}
