namespace Vantor.Engine;

/// <summary>
/// Takes presses on its own graphic and those below it, and sinks while it is pressed. It holds off a double-click on itself when
/// it comes or starts taking presses, as when it pops up under the pointer.
/// </summary>
public class Button : Widget, IPressHandler
{
    const float SunkScale = 0.94f;
    static readonly Color SunkTint = new(0.88f, 0.88f, 0.88f);
    static readonly Color DisabledTint = new(0.7f, 0.7f, 0.7f);

    public event Action? Clicked;

    public bool Interactable
    {
        get;
        set
        {
            if (value && !field && IsLive)
                Stage.UI.HoldOff.WidgetCame(Node);
            field = value;
        }
    } = true;

    /// <summary>Whether a press makes it the UI's selected node.</summary>
    public bool Selectable { get; set; } = true;

    /// <summary>Off for a button that covers much more than it shows.</summary>
    public bool Sinks { get; set; } = true;

    public bool Pressed { get; private set; }
    public bool Highlighted { get; private set; }

    /// <summary>Its own switch and those of the canvas groups above it.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
                if (node.Get<CanvasGroup>() is { Interactable: false })
                    return false;
            return Interactable;
        }
    }

    public virtual void OnPointerDown(Pointer pointer)
    {
        Pressed = IsInteractable;
        if (Pressed && Selectable)
            Stage.UI.Selected = Node;
    }

    public virtual void OnPointerUp(Pointer pointer) => Pressed = false;

    public virtual void OnPointerClick(Pointer pointer)
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }

    public virtual void OnPointerEnter(Pointer pointer) => Highlighted = true;

    public virtual void OnPointerExit(Pointer pointer) => Highlighted = false;

    protected void ClearLook() => Pressed = Highlighted = false;

    protected override void OnDisable() => ClearLook();

    private protected override void Register(bool live)
    {
        base.Register(live);
        if (live)
            Stage.UI.HoldOff.WidgetCame(Node);
    }

    /// <summary>The look is only drawn: the rectangle stays as it is, so that a press at its edge does not slip off.</summary>
    internal Brush Dress(in Brush brush) => this switch
    {
        { Interactable: false } => brush with { Tint = brush.Tint * DisabledTint },
        { Pressed: true, Sinks: true } => brush with
        {
            Matrix = Matrix3x2.CreateScale(SunkScale, Rect.Bounds.Center) * brush.Matrix,
            Tint = brush.Tint * SunkTint,
        },
        _ => brush,
    };
}
