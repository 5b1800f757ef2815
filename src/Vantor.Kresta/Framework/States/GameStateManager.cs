namespace Vantor.StateManagement;

public interface IAutoOpenState
{
    bool CanOpen();

    /// <summary>Whether it leaves the list of candidates once it has been opened.</summary>
    bool AutoClear();
}

/// <summary>A machine that is never without a state once entered, may load a level with one, and lets states open by themselves.</summary>
public abstract class GameStateManager<TState, TAction> : StateManager<TState, TAction> where TState : StateManager<TState, TAction>.State
{
    readonly List<Func<bool>> PendingDialogOpenChecks = [];

    public event StateChangeEvent? OnStatePreExitPostRender;

    public TState? EntryState { get; private set; }

    /// <summary>The state being entered, or else the current one.</summary>
    public TState? InclusiveCurrentState { get; protected set; }

    public StateManager? DialogStateManager { get; set; }
    public virtual bool CanAutoOpen => !ActionTriggeredInUpdate && !StateChanging;

    protected abstract bool CanLoadLevel { get; }
    protected abstract string LoadLevelName { get; }

    bool IsDialogOpen => DialogStateManager is { IsActive: true };

    public virtual void Init() => EnterInitialState();

    public override bool FireAction(TAction action, object? data = null) => !ActionTriggeredInUpdate && base.FireAction(action, data);

    /// <summary>Queues a check for the end of this frame's step. It counts only from within the current state's own step.</summary>
    public void TryToAutoOpen(Func<bool> check) => PendingDialogOpenChecks.Add(check);

    public void CheckAndOpenAllDialogs()
    {
        for (var i = 0; i < PendingDialogOpenChecks.Count && CanAutoOpen; i++)
            if (PendingDialogOpenChecks[i]())
                return;
    }

    public virtual bool CheckAndOpenState(IAutoOpenState state, object? data) => !IsDialogOpen && state.CanOpen() && AutoOpen(state, data);

    public bool CheckAndOpenStates(List<IAutoOpenState> states)
    {
        if (IsDialogOpen || states.Find(each => each.CanOpen()) is not { } state)
            return false;
        if (state.AutoClear())
            states.Remove(state);
        return AutoOpen(state, this);
    }

    /// <summary>Completes a change that waits for its level.</summary>
    public virtual void OnLevelWasLoaded(int level) => OnStateChanged();

    public void OnStatePreExitPostRenderEvent(TState? state, object? data) => OnStatePreExitPostRender?.Invoke(state, data);

    protected abstract Pair<TState, object?> GetEntryStateAndData();

    /// <summary>Prepares the entry state; the subclass then changes to it.</summary>
    protected void EnterInitialState()
    {
        var entry = GetEntryStateAndData();
        Data = entry.Second;
        InclusiveCurrentState = NextState = EntryState = entry.First;
        if (PreviousState is null)
            OnStatePreEnterEvent(entry.First, null, Data);
    }

    protected override bool BlockStateChange(TState? newState) => newState is null || base.BlockStateChange(newState);

    protected override void StartStateChange()
    {
        InclusiveCurrentState = NextState;
        StateChanging = StateChangedInternal = true;
        if (CanLoadLevel)
            Stage.Scene.Load(LoadLevelName);
        else
            base.StartStateChange();
    }

    protected override void OnUpdate()
    {
        if (CurrentState is null || StateChanging)
            return;
        PendingDialogOpenChecks.Clear();
        CurrentState.OnUpdate();
        CheckAndOpenAllDialogs();
        PendingDialogOpenChecks.Clear();
    }

    protected override void OnStateExitEvent(TState currentState, TState? state, object? data)
    {
        DialogStateManager?.OnGameStateExit(currentState, data);
        base.OnStateExitEvent(currentState, state, data);
    }

    bool AutoOpen(IAutoOpenState state, object? data)
    {
        OnActionExecuting = true;
        var accepted = ChangeState((TState)state, data);
        OnActionExecuting = false;
        return accepted;
    }
}
