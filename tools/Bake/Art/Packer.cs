/*
 * Lays rectangles out on as many pages as they need. For each page, Pack lets Fill show which
 * waiting items fit at full size, then tries just those at narrower widths and keeps the smallest
 * page that still takes them all. Fill places items greedily in the order given and skips those
 * without room, while Occupy updates the free space after each one. Without items there is still
 * one page for the corner.
 */
using SkiaSharp;

namespace Bake.Art;

/// <summary>Packs rectangles into pages: tallest first, each into the highest free space that takes it.</summary>
static class Packer
{
    public const int MaxSide = 4096;
    const int WidthStep = 64;

    /// <param name="corner">Goes first, in the top left corner, on every page.</param>
    public static List<Page<T>> Pack<T>(T corner, IEnumerable<T> items, Func<T, SKSizeI> sizeOf)
    {
        List<Page<T>> pages = [];
        var waiting = items.OrderByDescending(item => sizeOf(item).Height).ThenByDescending(item => sizeOf(item).Width).ToList();
        do
        {
            var fitting = Fill([corner, .. waiting], MaxSide, sizeOf).Places.Select(place => place.Item).ToList();
            // The widest try repeats the Fill above, so at least one page passes the count.
            // Keeping the order makes the narrowest try win among equal areas on every run. sizeOf
            // is called from several threads at once.
            pages.Add(Enumerable.Range(1, MaxSide / WidthStep).AsParallel().AsOrdered()
                .Select(steps => Fill(fitting, steps * WidthStep, sizeOf))
                .Where(page => page.Places.Count == fitting.Count)
                .ToList()
                .MinBy(page => page.Width * page.Height)!);
            waiting = [.. waiting.Except(fitting)];
        }
        while (waiting.Count > 0);

        return pages;
    }

    static Page<T> Fill<T>(List<T> items, int width, Func<T, SKSizeI> sizeOf)
    {
        List<(T Item, SKRectI Area)> places = [];
        List<SKRectI> free = [SKRectI.Create(width, MaxSide)];
        foreach (var item in items)
        {
            var size = sizeOf(item);
            var roomy = free.FindAll(space => space.Width >= size.Width && space.Height >= size.Height);
            if (roomy.Count == 0)
                continue;

            // One number sorts by top, then by left: top 10, left 4000 gives 44960 and goes before
            // top 11, left 0 with 45056.
            var area = SKRectI.Create(roomy.MinBy(space => space.Top * MaxSide + space.Left).Location, size);
            places.Add((item, area));
            Occupy(free, area);
        }

        return new Page<T>(places.Max(place => place.Area.Right), places.Max(place => place.Area.Bottom), places);
    }

    /// <summary>Keeps <paramref name="free"/> the list of all the largest empty rectangles, which may overlap.</summary>
    static void Occupy(List<SKRectI> free, SKRectI area)
    {
        // A 64 x 32 item in the top left of a free 128 x 4096 leaves 64 x 4096 beside it and 128 x
        // 4064 below. The list must be complete before free changes, and larger remains come first
        // so that smaller ones inside them are dropped.
        var remains = free.Where(area.IntersectsWith)
            .SelectMany(space => new[]
            {
                space with { Right = area.Left }, space with { Left = area.Right },
                space with { Bottom = area.Top }, space with { Top = area.Bottom },
            })
            .Where(space => space is { Width: > 0, Height: > 0 })
            .OrderByDescending(space => space.Width * space.Height)
            .ToList();
        free.RemoveAll(area.IntersectsWith);
        foreach (var remain in remains.Where(remain => !free.Exists(space => space.Contains(remain))))
            free.Add(remain);
    }

    public sealed record Page<T>(int Width, int Height, List<(T Item, SKRectI Area)> Places);
}
