/*
 * Draws the templates named on the command line onto one sheet and saves it. Exit code 2 means
 * that the arguments did not fit, 1 that a caught error was reported. Shooting is lazy and happens
 * as Paste walks the strips, so the studio must outlive that call.
 */
using Vantor.Preview;

const int SheetWidth = 2300, Gap = 6;

try
{
    if (Options.Parse(args) is not { } options)
    {
        Console.Error.WriteLine(Options.Usage);
        return 2;
    }
    using var studio = new Studio(options);
    using var sheet = Paste(options.Subjects.Select(studio.Shoot));
    Png.Save(sheet, options.Output);
    return 0;
}
catch (Exception error) when (error is InvalidDataException or InvalidOperationException or FormatException or MissingFontException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

// Pictures flow from left to right, and a film strip starts a row of its own.
static SKBitmap Paste(IEnumerable<List<SKBitmap>> strips)
{
    var placed = new List<(SKBitmap Picture, SKPointI Corner)>();
    var (x, y, right, bottom) = (0, 0, 0, 0);
    foreach (var strip in strips)
    {
        foreach (var picture in strip)
        {
            // x is 0 only before the first picture, which so stays in the corner however wide it
            // is. Of two pictures 1200 wide, the second starts a row, as 1206 + 1200 is over 2300.
            if (x > 0 && (x + picture.Width > SheetWidth || strip.Count > 1 && picture == strip[0]))
                (x, y) = (0, bottom + Gap);
            placed.Add((picture, new(x, y)));
            (right, bottom) = (Math.Max(right, x + picture.Width), Math.Max(bottom, y + picture.Height));
            x += picture.Width + Gap;
        }
    }
    var sheet = new SKBitmap(right, bottom);
    using var canvas = new SKCanvas(sheet);
    canvas.Clear(SKColors.DimGray);
    foreach (var (picture, corner) in placed)
        canvas.DrawBitmap(picture, corner, SKSamplingOptions.Default);
    return sheet;
}
