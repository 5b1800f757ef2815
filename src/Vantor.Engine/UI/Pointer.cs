namespace Vantor.Engine;

/// <summary>The pointer as a handler sees it. The one object serves every event.</summary>
public sealed class Pointer
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost graphic that catches the pointer.</summary>
    public Node? Over { get; internal set; }

    /// <summary>The node that took the press, until the release.</summary>
    public Node? Pressed { get; internal set; }
}

// An event goes to the nearest handler of its kind on or above the graphic under the pointer.

public interface IPressHandler
{
    void OnPointerDown(Pointer pointer);

    /// <summary>Follows every press, wherever the pointer is by then.</summary>
    void OnPointerUp(Pointer pointer);

    /// <summary>Follows the release, when that is over the node that was pressed.</summary>
    void OnPointerClick(Pointer pointer);

    void OnPointerEnter(Pointer pointer);

    void OnPointerExit(Pointer pointer);
}

public interface IDragHandler
{
    void OnDragBegin(Pointer pointer);

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer);
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}
