/*
 * Turns pointer events into game actions for a state manager. The base class handles the pointer
 * and checks a press, a click or a leave against the properties here; the Fire methods then send
 * the registered action with UserActionData. A registration that names a manager is needed first,
 * as CanTrigger is false without one.
 */
using Vantor.UI;

namespace Vantor.Kresta.UI;

/// <summary>The one way by which the player's input reaches a screen.</summary>
public sealed class GameActionButton : AbstractActionButton
{
    public GameAction DownGameAction { get; private set; }
    public GameAction CancelGameAction { get; private set; }
    public GameAction ClickGameAction { get; private set; }
    public KRGameStateManager? GameStateManager { get; private set; }

    /// <summary>Told of the button before each of its actions.</summary>
    public Action<Node>? ClickBranchCallBack { get; set; }

    protected override bool IsDownActionSet => DownGameAction != GameAction.None;
    protected override bool IsClickActionSet => ClickGameAction != GameAction.None;
    protected override bool IsCancelActionSet => CancelGameAction != GameAction.None;
    /// <summary>
    /// A click action alone is enough, as the base then counts the press as a success without
    /// firing.
    /// </summary>
    protected override bool CanTriggerPointerDown => (IsDownActionSet || IsClickActionSet) && CanTrigger;
    protected override bool CanTriggerPointerCancel => IsCancelActionSet && CanTrigger;
    protected override bool CanTriggerPointerClick => IsClickActionSet && CanTrigger;

    bool CanTrigger =>
        IsInteractable && !StateManager.StateChanging && !StateManager.ActionTriggeredInUpdate && GameStateManager is { IsActive: true };

    /// <summary>
    /// The actions share one UserActionData: after 5 here and 7 in RegisterDown, the click sends 7
    /// too. Null keeps the earlier data.
    /// </summary>
    public void RegisterClick(KRGameStateManager manager, GameAction action, object? data = null) =>
        (GameStateManager, ClickGameAction, UserActionData) = (manager, action, data ?? UserActionData);

    public void RegisterUp(KRGameStateManager manager, GameAction action, object? data) => RegisterClick(manager, action, data);

    public void RegisterDown(KRGameStateManager manager, GameAction action, object? data = null) =>
        (GameStateManager, DownGameAction, UserActionData) = (manager, action, data ?? UserActionData);

    /// <summary>
    /// Sets no manager, so a cancel fires only if another registration has given one.
    /// </summary>
    public void RegisterCancel(GameAction action, object? data = null) =>
        (CancelGameAction, UserActionData) = (action, data ?? UserActionData);

    public void UnregisterDown() => DownGameAction = GameAction.None;

    public void UnregisterClick() => ClickGameAction = GameAction.None;

    public void UnregisterAll() => (DownGameAction, ClickGameAction, UserActionData) = (GameAction.None, GameAction.None, null);

    protected override bool FireActionDown() => Fire(DownGameAction);

    protected override bool FireActionCancel() => Fire(CancelGameAction);

    protected override bool FireActionClick() => Fire(ClickGameAction);

    /// <summary>
    /// The base does not ask CanTrigger before a release, so the test that keeps GameAction.None
    /// from being sent is made here.
    /// </summary>
    protected override bool FireActionUp() => IsClickActionSet && Fire(ClickGameAction);

    bool Fire(GameAction action)
    {
        // Runs even if the manager then refuses the action.
        ClickBranchCallBack?.Invoke(Node);
        return GameStateManager!.FireAction(action, UserActionData);
    }
}
