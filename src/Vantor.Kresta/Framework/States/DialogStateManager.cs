/*
 * Opens, replaces and closes a dialog on top of the shared state machine, where having no current
 * state means that no dialog is shown. Opening passes the guards in OpenDialog and then
 * ChangeState; closing is a change to null. A close can also be put off with
 * CloseDialogOnMainStateExit until the main machine calls OnGameStateExit.
 */
namespace Vantor.StateManagement;

public interface IDialogState : IAutoOpenState
{
    bool BlockOtherDialogs(IDialogState dialogState);
}

/// <summary>Shows one dialog at a time, or none, beside a main machine.</summary>
public abstract class DialogStateManager<TState, TAction> : StateManager<TState, TAction>
    where TState : StateManager<TState, TAction>.State, IDialogState
{
    public TState? PendingDialogClose { get; private set; }
    public object? PendingDialogCloseData { get; private set; }
    public StateManager? GameStateManager { get; set; }
    public override string Tag => "DialogStateManager";

    public abstract void OnBackPress();

    public override bool FireAction(TAction action, object? data = null)
    {
        // Comes before the null check, so a second action in a frame is refused quietly even if
        // the first one closed the dialog.
        if (ActionTriggeredInUpdate)
            return false;
        if (CurrentState is null)
            throw new InvalidOperationException($"{Tag} action=\"{action}\", previousState=\"{PreviousState}\", data=\"{data}\"");
        return base.FireAction(action, data);
    }

    public virtual bool OpenDialog(TState dialogState, object? data = null) =>
        CurrentState?.BlockOtherDialogs(dialogState) != true && dialogState.CanOpen() && ChangeState(dialogState, data);

    public virtual bool CloseCurrentDialogIfPresent(object? data = null) => CurrentState is null || ChangeState(null, data);

    public bool CheckAndCloseCurrentDialogIfPresent(TState dialog) => dialog == CurrentState && CloseCurrentDialogIfPresent();

    /// <summary>
    /// With no dialog open this stores null, and so cancels a close that was waiting.
    /// </summary>
    public void CloseDialogOnMainStateExit(object? data = null) => (PendingDialogClose, PendingDialogCloseData) = (CurrentState, data);

    public override void OnGameStateExit(object state, object? data)
    {
        if (PendingDialogClose is null)
            return;
        // Goes through although a main change may have StateChanging set, as BlockStateChange lets
        // null pass.
        ChangeState(null, PendingDialogCloseData);
        (PendingDialogClose, PendingDialogCloseData) = (null, null);
    }

    protected override void ToNullState() { }

    protected override void OnUpdate() => CurrentState?.OnUpdate();
}
