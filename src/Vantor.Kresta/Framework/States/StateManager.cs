namespace Vantor.StateManagement;

/// <summary>What all state machines share: the flags that allow one action a frame and none during a change.</summary>
public abstract class StateManager
{
    public static bool ActionTriggeredInUpdate { get => Flags.ActionTriggered; set => Flags.ActionTriggered = value; }

    /// <summary>From the start of a change that may load a level until the first late step after its end.</summary>
    public static bool StateChanging { get => Flags.Changing; set => Flags.Changing = value; }

    /// <summary>From the start of any change until its end.</summary>
    public static bool StateChangedInternal { get => Flags.ChangeOpen; set => Flags.ChangeOpen = value; }

    public static bool IsUpdateBlocked { get => Flags.UpdateBlocked; set => Flags.UpdateBlocked = value; }
    public static bool IsActionBlocked { get => Flags.ActionBlocked; set => Flags.ActionBlocked = value; }

    public static bool IsActionAndUpdateBlocked
    {
        get => IsUpdateBlocked && IsActionBlocked;
        set => IsUpdateBlocked = IsActionBlocked = value;
    }

    public abstract bool IsActive { get; }

    static SharedFlags Flags => Stage.Shared<SharedFlags>();

    public static void AfterUpdate()
    {
        ActionTriggeredInUpdate = false;
        StateChanging &= StateChangedInternal;
    }

    public virtual void OnGameStateExit(object state, object? data) { }

    public virtual void OnGameStateEnter(object state, object? data) { }

    sealed class SharedFlags
    {
        public bool ActionTriggered, Changing, ChangeOpen, UpdateBlocked, ActionBlocked;
    }
}
