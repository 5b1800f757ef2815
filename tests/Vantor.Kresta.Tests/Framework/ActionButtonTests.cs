/*
 * Drives one button with simulated presses, moves and releases, and reads what it fired from a
 * journal. xUnit builds a new instance for each case, so the constructor opens a journalling
 * screen, puts a button on it that fires Buy with 7, and lets the hold-off run out before a case
 * begins.
 */
using Vantor.UI;

namespace Vantor.Kresta.Tests;

public sealed class ActionButtonTests : IDisposable
{
    /// <summary>
    /// On hits the button, which is 100 wide and high, while Off misses it by lying 300 away on
    /// both axes.
    /// </summary>
    static readonly Vector2 On = Vector2.Zero, Off = new(300, 300);

    readonly TestGame game = TestGame.AtLogOn();
    readonly List<string> journal = [];
    readonly GameActionButton button;

    public ActionButtonTests()
    {
        var screen = new FixtureScreen("A", journal, StatesData.Modes.Default);
        game.Screens.ChangeState(screen);
        var rect = new UiRect("Button", screen.UIControllerObj) { Size = new(100) };
        rect.Add<Image>();
        button = rect.Add<GameActionButton>();
        button.RegisterClick(game.Screens, GameAction.Buy, 7);
        // Opening the screen has already noted its load and enter, which the exact comparisons
        // below would otherwise include.
        journal.Clear();
        // Every button refuses a press so soon after a screen has opened, which it does when it is first drawn.
        game.Host.Step();
        game.Wait(HoldOff.DoubleClickTime);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_fires_once_at_the_release(bool selectable)
    {
        button.Selectable = selectable;

        game.Host.Press(On);
        Assert.True(button.Pressed);
        Assert.Empty(journal);
        game.Host.Release();

        Assert.Equal(["A Buy 7"], journal);
    }

    [Fact]
    public void A_press_that_leaves_the_button_is_cancelled_even_if_it_comes_back()
    {
        button.RegisterCancel(GameAction.Return);

        game.Host.Press(On);
        game.Host.MoveTo(Off);
        game.Host.MoveTo(On);
        game.Host.Release();
        // A fresh click still works after the cancelled press, and the cancel carries the 7 that
        // was registered with the click.
        game.Host.Click(On);

        Assert.Equal(["A Return 7", "A Buy 7"], journal);
    }

    [Fact]
    public void A_drag_handle_fires_at_the_press_and_not_at_the_release()
    {
        // Without this, the Buy from the constructor would also fire at the release.
        button.UnregisterAll();
        button.RegisterDown(game.Screens, GameAction.UIDrag, 3);

        game.Host.Press(On);
        Assert.Equal(["A UIDrag 3"], journal);
        game.Host.Release();
        Assert.Single(journal);
    }

    [Fact]
    public void A_button_that_refuses_touches_stays_silent_after_another_was_used()
    {
        game.Host.Click(On);
        journal.Clear();
        button.Interactable = false;

        game.Host.Click(On);

        Assert.Empty(journal);
    }
}
