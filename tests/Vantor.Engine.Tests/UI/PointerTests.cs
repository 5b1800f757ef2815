/*
 * Checks which widget the pointer reaches and when a press becomes a click, a drag or nothing. The
 * tests build a canvas, send gestures through the host at screen positions measured from the
 * centre, and then count clicks or ask Stage.UI.HitTest for the topmost widget.
 */
namespace Vantor.Engine.Tests;

public class PointerTests : EngineTest
{
    const string Target = """<Image with="Button" size="100 100"/>""";

    int clicks;

    /// <summary>
    /// The button reaches 50 from the centre, so a click at 40 lands on it. A plain Rect of size 20
    /// cuts nothing off, but a Clipper hides what lies beyond 10, and a scale of 0.5 brings the
    /// edge in to 25.
    /// </summary>
    [Theory]
    [InlineData(Target, 1)]
    [InlineData("""<Button><Image size="100 100"/></Button>""", 1)]
    [InlineData($"""{Target}<Image stretch="0"/>""", 0)]
    [InlineData($"""{Target}<Image stretch="0" catchesPointer="false"/><Text stretch="0"/>""", 1)]
    [InlineData($"""{Target}<CanvasGroup blocksPointer="false"><Image size="100 100"/></CanvasGroup>""", 1)]
    [InlineData($"""<CanvasGroup interactable="false">{Target}</CanvasGroup>""", 0)]
    [InlineData($"""<Rect active="false">{Target}</Rect>""", 0)]
    [InlineData($"""<Rect size="20 20">{Target}</Rect>""", 1)]
    [InlineData($"""<Clipper size="20 20">{Target}</Clipper>""", 0)]
    [InlineData($"""<Rect scale="0.5">{Target}</Rect>""", 0)]
    public void A_click_reaches_a_button_unless_something_is_in_its_way(string ui, int expected)
    {
        OnCanvas<Button>(ui).Clicked += () => clicks++;

        Host.Click(new(40, 0));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void The_canvas_of_higher_order_takes_the_pointer_wherever_its_camera_is()
    {
        var top = Build($"""<Canvas order="1">{Target}</Canvas>""");
        top.Get<Canvas>()!.Camera = Build("""<Camera pos="-8 3" viewSize="4"/>""").Get<Camera>();
        OnCanvas<Button>(Target);

        Assert.Same(top, Stage.UI.HitTest(new(40, 0))?.Node.Parent);
    }

    /// <summary>
    /// The other canvas has order 1. With inner at -1 the outer canvas gets 3, so inner would win
    /// if it took its parent's order. Eight vertices are two images of four, each drawn once.
    /// </summary>
    [Theory]
    [InlineData(2, "inner")]
    [InlineData(-1, "other")]
    public void A_canvas_inside_another_keeps_its_own_order(int order, string top)
    {
        Build($"""<Canvas order="{2 - order}"><Canvas order="{order}"><Image name="inner" size="100 100"/></Canvas></Canvas>""");
        Build("""<Canvas order="1"><Image name="other" size="100 100"/></Canvas>""");

        Assert.Equal(top, Stage.UI.HitTest(Vector2.Zero)?.Node.Name);
        Assert.Equal(8, Host.World.Draw(1).Vertices.Length);
    }

    [Fact]
    public void A_press_is_no_click_when_it_ends_elsewhere_or_its_button_has_gone()
    {
        var button = OnCanvas<Button>(Target);
        button.Clicked += () => clicks++;

        // The drag ends far outside the button, which must also let go of its pressed look. The
        // second press loses its button before the release.
        Host.Drag(Vector2.Zero, new(2000, 0));
        Assert.False(button.Pressed);
        Host.Press(Vector2.Zero);
        Assert.True(button.Pressed);
        button.Node.Destroy();
        Host.Release();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_list_lets_a_shaky_click_through_but_takes_a_drag_and_glides_no_further_than_its_end()
    {
        var list = OnCanvas<ScrollView>("""
            <ScrollView with="Clipper" size="200 200" content="rows">
              <Image name="rows" with="Button" size="200 400" anchor="0.5 1" pivot="0.5 1"/>
            </ScrollView>
            """);
        list.Content.Get<Button>()!.Clicked += () => clicks++;

        // A move of 3 each way is still a click and scrolls nothing.
        Host.Drag(Vector2.Zero, new(3, 3));
        Assert.Equal((1, Vector2.Zero), (clicks, list.Content.AnchoredPosition));

        // The drag covers 160 and ends over the same button, yet adds no click. The glide then
        // carries the rows on to 200, the most that 400 of content can move in a view of 200. The
        // wheel likewise stops at the other end.
        Host.Drag(new(0, -80), new(30, 80), steps: 4);
        Host.Wait(3);
        Assert.Equal((1, new Vector2(0, 200)), (clicks, Vector2.Round(list.Content.AnchoredPosition)));

        Host.Post(input => input.PostWheel(10));
        Assert.Equal(Vector2.Zero, Vector2.Round(list.Content.AnchoredPosition));
    }
}
