/*
 * Tests what happens when several input events arrive in a single poll, as they do when a frame
 * takes long. One test posts raw mouse events and follows the touches frame by frame. The other
 * types into a focused field and leaves it within the same poll, by key or by click.
 */
namespace Vantor.Engine.Tests;

public class InputTests : EngineTest
{
    [Fact]
    public void A_click_and_a_drag_from_one_poll_are_seen_in_order_each_at_its_own_position_and_time()
    {
        // The time of the poll is kept as the zero point: the first press is dated 0.3 s before
        // it, while the second has no time of its own and counts as 0.
        var (input, polled) = (Stage.Input, Host.UtcNow);
        input.PostButton(MouseButton.Primary, down: true, new(1, 0), at: polled.AddSeconds(-0.3));
        input.PostButton(MouseButton.Primary, down: false, new(1, 0));
        input.PostButton(MouseButton.Primary, down: true, new(2, 0));
        input.PostMove(new(3, 0));
        input.PostButton(MouseButton.Primary, down: false, new(4, 0));

        var seen = new List<string>();
        // The events are spread over frames so that no phase is lost. Seven frames are more than
        // the five touches need, which shows that nothing follows the last release.
        for (var frame = 0; frame < 7; frame++)
        {
            Host.Step();
            seen.AddRange(input.Touches.Select(touch => $"{touch.Phase} {touch.Position.X} {(input.PressTime - polled).TotalSeconds}"));
        }

        // The release keeps the time of its press, -0.3. The move to 3 is not seen by itself,
        // because the release at 4 has already overtaken it.
        Assert.Equal(["Began 1 -0.3", "Ended 1 -0.3", "Began 2 0", "Held 4 0", "Ended 4 0"], seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_field_keeps_all_that_was_typed_in_the_poll_that_leaves_it(bool byEnter)
    {
        var field = OnCanvas<InputField>("""<Image with="InputField" size="200 50" label="Text" maxLength="5"><Text/></Image>""");
        Host.Clipboard = "星\n垒远征";
        Host.Click(Vector2.Zero);
        Assert.NotNull(Host.TextEntry);

        // Step by step: the first backspace removes the emoji whole, leaving "a". The paste loses
        // its line break and fills the field to its five characters, "a星垒远征". The second backspace
        // makes room for one, so 录 fits and the exclamation mark is dropped.
        Host.Post(input =>
        {
            input.PostText("a😀");
            input.PostKey(Key.Backspace, down: true);
            input.PostKey(Key.Paste, down: true);
            input.PostKey(Key.Backspace, down: true);
            input.PostText("录!");
            // Either way the field is left after the typing in the same poll, so the text has to
            // be taken in before the entry closes. The click at 300 lies outside the field, which
            // is 50 high.
            if (byEnter)
                input.PostKey(Key.Enter, down: true);
            else
                input.PostButton(MouseButton.Primary, down: true, new(0, 300));
        });

        Assert.Equal("a星垒远录", field.Value);
        Assert.Null(Host.TextEntry);
    }
}
