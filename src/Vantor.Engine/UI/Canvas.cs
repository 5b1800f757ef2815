namespace Vantor.Engine;

/// <summary>
/// The root of a UI tree: a rectangle of design pixels that covers the view of its camera. One inside another comes and goes with
/// its parent, but is drawn and takes the pointer by its own order. It is a layer of the hold-off by being made.
/// </summary>
public sealed class Canvas : Component, IWidget
{
    /// <summary>Without a camera the canvas lies at the origin, one unit to the pixel.</summary>
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                Fit();
        }
    }

    public float PlaneDistance { get; set; } = 1;

    /// <summary>Canvases of a higher order are drawn, and take the pointer, above those of a lower.</summary>
    public int Order { get; set; }

    internal Matrix3x2 View => Matrix3x2.Invert(Node.WorldMatrix, out var inverse) ? inverse : Matrix3x2.Identity;

    internal void Fit()
    {
        ((UiRect)Node).Size = Stage.Screen.Size;
        if (Camera is not { Node.IsDestroyed: false })
            return;
        Node.Position = Camera.ScreenToWorld(Vector2.Zero, PlaneDistance);
        Node.LocalScale = new(1 / Camera.PixelsPerUnit);
    }

    private protected override void Register(bool live)
    {
        Stage.UI.Canvases.Keep(this, live);
        Fit();
        // A group on the canvas says when it takes presses.
        if (Node.Get<CanvasGroup>() is null)
            Stage.UI.HoldOff.LayerChanged();
    }
}

/// <summary>Fades a subtree, and can take it out of the pointer's reach. Transparent alone, it still takes the pointer.</summary>
public sealed class CanvasGroup : Component, IWidget
{
    bool tookPresses;

    public float Alpha { get; set; } = 1;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Notice();
        }
    } = true;

    public bool BlocksPointer
    {
        get;
        set
        {
            field = value;
            Notice();
        }
    } = true;

    /// <summary>
    /// Whether it is a layer, such as a panel, a popup, an offer or a step of a guide, whose coming and going, or starting and
    /// stopping taking presses, holds off every press within a double-click. Any other group holds off only presses on itself,
    /// when it comes or starts taking them.
    /// </summary>
    public bool HoldsOff
    {
        get;
        set
        {
            // Declared on a group that is up already, it counts as come.
            if (value != field && tookPresses)
                Stage.UI.HoldOff.LayerChanged();
            field = value;
        }
    }

    /// <summary>Whether it is a layer: declared one, or on a canvas, which is one by being made.</summary>
    public bool IsLayer => HoldsOff || Node.Get<Canvas>() is not null;

    /// <summary>Whether it is live, and neither it nor a group above it keeps the pointer out.</summary>
    bool TakesPresses
    {
        get
        {
            if (!IsLive)
                return false;
            for (var node = Node; node is not null; node = node.Parent)
                if (node.Get<CanvasGroup>() is { Interactable: false } or { BlocksPointer: false })
                    return false;
            return true;
        }
    }

    private protected override void Register(bool live) => Notice();

    void Notice()
    {
        var takesPresses = TakesPresses;
        if (takesPresses == tookPresses)
            return;
        tookPresses = takesPresses;
        if (IsLayer)
            Stage.UI.HoldOff.LayerChanged();
        else if (takesPresses)
            Stage.UI.HoldOff.WidgetCame(Node);
    }
}

/// <summary>Cuts off what is drawn, and what the pointer can hit, at the edge of its rectangle.</summary>
public sealed class Clipper : Component, IWidget
{
    public UiRect Rect => (UiRect)Node;
}

/// <summary>Draws what is inside it in scene units, so that a canvas can show figures that were made for a scene.</summary>
public sealed class Diorama : Component, IWidget;
