namespace Vantor.UI;

/// <summary>A button that fires an action when it is pressed, released or left.</summary>
public abstract class AbstractActionButton : Button
{
    bool HasExitedButtonWhileDown;

    public event Action? OnPointerDownSuccess, OnPointerDownFailed, OnPointerUpSuccess, OnPointerUpFailed;

    /// <summary>Goes with each of its actions.</summary>
    public object? UserActionData { get; set; }

    protected abstract bool IsDownActionSet { get; }
    protected abstract bool IsClickActionSet { get; }
    protected abstract bool IsCancelActionSet { get; }
    protected abstract bool CanTriggerPointerDown { get; }
    protected abstract bool CanTriggerPointerCancel { get; }
    protected abstract bool CanTriggerPointerClick { get; }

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

    public override void OnPointerEnter(Pointer pointer) { }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerEnter(pointer);
        HasExitedButtonWhileDown = false;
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
        if (Stage.UI.Selected is not null)
            FireActionUp();
    }

    /// <summary>Usually the release has just fired the action, and this frame takes no second one.</summary>
    public override void OnPointerClick(Pointer pointer)
    {
        if (HasExitedButtonWhileDown || !CanTriggerPointerClick)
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
