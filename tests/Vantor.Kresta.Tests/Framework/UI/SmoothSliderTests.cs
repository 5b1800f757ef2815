/*
 * Scrolls a list of 20 rows that is shown by four reused items, and checks after each step that
 * the items hold four successive rows and lie where those rows belong, in either direction.
 */
using static Vantor.Kresta.SmoothSlider;

namespace Vantor.Kresta.Tests;

public class SmoothSliderTests
{
    [Theory]
    [InlineData(DirectionMotion.Vertical)]
    [InlineData(DirectionMotion.Horizontal)]
    public void Each_item_shows_the_row_of_its_place_wherever_the_list_is_scrolled(DirectionMotion direction)
    {
        using var world = new BareWorld();
        var items = string.Concat(Enumerable.Repeat("""<Rect name="Item" size="90 90"/>""", 4));
        var view = Template.Parse($"""<ScrollView size="300 300" content="Items"><Rect name="Items">{items}</Rect></ScrollView>""")
            .Instantiate().Get<ScrollView>()!;
        // Indexed by item and holding its row. It starts with the rows of an unscrolled list, and
        // the callback overwrites them.
        int[] shown = [0, 1, 2, 3];
        var slider = new SmoothSlider { directionMotion = direction, Spacing = 10, ItemCallback = (item, row) => shown[item] = row };
        var along = direction == DirectionMotion.Vertical ? -Vector2.UnitY : Vector2.UnitX;
        slider.Init(view, dataNum: 20);

        // Items of 90 with a spacing of 10 repeat every 100, so 650 starts at row 6. Scrolling to
        // 5000 runs past the end and stops at 16, the first of the last four rows.
        foreach (var (scrolled, firstRow) in new[] { (101, 1), (650, 6), (5000, 16), (350, 3), (0, 0) })
        {
            view.Content.AnchoredPosition = -along * scrolled;
            world.Host.Step();

            // Sorted, because a reused item may hold any of the four rows.
            Assert.Equal(Enumerable.Range(firstRow, 4), shown.Order());
            Assert.Equal(shown.Select(row => along * row * 100), view.Content.Children.Select(item => ((UiRect)item).AnchoredPosition));
        }
    }
}
