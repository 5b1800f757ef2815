/*
 * Moves a machine from one state to the next and hands actions to the current one. ChangeState
 * runs the pre-exit and pre-enter hooks and then StartStateChange; OnStateChanged runs exit and
 * enter. What the second half needs is kept in PreviousState, NextState and Data, so an override
 * of StartStateChange may put the end off, for instance until a level has loaded. A change to null
 * takes the shorter way through LeaveCurrentState. The blocking flags are static, so one machine's
 * change can hold back another.
 */
namespace Vantor.StateManagement;

/// <summary>A state machine in which an action or a change runs to its end inside the call that starts it.</summary>
public abstract partial class StateManager<TState, TAction> : StateManager where TState : StateManager<TState, TAction>.State
{
    /// <summary>
    /// The state is the far end of the change: the next one in the exit events, the previous one in
    /// the enter events, null if there is none.
    /// </summary>
    public delegate void StateChangeEvent(TState? state, object? data);

    public event StateChangeEvent? OnStatePreEnter, OnStatePreExit, OnStateExit, OnStateEnter;

    public TState? CurrentState { get; protected set; }
    public TState? PreviousState { get; protected set; }
    public TState? NextState { get; protected set; }

    /// <summary>The data of the change under way.</summary>
    public object? Data { get; protected set; }

    /// <summary>The data of the action being handled, which a change without data of its own hands on.</summary>
    public object? PassForwardData { get; protected set; }

    public bool ActionProcessing { get; private set; }

    /// <summary>Lets the next change enter the current state again.</summary>
    public bool ForceStateReload { get; set; }

    public bool IsFirstRoomLoaded { get; protected set; }
    public bool OnActionExecuting { get; protected set; }
    public override bool IsActive => CurrentState is not null;
    public virtual string Tag => GetType().Name;

    public void Update()
    {
        if (!IsUpdateBlocked)
            OnUpdate();
    }

    public virtual void OnLateUpdate() => CurrentState?.OnLateUpdate();

    public virtual void OnAppResume() => CurrentState?.OnAppResume();

    public virtual void OnAppPause() => CurrentState?.OnAppPause();

    /// <returns>Whether the action was accepted.</returns>
    public virtual bool FireAction(TAction action, object? data = null)
    {
        // ActionTriggeredInUpdate is set below but not tested here; the limit of one action a
        // frame rests on overrides that test it first.
        if (IsUpdateBlocked || IsActionBlocked || CurrentState is null || StateChanging)
            return false;
        (PassForwardData, ActionProcessing) = (data, true);
        try
        {
            HandleFireAction(action, data);
        }
        finally
        {
            // Also after a handler that throws, which would otherwise leave every button dead.
            (PassForwardData, ActionProcessing, ActionTriggeredInUpdate) = (null, false, true);
        }
        return true;
    }

    /// <returns>False only when the change is refused.</returns>
    public virtual bool ChangeState(TState? newState, object? data = null)
    {
        if (BlockStateChange(newState))
            return false;
        // If an action is fired with data 5 and its handler calls ChangeState(next), next is
        // entered with 5.
        data ??= PassForwardData;
        // Asking for the state that is already current does nothing and still answers true, unless
        // ForceStateReload is set.
        if (newState is null)
            LeaveCurrentState(data);
        else if (newState != CurrentState || ForceStateReload)
        {
            (Data, NextState, PreviousState) = (data, newState, CurrentState);
            if (CurrentState is not null)
                OnStatePreExitEvent(CurrentState, newState, data);
            // Must come before StartStateChange, because OnPreEnter may put another state in
            // NextState.
            OnStatePreEnterEvent(newState, PreviousState, data);
            StartStateChange();
            ForceStateReload = false;
        }
        return true;
    }

    protected virtual void HandleFireAction(TAction action, object? data) => CurrentState!.OnAction(action, data);

    /// <summary>
    /// Null passes during a change, so that a dialog can be closed while the main machine is
    /// changing state.
    /// </summary>
    protected virtual bool BlockStateChange(TState? newState) => StateChanging && newState is not null;

    protected virtual void StartStateChange()
    {
        StateChangedInternal = true;
        OnStateChanged();
    }

    protected virtual void OnStateChanged()
    {
        // Once this is false, AfterUpdate can clear StateChanging.
        StateChangedInternal = false;
        if (PreviousState is not null)
            OnStateExitEvent(PreviousState, NextState, Data);
        // Set between the two events, so OnExit still sees the old CurrentState and OnEnter sees
        // the new one.
        CurrentState = NextState;
        OnStateEnterEvent(CurrentState!, PreviousState, Data);
        Data = null;
        IsFirstRoomLoaded = true;
    }

    protected abstract void ToNullState();

    protected virtual void OnUpdate() { }

    protected void OnStatePreEnterEvent(TState callState, TState? state, object? data)
    {
        // Asks until a state answers with itself. If B answers C and C answers C, NextState ends
        // as C, which OnStateChanged then enters, and PreviousState as B.
        while (callState.OnPreEnter(state, data) is var answer && answer != callState)
        {
            PreviousState = callState;
            NextState = callState = answer;
        }
        OnStatePreEnter?.Invoke(state, data);
    }

    protected void OnStatePreExitEvent(TState currentState, TState? state, object? data)
    {
        currentState.OnPreExit(state, data);
        OnStatePreExit?.Invoke(state, data);
    }

    protected virtual void OnStateExitEvent(TState currentState, TState? state, object? data)
    {
        currentState.OnExit(state, data);
        OnStateExit?.Invoke(state, data);
    }

    protected void OnStateEnterEvent(TState currentState, TState? state, object? data)
    {
        currentState.OnEnter(state, data);
        OnStateEnter?.Invoke(state, data);
    }

    void LeaveCurrentState(object? data)
    {
        NextState = null;
        if (CurrentState is { } leaving)
        {
            // Both hooks run before CurrentState is cleared, so they can still read it.
            OnStatePreExitEvent(leaving, null, data);
            OnStateExitEvent(leaving, null, data);
        }
        (PreviousState, CurrentState) = (CurrentState, null);
        ToNullState();
    }
}
