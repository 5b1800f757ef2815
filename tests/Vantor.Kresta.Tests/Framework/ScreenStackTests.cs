/*
 * Checks in which order the screen manager loads, enters, exits and unloads screens as they are
 * stacked, replaced and closed, and which of them receive actions and frame steps. The constructor
 * opens A, a full screen in Default mode, as the bottom of the stack, while B and C are stacked on
 * top of it. Expect clears the journal after comparing it, so each call covers just what happened
 * since the last Expect or Open.
 */
using static Vantor.Kresta.StatesData;

namespace Vantor.Kresta.Tests;

public sealed class ScreenStackTests : IDisposable
{
    readonly TestGame game = TestGame.AtLogOn();
    readonly List<string> journal = [];
    readonly FixtureScreen a, b, c;

    public ScreenStackTests()
    {
        (a, b, c) = (new("A", journal, Modes.Default, fullScreen: true), new("B", journal), new("C", journal));
        Open(a);
    }

    KRGameStateManager Screens => game.Screens;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Screens_are_pushed_popped_and_replaced_in_order()
    {
        // Null closes the top screen, which is refused while A is the only one.
        Assert.False(Screens.ChangeState(null));

        Screens.ChangeState(b, 7);
        Expect("B load 7, A exit, B enter 7", a, b);
        Screens.ChangeState(null);
        Expect("B unload, B exit, A enter", a);

        Open(b, c);
        // A is already on the stack, so those above it are unloaded from the top down and A is
        // entered without a new load. Just C, the current screen, gets an exit.
        Screens.ChangeState(a);
        Expect("C unload, B unload, C exit, A enter", a);

        Open(b);
        var other = new FixtureScreen("D", journal, Modes.Default);
        // A new screen in Default mode clears the whole stack before it loads, where one in Stack
        // mode would be put on top.
        Screens.ChangeState(other);
        Expect("B unload, A unload, D load, B exit, D enter", other);
    }

    [Fact]
    public void A_screen_can_take_the_place_of_the_top_one_or_of_all()
    {
        Open(b);
        Screens.CloseAndChangeState(c);
        Expect("B unload, C load, B exit, C enter", a, c);

        // C is on the stack itself, so it is unloaded and loaded anew, and is both the screen that
        // exits and the one that enters.
        Screens.CloseAllAndChangeState(c);
        Expect("C unload, A unload, C load, C exit, C enter", c);
    }

    [Fact]
    public void A_full_screen_hides_and_stops_those_below_until_it_closes()
    {
        var cover = new FixtureScreen("Cover", journal, fullScreen: true);
        FixtureScreen[] all = [a, b, cover, c];
        Open(b, cover, c);
        Screens.ChangeState(null);
        game.Host.Step();
        // C was closed before a frame was drawn and so has no step, and the cover takes the only
        // one.
        Assert.Equal([0, 0, 1, 0], all.Select(screen => screen.Steps));
        Assert.False(a.UIControllerObj!.IsActive || b.UIControllerObj!.IsActive);

        Screens.ChangeState(null);
        game.Host.Step();
        // With the cover gone, A and B take their first step, and the cover keeps its count of 1.
        Assert.Equal([1, 1, 1, 0], all.Select(screen => screen.Steps));
        Assert.True(a.UIControllerObj.IsActive && b.UIControllerObj!.IsActive);
    }

    [Fact]
    public void An_action_is_passed_down_until_a_screen_takes_it_and_the_next_starts_at_the_top()
    {
        Open(b, c);
        Screens.FireAction(GameAction.Buy);
        // Refused because one action has already been accepted in this frame; the host step below
        // opens the way for the next.
        Assert.False(Screens.FireAction(GameAction.Buy));
        Expect("C Buy, B Buy, A Buy", a, b, c);

        game.Host.Step();
        // An action fired from inside another is refused too. B takes Info, so A does not hear of
        // it.
        b.Acted = () => Assert.False(Screens.FireAction(GameAction.Copy));
        Screens.FireAction(GameAction.Info);
        Expect("C Info, B Info", a, b, c);
    }

    [Fact]
    public void An_action_hands_its_data_to_the_screen_that_it_opens()
    {
        a.Acted = () => Screens.ChangeState(b);
        // ChangeState is given no data of its own here, so B receives the 7 of the action that is
        // being handled.
        Screens.FireAction(GameAction.Info, 7);
        Expect("A Info 7, B load 7, A exit, B enter 7", a, b);
    }

    [Fact]
    public void A_screen_can_open_another_while_it_loads()
    {
        // The inner change waits until O has been entered, so B loads with its own 2 after "O
        // enter 1".
        var opener = new FixtureScreen("O", journal) { Loaded = () => Screens.ChangeState(b, 2) };

        Screens.ChangeState(opener, 1);
        Expect("O load 1, A exit, O enter 1, B load 2, O exit, B enter 2", a, opener, b);
        Screens.ChangeState(null);
        Expect("B unload, B exit, O enter", a, opener);
    }

    [Fact]
    public void A_screen_can_close_itself_while_it_loads()
    {
        // The close waits as well: S is entered before it is unloaded. As a full screen it could
        // have hidden A, hence the check that A is visible again.
        var shy = new FixtureScreen("S", journal, fullScreen: true) { Loaded = () => Screens.ChangeState(null) };

        Screens.ChangeState(shy);
        Expect("S load, A exit, S enter, S unload, S exit, A enter", a);
        Assert.True(a.IsVisible);
        Screens.FireAction(GameAction.Buy);
        Expect("A Buy", a);
    }

    [Fact]
    public void A_screen_that_has_replaced_all_others_can_ask_for_itself_while_it_loads()
    {
        // Declared first so that the hook can capture the variable, which is set by the time the
        // load runs it. Asking for itself adds no second load or enter.
        FixtureScreen again = null!;
        again = new("G", journal) { Loaded = () => Screens.ChangeState(again) };

        Screens.CloseAllAndChangeState(again);
        Expect("A unload, G load, A exit, G enter", again);
    }

    void Open(params FixtureScreen[] screens)
    {
        foreach (var screen in screens)
            Screens.ChangeState(screen);
        journal.Clear();
    }

    /// <summary>
    /// The stack is listed from the bottom up, so its last screen must be the current one.
    /// </summary>
    void Expect(string events, params BaseGameState[] stack)
    {
        Assert.Equal(events, string.Join(", ", journal));
        Assert.Equal(stack, Screens.ActiveStates);
        Assert.Same(stack[^1], Screens.CurrentState);
        journal.Clear();
    }
}
