/*
 * Checks the generic state machine and its dialog counterpart through three small subclasses,
 * whose pages note each enter and exit in steps. Entered hands a test a machine that already
 * stands in page "a", with nothing noted. Several locks, such as StateChanging and the action
 * block, are static and so shared by all machines. Tests call AfterUpdate by hand, as the end of a
 * frame, to let the next action or change through.
 */
namespace Vantor.Kresta.Tests;

public class StateManagerTests
{
    readonly List<string> steps = [];

    [Fact]
    public void One_action_is_accepted_between_two_late_steps_and_none_while_blocked()
    {
        using var world = new BareWorld();
        var machine = Entered();

        Assert.True(machine.FireAction(() => { }));
        Assert.False(machine.FireAction(() => { }));
        StateManager.AfterUpdate();
        StateManager.IsActionAndUpdateBlocked = true;
        // AfterUpdate has just made room for an action, so the block alone causes this refusal.
        Assert.False(machine.FireAction(() => { }));
        StateManager.IsActionAndUpdateBlocked = false;
        Assert.True(machine.FireAction(() => { }));
    }

    [Fact]
    public void An_action_hands_its_data_to_the_next_state()
    {
        using var world = new BareWorld();
        var machine = Entered();

        // The data is given to the action and not to ChangeState, yet both the exit of "a" and the
        // enter of "b" receive it.
        machine.FireAction(() => machine.ChangeState(new Page("b", machine, steps)), "data");
        StateManager.AfterUpdate();
        // Changing to the current state counts as accepted but notes no step, and null is refused.
        // The later change to "c" carries no data, which shows that the action's data does not
        // outlive it.
        Assert.True(machine.ChangeState(machine.CurrentState));
        Assert.False(machine.ChangeState(null));
        machine.ChangeState(new Page("c", machine, steps));

        Assert.Equal(["exit a data", "enter b data", "exit b", "enter c"], steps);
    }

    [Fact]
    public void An_action_that_throws_does_not_jam_the_machine()
    {
        using var world = new BareWorld();
        var machine = Entered();

        // The exception reaches the caller, but the machine must still drop its processing mark
        // and the data meant for the next state.
        Assert.Throws<FormatException>(() => machine.FireAction(() => throw new FormatException(), "data"));

        Assert.Equal((false, null), (machine.ActionProcessing, machine.PassForwardData));
    }

    [Fact]
    public void A_state_may_send_the_change_on_to_another()
    {
        using var world = new BareWorld();
        var machine = Entered();
        var target = new Page("c", machine, steps);
        // The machine asks the detour where to go before entering it, and is sent on to the
        // target. The detour is still recorded as the previous state, in place of "a".
        var detour = new Page("b", machine, steps) { Redirect = target };

        machine.ChangeState(detour);

        Assert.Equal((detour, target), (machine.PreviousState, machine.CurrentState));
    }

    [Fact]
    public void An_enqueued_change_is_retried_until_it_is_accepted()
    {
        using var world = new BareWorld();
        var machine = Entered();
        var next = new Page("b", machine, steps);
        // Pretends that a change is under way, so that the queued one cannot go through at once.
        StateManager.StateChanging = true;

        Assert.True(machine.CurrentState!.EnqueueStateChange(next, "data"));
        // Refused because the first change is still waiting; the queue takes one at a time.
        Assert.False(machine.CurrentState.EnqueueStateChange(next));
        Assert.Empty(steps);
        StateManager.AfterUpdate();
        // The waiting change is tried again here and goes through with the data it was queued
        // with.
        machine.Update();

        Assert.Equal(["exit a data", "enter b data"], steps);
    }

    [Fact]
    public void Only_the_first_willing_state_offered_during_the_frame_step_opens()
    {
        using var world = new BareWorld();
        var machine = Entered();
        // Made outside Update, so this offer is ignored even though the page is willing.
        Offer(new("too early", machine, steps));
        // Runs inside the update of page "a". The unwilling page is passed over, "first" opens,
        // and "second" comes too late in the same step.
        machine.CurrentState!.Step = () =>
        {
            Offer(new("unwilling", machine, steps) { IsWilling = false });
            Offer(new("first", machine, steps));
            Offer(new("second", machine, steps));
        };

        machine.Update();

        Assert.Equal(["exit a", "enter first"], steps);

        void Offer(Page page) => machine.TryToAutoOpen(() => machine.CheckAndOpenState(page, null));
    }

    [Fact]
    public void A_dialog_holds_others_back_until_it_closes_with_the_main_state()
    {
        using var world = new BareWorld();
        var (machine, dialogs) = (Entered(), new Dialogs());
        machine.DialogStateManager = dialogs;
        var next = new Page("b", machine, steps);
        List<IAutoOpenState> waiting = [next];
        // No dialog is open yet, so there is nothing to act on and the call throws.
        Assert.Throws<InvalidOperationException>(() => dialogs.FireAction(() => { }));

        Assert.True(dialogs.OpenDialog(new("dialog", dialogs, steps)));
        Assert.False(dialogs.OpenDialog(new("other", dialogs, steps)));
        // The open dialog blocks other dialogs and also pages that wait to open in the main
        // machine, so the list keeps its page.
        Assert.False(machine.CheckAndOpenStates(waiting));
        dialogs.CloseDialogOnMainStateExit("bye");
        // The dialog's exit, with "bye", is noted before the main machine leaves "a".
        machine.ChangeState(next);

        Assert.Equal(["enter dialog", "exit dialog bye", "exit a", "enter b"], steps);
        StateManager.AfterUpdate();
        // With the dialog gone the offer is accepted, and the page leaves the waiting list, as its
        // AutoClear allows.
        Assert.True(machine.CheckAndOpenStates(waiting));
        Assert.Empty(waiting);
    }

    /// <summary>
    /// Needs a BareWorld created by the caller beforehand. AfterUpdate ends the frame of the first
    /// change, so that a test can act at once, and clearing steps drops "enter a".
    /// </summary>
    Machine Entered()
    {
        var machine = new Machine(steps);
        machine.Init();
        machine.ChangeState(machine.EntryState);
        StateManager.AfterUpdate();
        steps.Clear();
        return machine;
    }

    sealed class Machine(List<string> steps) : GameStateManager<Page, Action>
    {
        protected override bool CanLoadLevel => false;
        protected override string LoadLevelName => "";

        protected override Pair<Page, object?> GetEntryStateAndData() => new(new("a", this, steps), null);

        protected override void ToNullState() { }
    }

    sealed class Dialogs : DialogStateManager<Page, Action>
    {
        public override void OnBackPress() { }
    }

    sealed class Page(string name, StateManager<Page, Action> machine, List<string> steps)
        : StateManager<Page, Action>.State(machine), IDialogState
    {
        public Page? Redirect { get; init; }
        public bool IsWilling { get; init; } = true;
        public Action? Step { get; set; }

        /// <summary>
        /// Returning another page here sends the change on to it; returning itself accepts the
        /// change.
        /// </summary>
        public override Page OnPreEnter(Page? previousState, object? data) => Redirect ?? this;

        public override void OnEnter(Page? previousState, object? data) => steps.Add($"enter {name} {data}".Trim());

        public override void OnExit(Page? nextState, object? data) => steps.Add($"exit {name} {data}".Trim());

        public override void OnAction(Action action, object? data) => action();

        /// <summary>
        /// A given Step replaces the base update instead of adding to it.
        /// </summary>
        public override void OnUpdate() => (Step ?? base.OnUpdate)();

        public bool CanOpen() => IsWilling;

        public bool AutoClear() => true;

        /// <summary>
        /// Refuses any second dialog while this page is the open one.
        /// </summary>
        public bool BlockOtherDialogs(IDialogState dialogState) => true;
    }
}
