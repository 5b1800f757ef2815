namespace Vantor.UI;

/// <summary>A button that fires an action when it is pressed, released or left.</summary>
public abstract class AbstractActionButton : Button
{
    public const float DefaultDelayTouchTime = 0.3f;

    double AwakeTime;
    bool HasExitedButtonWhileDown, WasPressedTooSoon;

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
    protected virtual bool CanTouch => IsInteractable && !DelayTouch && !IsPoppingIn;

    /// <summary>
    /// Whether it, or what it is part of, is still coming in. Until then it takes no touch, so that the second click of a
    /// double-click does not dismiss a popup that the first has opened before it is seen.
    /// </summary>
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

    public override void OnPointerEnter(Pointer pointer) { }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerEnter(pointer);
        (HasExitedButtonWhileDown, WasPressedTooSoon) = (false, IsPoppingIn);
        if (!CanTriggerPointerDown)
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
        // A press in the pop-in is not half of a click.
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

    void Deselect()
    {
        ClearLook();
        Stage.UI.Selected = null;
    }
}
