namespace Vantor.UI;

/// <summary>A button that fires an action when it is pressed, released or left.</summary>
public abstract class AbstractActionButton : Button
{
    public const float DefaultDelayTouchTime = 0.3f;

    /// <summary>The second press of a double-click comes sooner than this after the first; a deliberate click comes later.</summary>
    public const float DoubleClickTime = 0.28f;

    double AwakeTime;
    bool HasExitedButtonWhileDown, WasPressedTooSoon;
    DateTime shownByPress;

    public event Action? OnPointerDownSuccess, OnPointerDownFailed, OnPointerUpSuccess, OnPointerUpFailed;

    /// <summary>Refuses touches just after it is made.</summary>
    public bool DelayedTouch { get; set; }

    /// <summary>Goes with each of its actions.</summary>
    public object? UserActionData { get; set; }

    protected abstract bool IsDownActionSet { get; }
    protected abstract bool IsClickActionSet { get; }
    protected abstract bool IsCancelActionSet { get; }
    protected abstract bool CanTriggerPointerDown { get; }
    protected abstract bool CanTriggerPointerCancel { get; }
    protected abstract bool CanTriggerPointerClick { get; }
    protected virtual bool DelayTouch => DelayedTouch && Stage.Clock.Time - AwakeTime < DefaultDelayTouchTime;
    protected virtual bool CanTouch => IsInteractable && !DelayTouch;

    /// <summary>Whether it, or what it is part of, is still coming in.</summary>
    public bool IsPoppingIn
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
                if (node.Get<Animator>() is { IsLive: true, IsPlayingOnce: true })
                    return true;
            return false;
        }
    }

    /// <summary>
    /// Has every button refuse the press that follows the last one by less than a double-click, as when that press opened or
    /// closed a screen: the second press of a double-click then lands neither on what the first brought up nor on what it uncovered.
    /// </summary>
    public static void HoldOffDoubleClick() => Stage.Shared<LastOpening>().PressTime = Stage.Input.PressTime;

    /// <summary>As <see cref="HoldOffDoubleClick"/>, for this button alone, as when the last press has just brought it up.</summary>
    public void HoldOffOwnDoubleClick() => shownByPress = Stage.Input.PressTime;

    public override void OnPointerEnter(Pointer pointer) { }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerEnter(pointer);
        (HasExitedButtonWhileDown, WasPressedTooSoon) =
            (false, IsSecondOfDoubleClick(Stage.Shared<LastOpening>().PressTime) || IsSecondOfDoubleClick(shownByPress));
        if (WasPressedTooSoon || !CanTriggerPointerDown)
            return;
        if (IsDownActionSet ? FireActionDown() : IsClickActionSet)
        {
            base.OnPointerDown(pointer);
            OnPointerDownSuccess?.Invoke();
        }
        else
            OnPointerDownFailed?.Invoke();
    }

    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        if (Stage.UI.Selected is not null && !WasPressedTooSoon)
            FireActionUp();
    }

    /// <summary>Usually the release has just fired the action, and this frame takes no second one.</summary>
    public override void OnPointerClick(Pointer pointer)
    {
        // Refused at the press, it stays refused, however late it is let go.
        if (HasExitedButtonWhileDown || WasPressedTooSoon || !CanTriggerPointerClick)
            return;
        if (FireActionClick())
        {
            base.OnPointerClick(pointer);
            OnPointerUpSuccess?.Invoke();
        }
        else
            OnPointerUpFailed?.Invoke();
        Deselect();
    }

    public override void OnPointerExit(Pointer pointer)
    {
        var isCancelled = Pressed || pointer.Pressed is not null && Highlighted;
        if (isCancelled && CanTriggerPointerCancel)
            FireActionCancel();
        base.OnPointerExit(pointer);
        if (!isCancelled)
            return;
        OnPointerUpFailed?.Invoke();
        HasExitedButtonWhileDown = true;
        Deselect();
    }

    protected override void OnCreate() => AwakeTime = Stage.Clock.Time;

    // Each of these answers whether its action was accepted.

    protected abstract bool FireActionDown();

    protected abstract bool FireActionCancel();

    protected abstract bool FireActionClick();

    protected abstract bool FireActionUp();

    /// <summary>Whether the press being dealt with follows another one by less than a double-click.</summary>
    static bool IsSecondOfDoubleClick(DateTime first) =>
        (Stage.Input.PressTime - first).TotalSeconds is > 0 and < DoubleClickTime;

    void Deselect()
    {
        ClearLook();
        Stage.UI.Selected = null;
    }

    sealed class LastOpening
    {
        public DateTime PressTime;
    }
}
