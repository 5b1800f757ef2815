namespace Vantor.UI;

/// <summary>A button that fires an action when it is pressed, released or left.</summary>
public abstract class AbstractActionButton : Button
{
    public const float DefaultDelayTouchTime = 0.3f;

    /// <summary>The second press of a double-click comes sooner than this after the first; a deliberate click comes later.</summary>
    public const float DoubleClickTime = 0.28f;

    double AwakeTime;
    bool HasExitedButtonWhileDown, WasPressedTooSoon;
    Moment? shown;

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
    /// Has every button refuse a press that comes within a double-click of now, as when a screen or a panel opens or closes, by a
    /// press or by itself: the second press of a double-click then lands neither on what the first brought up nor on what it
    /// uncovered, and a press meant for what lay there before does not act on what has just come over it. Now is when the frame
    /// is first drawn, so that a slow load does not eat into it.
    /// </summary>
    public static void HoldOffDoubleClick() => Stage.Shared<LastOpening>().Stamp();

    /// <summary>As <see cref="HoldOffDoubleClick"/>, for this button alone, as when it pops up under the pointer.</summary>
    public void HoldOffOwnDoubleClick() => (shown ??= new()).Stamp();

    /// <summary>Whether a press now would be refused as one that came too soon after something opened or closed.</summary>
    public bool IsHoldingOff => HoldsOff(Stage.Clock.UtcNow);

    /// <summary>
    /// Whether every button would refuse a press made at this moment of the host's clock, for what takes presses of its own, such
    /// as the field, which holds to the same rule.
    /// </summary>
    public static bool AllHoldOff(DateTime press) => IsNear(Stage.Shared<LastOpening>(), press);

    public override void OnPointerEnter(Pointer pointer) { }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerEnter(pointer);
        (HasExitedButtonWhileDown, WasPressedTooSoon) = (false, HoldsOff(Stage.Input.PressTime));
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

    /// <summary>
    /// Whether a press at this moment of the host's clock lies within a double-click of the last opening or closing, or of this
    /// button's popping up. One a little before counts too: it is dealt out after, so it was made for what lay there before.
    /// </summary>
    bool HoldsOff(DateTime press) => AllHoldOff(press) || IsNear(shown, press);

    static bool IsNear(Moment? moment, DateTime press) =>
        moment is not null && Math.Abs((press - moment.At).TotalSeconds) < DoubleClickTime;

    void Deselect()
    {
        ClearLook();
        Stage.UI.Selected = null;
    }

    /// <summary>When something came or went, on the host's clock: when it was first drawn, or until then when it happened.</summary>
    class Moment
    {
        bool isAwaitingDraw;

        public DateTime At { get; private set; }

        public void Stamp()
        {
            At = Stage.Clock.UtcNow;
            if (isAwaitingDraw)
                return;
            isAwaitingDraw = true;
            Stage.WhenDrawn(() => (At, isAwaitingDraw) = (Stage.Clock.UtcNow, false));
        }
    }

    sealed class LastOpening : Moment;
}
