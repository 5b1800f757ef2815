/*
 * Checks where rectangles land on the screen and how text breaks and shrinks, by building small
 * pieces of UI on a canvas and reading back their measures.
 */
namespace Vantor.Engine.Tests;

public class LayoutTests : EngineTest
{
    /// <summary>
    /// The parent spans 0 to 200 across and -50 to 50 up. A size adds to the span between the
    /// anchors: -20 across the full width leaves 180, from 10 to 190.
    /// </summary>
    [Theory]
    [InlineData("""size="20 10" pos="5 0" """, 95, -5, 115, 5)]
    [InlineData("""size="20 10" anchor="0 1" pivot="0 1" pos="5 -5" """, 5, 35, 25, 45)]
    [InlineData("""size="-20 10" anchor="0 0 1 0" pivot="0.5 0" """, 10, -50, 190, -40)]
    [InlineData("""stretch="1 2 3 4" pivot="1 0" """, 1, -46, 197, 48)]
    [InlineData("""sprite="a" scale="2" """, 0, -100, 200, 100)]
    public void A_rectangle_is_held_to_its_parent_by_its_anchors(string placement, float left, float bottom, float right, float top)
    {
        var image = OnCanvas<Image>($"""<Rect size="200 100" pivot="0 0.5"><Image {placement}/></Rect>""");

        Assert.Equal(new Box(new(left, bottom), new(right, top)), image.Rect.ScreenBounds);
    }

    /// <summary>
    /// Four full-width characters fill a line of 40 at font size 10. A full stop may not begin a
    /// line, so 四 moves down with it and the widest line holds 3.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 2, 4)]
    [InlineData("一二三四。", 2, 3)]
    [InlineData("一二三（四）", 2, 3)]
    [InlineData("一二三100", 2, 3)]
    [InlineData("abcde fgh", 2, 2.95f)]
    [InlineData("abcdefgh", 2, 3.54f)]
    [InlineData("一\n\n二三", 3, 2)]
    [InlineData("一<color=#ff0000>二三</color>四", 1, 4)]
    public void Text_breaks_where_a_reader_expects_it(string words, int lines, float widest)
    {
        var text = OnCanvas<Text>("""<Text size="40 100" fontSize="10" lineHeight="1" wrap="true"/>""");

        text.Value = words;

        Assert.Equal(lines * 10, text.PreferredHeight);
        Assert.Equal(widest * 10, text.PreferredWidth, 0.01f);
    }

    /// <summary>
    /// On one line, five characters fit a width of 80 at size 16; eight would need size 10.
    /// </summary>
    [Theory]
    [InlineData("一二三四五", false)]
    [InlineData("一二三四五六七八", true)]
    public void Text_shrinks_to_fit_but_not_out_of_legibility(string words, bool overflows) =>
        Assert.Equal(overflows, OnCanvas<Text>($"""<Text size="80 30" fontSize="20" shrink="true" text="{words}"/>""").Overflows);
}
