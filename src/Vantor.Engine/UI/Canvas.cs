namespace Vantor.Engine;

/// <summary>
/// The root of a UI tree: a rectangle of design pixels that covers the view of its camera. One inside another comes and goes with
/// its parent, but is drawn and takes the pointer by its own order.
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
    }
}

/// <summary>Fades a subtree, and can take it out of the pointer's reach. Transparent alone, it still takes the pointer.</summary>
public sealed class CanvasGroup : Component, IWidget
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;
}

/// <summary>Cuts off what is drawn, and what the pointer can hit, at the edge of its rectangle.</summary>
public sealed class Clipper : Component, IWidget
{
    public UiRect Rect => (UiRect)Node;
}

/// <summary>Draws what is inside it in scene units, so that a canvas can show figures that were made for a scene.</summary>
public sealed class Diorama : Component, IWidget;
