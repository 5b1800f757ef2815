namespace Vantor.Engine;

/// <summary>A node that is a rectangle, held to its parent's by anchors.</summary>
public sealed class UiRect(string name, Node? parent = null) : Node(name, parent)
{
    static readonly Vector2 Middle = new(0.5f);

    float z;

    public Vector2 AnchorMin { get; set; } = Middle;
    public Vector2 AnchorMax { get; set; } = Middle;
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond what the anchors span: the whole size when they meet in a point.</summary>
    public Vector2 ExtraSize { get; set; }

    public Vector2 Size
    {
        get => ExtraSize + AnchorSpan;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Box Bounds => Box.Pivoted(Size, Pivot);

    public override Vector3 LocalPosition
    {
        get => new(AnchoredPosition + AnchorPoint, z);
        set => (AnchoredPosition, z) = (value.XY() - AnchorPoint, value.Z);
    }

    /// <summary>Where the rectangle is on the screen, through the canvas that it is on.</summary>
    public Box ScreenBounds => Bounds.Transform(ToScreen);

    /// <summary>The point of the parent's space that <see cref="AnchoredPosition"/> starts from.</summary>
    public Vector2 AnchorPoint => ParentBounds.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    Box ParentBounds => (Parent as UiRect)?.Bounds ?? default;
    Vector2 AnchorSpan => AnchorMin == AnchorMax ? default : ParentBounds.Size * (AnchorMax - AnchorMin);

    /// <summary>The space of a canvas is that of the screen, wherever its camera has taken it in the world.</summary>
    Matrix3x2 ToScreen => Get<Canvas>() is null && Parent is UiRect parent ? LocalMatrix * parent.ToScreen : Matrix3x2.Identity;

    /// <summary>Fills the parent, less the margins.</summary>
    public void Stretch(Margins margins = default)
    {
        var (low, high) = (new Vector2(margins.Left, margins.Bottom), new Vector2(margins.Right, margins.Top));
        (AnchorMin, AnchorMax, ExtraSize) = (Vector2.Zero, Vector2.One, -low - high);
        AnchoredPosition = low - (low + high) * Pivot;
    }

    public Vector2 ScreenToLocal(Vector2 screen) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(screen, inverse) : default;

    /// <summary>This rectangle in the space of another on the same canvas.</summary>
    public Box BoundsIn(UiRect other) => new(other.ScreenToLocal(ScreenBounds.Min), other.ScreenToLocal(ScreenBounds.Max));
}

/// <summary>A component that needs its node to be a <see cref="UiRect"/>.</summary>
public interface IWidget;

public abstract class Widget : Script, IWidget
{
    public UiRect Rect => (UiRect)Node;
}
