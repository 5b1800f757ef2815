namespace Vantor.Engine;

public enum MouseButton { Primary, Secondary }

public enum Key { Escape, Enter, Backspace, Paste, S, D }

public enum TouchPhase { Began, Held, Ended }

public readonly record struct Touch(Vector2 Position, TouchPhase Phase, Vector2 Delta = default);

/// <summary>
/// What the player does, as it stands for the whole of a frame. The host posts events as they come; they are dealt out over
/// frames so that every press and release is seen, in order, at its own position.
/// </summary>
public sealed class Input(IWallClock clock)
{
    readonly Queue<Event> queue = [];
    readonly List<Touch> touches = [];
    readonly HashSet<Key> keysHeld = [], keysPressed = [], keysReleased = [];
    readonly bool[] held = new bool[2], changed = new bool[2];
    Vector2? secondFinger, lastSecondFinger;

    enum Kind { Move, Button, Wheel, Key, Text, Composition, SecondFinger }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Notches turned this frame; away from the player is positive.</summary>
    public float Wheel { get; private set; }

    /// <summary>The mouse is also touch 0.</summary>
    public IReadOnlyList<Touch> Touches => IsHidden ? [] : touches;

    /// <summary>While set, the game sees no button or touch; the UI still does, so that an overlay can take them.</summary>
    public bool IsHeldBack { get; set; }

    public string TypedText { get; private set; } = "";

    /// <summary>What the input method is still composing.</summary>
    public string Composition { get; private set; } = "";

    /// <summary>When, on the host's clock, the pointer was pressed the last time that has been dealt out.</summary>
    public DateTime PressTime { get; private set; }

    /// <summary>Whether every posted event has been dealt out.</summary>
    public bool IsIdle => queue.Count == 0;

    internal Touch? Pointer { get; private set; }

    /// <summary>Set for a gesture that the hold-off refuses, which neither the game nor the UI sees.</summary>
    internal bool IsRefused { get; set; }

    bool IsHidden => IsHeldBack || IsRefused;

    public bool IsDown(MouseButton button = MouseButton.Primary) => !IsHidden && held[(int)button];

    public bool WasPressed(MouseButton button = MouseButton.Primary) => IsDown(button) && changed[(int)button];

    public bool WasReleased(MouseButton button = MouseButton.Primary) => !IsHidden && !held[(int)button] && changed[(int)button];

    public bool IsDown(Key key) => keysHeld.Contains(key);

    /// <summary>Also true when a held key repeats.</summary>
    public bool WasPressed(Key key) => keysPressed.Contains(key);

    public bool WasReleased(Key key) => keysReleased.Contains(key);

    public void PostMove(Vector2 position) => queue.Enqueue(new(Kind.Move, position));

    /// <param name="at">When it happened on the host's clock, if that was before it was posted.</param>
    public void PostButton(MouseButton button, bool down, Vector2 position, DateTime? at = null)
    {
        PostMove(position);
        queue.Enqueue(new(Kind.Button, Code: (int)button, IsDown: down, At: at ?? clock.UtcNow));
    }

    public void PostWheel(float notches) => queue.Enqueue(new(Kind.Wheel, new(0, notches)));

    public void PostKey(Key key, bool down) => queue.Enqueue(new(Kind.Key, Code: (int)key, IsDown: down));

    public void PostText(string text) => queue.Enqueue(new(Kind.Text, Text: text));

    public void PostComposition(string text) => queue.Enqueue(new(Kind.Composition, Text: text));

    /// <summary>Where the second finger of a pinch is, or null once it is lifted.</summary>
    public void PostSecondFinger(Vector2? position) =>
        queue.Enqueue(new(Kind.SecondFinger, position ?? default, IsDown: position.HasValue));

    internal void BeginFrame()
    {
        var start = PointerPosition;
        (Wheel, TypedText, lastSecondFinger) = (0, "", secondFinger);
        Array.Clear(changed);
        keysPressed.Clear();
        keysReleased.Clear();

        while (queue.TryPeek(out var next))
        {
            // A drag is seen at its last position for a frame before it ends there.
            if (next is { Kind: Kind.Button, IsDown: false } && PointerPosition != start)
                break;
            // Typed text reaches its field before the press that may leave the field.
            if (next is { Kind: Kind.Button or Kind.Key, IsDown: true } && TypedText.Length > 0)
                break;
            Apply(queue.Dequeue());
            if (next.Kind == Kind.Button || next is { Kind: Kind.Key, IsDown: true })
                break;
        }

        touches.Clear();
        var phase = !changed[0] ? TouchPhase.Held : held[0] ? TouchPhase.Began : TouchPhase.Ended;
        Pointer = held[0] || changed[0] ? new Touch(PointerPosition, phase, PointerPosition - start) : null;
        if (Pointer is not { } first)
            return;
        touches.Add(first);
        if (secondFinger is { } second)
            touches.Add(lastSecondFinger is { } last ? new(second, TouchPhase.Held, second - last) : new(second, TouchPhase.Began));
    }

    void Apply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                PointerPosition = next.Point;
                break;
            case Kind.Button:
                changed[next.Code] = held[next.Code] != next.IsDown;
                held[next.Code] = next.IsDown;
                if (next is { IsDown: true, Code: (int)MouseButton.Primary })
                    PressTime = next.At;
                break;
            case Kind.Wheel:
                Wheel += next.Point.Y;
                break;
            case Kind.Key when next.IsDown:
                keysHeld.Add((Key)next.Code);
                keysPressed.Add((Key)next.Code);
                break;
            case Kind.Key:
                keysHeld.Remove((Key)next.Code);
                keysReleased.Add((Key)next.Code);
                break;
            case Kind.Text:
                (TypedText, Composition) = (TypedText + next.Text, "");
                break;
            case Kind.Composition:
                Composition = next.Text;
                break;
            case Kind.SecondFinger:
                secondFinger = next.IsDown ? next.Point : null;
                break;
        }
    }

    readonly record struct Event(
        Kind Kind, Vector2 Point = default, int Code = 0, bool IsDown = false, string Text = "", DateTime At = default);
}
