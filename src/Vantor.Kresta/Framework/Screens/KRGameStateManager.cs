/*
 * Keeps the active screens as a stack and decides what a change of screen closes and opens. Init
 * gives each screen its Data from the config rows, then changes to the entry screen. A change
 * arrives through ChangeState and is carried out in StartStateChange, which pops, pushes or
 * returns to a screen; StateControllerManager makes and destroys the objects. Actions start at the
 * top screen and move down one screen at a time through FireUnhandledAction.
 */
using Vantor.UI;
using static Vantor.Kresta.StatesData;

namespace Vantor.Kresta;

/// <summary>The stack of active screens. Actions go to the top one.</summary>
public sealed class KRGameStateManager : GameStateManager<BaseGameState, GameAction>
{
    /// <summary>The row of each screen that the game has, which it enters by its name: every one but the alchemy workshop.</summary>
    public static readonly RequiredNames<GameStateConfig> Screens = new(nameof(GameStateConfig.GameState), static row => row.GameState,
        "the game enters by name", [.. Enum.GetNames<GameStates>().Where(name => name != nameof(GameStates.AlchemyState))]);

    /// <summary>
    /// The last element is the top screen. StartStateChange pushes a screen only when it is not in
    /// here yet.
    /// </summary>
    readonly List<BaseGameState> activeStates = [];
    /// <summary>
    /// Index in activeStates of the screen that has the current action.
    /// </summary>
    int ActionHandlingStateIndex;
    /// <summary>
    /// Raised by CloseAndChangeState around its change, and cleared by StartStateChange once read.
    /// </summary>
    bool CloseCurrentScene;

    /// <summary>Set while a pushed screen loads, until the change to it has been completed.</summary>
    bool isLoading;

    public KRGameStateManager(UIManager uiManager, StateControllerManager sceneControllerManager)
    {
        (UIManager, SceneControllerManager) = (uiManager, sceneControllerManager);
        AllStates =
        [
            LogOnState = new(this), SetState = new(this), HomePageState = new(this), UpgradeState = new(this), RankingState = new(this),
            MailState = new(this), MaskUnlockState = new(this), TowerLayoutState = new(this), ShopState = new(this),
            OfflineState = new(this), GuideState = new(this), ChallengeState = new(this), ObtainState = new(this),
            ReadADRewardState = new(this),
        ];
    }

    public LogOnState LogOnState { get; }
    public SetState SetState { get; }
    public HomePageState HomePageState { get; }
    public UpgradeState UpgradeState { get; }
    public RankingState RankingState { get; }
    public MailState MailState { get; }
    public MaskUnlockState MaskUnlockState { get; }
    public TowerLayoutState TowerLayoutState { get; }
    public ShopState ShopState { get; }
    public OfflineState OfflineState { get; }
    public GuideState GuideState { get; }
    public ChallengeState ChallengeState { get; }
    public ObtainState ObtainState { get; }
    public ReadADRewardState ReadADRewardState { get; }

    public IReadOnlyList<BaseGameState> AllStates { get; }

    /// <summary>From the bottom up.</summary>
    public IReadOnlyList<BaseGameState> ActiveStates => activeStates;

    public UIManager UIManager { get; }
    public StateControllerManager SceneControllerManager { get; }
    public Action? OnNullStateEnter { get; init; }
    public bool IsOverlayPresent => activeStates.Count > 1;

    protected override bool CanLoadLevel => false;
    protected override string LoadLevelName => NextState!.Tag;

    public override void Init()
    {
        // Must come before the entry change, since BlockStateChange refuses a screen whose Data is
        // null.
        foreach (var state in AllStates)
            state.Data = CreateState(state.GameState);
        base.Init();
        ChangeState(EntryState, Data);
    }

    /// <summary>
    /// Null when one screen or none is active, so ChangeState(null) then passes null on and the
    /// last screen stays open.
    /// </summary>
    public BaseGameState? GetParentState() => IsOverlayPresent ? activeStates[^2] : null;

    public UiRect GetUIMainTransform() => SceneControllerManager.TransformRootUIMain;

    public UiRect GetUIOverlayTransform() => SceneControllerManager.TransformRootUIOverlay;

    public override bool FireAction(GameAction action, object? data = null) => !ActionProcessing && base.FireAction(action, data);

    /// <summary>Hands the action that is being handled to the next screen down.</summary>
    public void FireUnhandledAction(GameAction action, object? data)
    {
        // With three screens the index starts at 2 and goes to 1, then 0; at -1 nobody is left and
        // the action is dropped.
        if (--ActionHandlingStateIndex >= 0)
            activeStates[ActionHandlingStateIndex].OnAction(action, data);
    }

    /// <summary>Without a target, goes back to the screen below.</summary>
    public override bool ChangeState(BaseGameState? newState, object? data = null)
    {
        // Asked for from within a screen's OnLoad, a change starts from that screen.
        CompleteLoad();
        return base.ChangeState(newState ?? GetParentState(), data);
    }

    public bool ChangeStateDirect(BaseGameState? newState, object? data = null) => ChangeState(newState, data);

    /// <summary>Closes the top screen only, and opens another.</summary>
    public bool CloseAndChangeState(BaseGameState newState, object? data = null)
    {
        CloseCurrentScene = true;
        var accepted = ChangeState(newState, data);
        // Lowered here as well, because a refused change does not reach StartStateChange, and the
        // flag would then affect the next one.
        CloseCurrentScene = false;
        return accepted;
    }

    public bool CloseAllAndChangeState(BaseGameState newState, object? data = null)
    {
        // A change asked for while a screen loads has to finish that load first, as ChangeState
        // does, before the check below.
        CompleteLoad();
        // Checked before anything is popped, so a refusal leaves the stack as it was.
        if (BlockStateChange(newState))
            return false;
        while (activeStates.Count > 0)
            Pop();
        // The target may be the very screen that was just popped, so the change has to count as a
        // reload.
        ForceStateReload = true;
        return ChangeState(newState, data);
    }

    protected override Pair<BaseGameState, object?> GetEntryStateAndData() => new(LogOnState, new LogOnStateData());

    protected override void HandleFireAction(GameAction action, object? data)
    {
        // Restarts at the top for each action; at least one screen must be active here.
        ActionHandlingStateIndex = activeStates.Count - 1;
        activeStates[^1].OnAction(action, data);
    }

    /// <summary>The last screen cannot be closed, and one without a description cannot be opened.</summary>
    protected override bool BlockStateChange(BaseGameState? newState) =>
        StateChanging || (newState is null ? activeStates.Count == 1 : newState.Data is null);

    protected override void ToNullState() => OnNullStateEnter?.Invoke();

    protected override void StartStateChange()
    {
        var target = InclusiveCurrentState = NextState!;
        var isActive = activeStates.Contains(target);
        // A target that is already on the stack overrides the request: everything above it is
        // popped, not the top alone.
        var closesTopOnly = CloseCurrentScene && !isActive;
        // Neither may carry over to a change that the target asks for while it loads.
        CloseCurrentScene = ForceStateReload = false;

        if (closesTopOnly && activeStates.Count > 0)
            Pop();
        else if (isActive || target.Data!.Mode == Modes.Default)
        {
            // With home, shop and guide active, a change to home pops guide, then shop, and stops.
            // A Default target that is not active is never met, so the stack empties.
            while (activeStates.Count > 0 && activeStates[^1] != target)
                Pop();
        }

        // A new target is pushed. The current screen asked for again takes the base's course, and
        // one uncovered by the pops is only reported as changed, without a second OnLoad.
        if (!isActive)
            Push(target);
        else if (target == CurrentState)
            base.StartStateChange();
        else
            OnStateChanged();
        // The stack may have changed while an action was being handled; starting from the new top
        // keeps a later FireUnhandledAction within the list.
        ActionHandlingStateIndex = activeStates.Count - 1;
    }

    /// <summary>
    /// A missing row or an empty Mode gives null, which leaves the screen impossible to open.
    /// </summary>
    static StateData? CreateState(GameStates id) =>
        Screens.Find(id.ToString()) is { Mode.Length: > 0 } row
            ? new(id, CommonUtils.CommonUtils.ToEnum<Modes>(row.Mode), row.Name, row.IsOverLayUI, row.IsHomeUI,
                row.IsFullScreen, row.SceneUri, row.ControllerUri)
            : null;

    void Push(BaseGameState state)
    {
        // The objects must exist before OnLoad, where a screen makes the logic that binds to them.
        // Data is not null here because BlockStateChange has refused such targets.
        SceneControllerManager.InstantiateState(state);
        activeStates.Add(state);
        isLoading = true;
        try
        {
            state.OnLoad(CurrentState, Data);
        }
        finally
        {
            // Runs even if OnLoad throws, and does nothing if a change made inside OnLoad has
            // already completed this load.
            CompleteLoad();
        }
    }

    void CompleteLoad()
    {
        if (!isLoading)
            return;
        // Lowered before the call, so that a change started from OnStateChanged does not complete
        // the same load twice.
        isLoading = false;
        OnStateChanged();
    }

    void Pop()
    {
        var top = activeStates[^1];
        // OnUnload runs in here, while the screen is still listed in activeStates.
        SceneControllerManager.DestroyState(top);
        activeStates.Remove(top);
    }
}
