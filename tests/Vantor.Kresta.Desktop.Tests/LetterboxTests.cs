/*
 * Checks how a 750 by 1334 screen is fitted into windows of other shapes, and that its top left
 * corner maps back. At 1500 by 3000 the scale is 2, which leaves 332 rows, 166 above and below.
 */
namespace Vantor.Kresta.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(1500, 2668, 0, 0, 1500, 2668)]
    [InlineData(2000, 1334, 625, 0, 750, 1334)]
    [InlineData(1500, 3000, 0, 166, 1500, 2668)]
    public void The_screen_is_centred_and_its_corner_maps_back(int width, int height, int left, int top, int shownWidth, int shownHeight)
    {
        var letterbox = new Letterbox(width, height);

        var shown = letterbox.ToPixels(Stage.Screen);

        Assert.Equal((left, top, shownWidth, shownHeight), (shown.x, shown.y, shown.w, shown.h));
        Assert.Equal(new Vector2(-375, 667), letterbox.ToScreen(new(left, top)));
    }
}
