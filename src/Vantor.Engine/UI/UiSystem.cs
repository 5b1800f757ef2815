namespace Vantor.Engine;

/// <summary>Finds what is under the pointer and sends it the pointer's events.</summary>
public sealed class UiSystem
{
    const float DragThreshold = 10;

    readonly Input input;
    readonly Pointer pointer = new();
    IPressHandler? hovered, pressed;
    IDragHandler? dragged;
    bool isDragging;

    internal UiSystem(Input input) => (this.input, HoldOff) = (input, new(this));

    /// <summary>What refuses a press that comes too soon after something came or went.</summary>
    public HoldOff HoldOff { get; }

    /// <summary>The widget that the last press chose, if any.</summary>
    public Node? Selected { get => field is { IsLive: true } ? field : null; set; }

    internal List<Canvas> Canvases { get; } = [];

    /// <summary>The topmost graphic that catches the pointer at a screen point.</summary>
    public Graphic? HitTest(Vector2 screen)
    {
        var canvases = FitCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (HitTest((UiRect)canvases[i].Node, screen, screen) is { } hit)
                return hit;
        return null;
    }

    /// <returns>The live canvases, from the bottom up.</returns>
    internal List<Canvas> FitCanvases()
    {
        for (var i = 0; i < Canvases.Count; i++)
        {
            Canvases[i].Fit();
            for (var j = i; j > 0 && Canvases[j - 1].Order > Canvases[j].Order; j--)
                (Canvases[j - 1], Canvases[j]) = (Canvases[j], Canvases[j - 1]);
        }
        return Canvases;
    }

    /// <summary>Judges the press before anything reads it, and takes back one that has come to be refused.</summary>
    internal void BeginFrame()
    {
        if (HoldOff.BeginFrame(input.Pointer, input.PressTime))
            Cancel();
        input.IsRefused = HoldOff.IsRefusing;
    }

    internal void Update()
    {
        var touch = HoldOff.IsRefusing ? null : input.Pointer;
        if (touch is null && input.Wheel == 0)
            return;
        pointer.Position = input.PointerPosition;
        pointer.Over = HitTest(pointer.Position)?.Node;
        Hover(HandlerOf<IPressHandler>(pointer.Over));
        if (input.Wheel != 0)
            HandlerOf<IWheelHandler>(pointer.Over)?.OnWheel(input.Wheel);

        // What the handlers bring up or take down is the gesture's own doing, and does not refuse it.
        HoldOff.IsStirring = true;
        switch (touch)
        {
            case { Phase: TouchPhase.Began }:
                Press();
                break;
            case { Phase: TouchPhase.Held } held when held.Delta != default:
                Drag();
                break;
            case { Phase: TouchPhase.Ended }:
                Release();
                break;
        }
        HoldOff.IsStirring = touch is { Phase: TouchPhase.Held } moved && moved.Delta != default;
    }

    static Graphic? HitTest(UiRect rect, Vector2 local, Vector2 screen)
    {
        var isInside = rect.Bounds.Contains(local);
        if (rect.Get<CanvasGroup>() is { BlocksPointer: false } || !isInside && rect.Get<Clipper>() is not null)
            return null;
        for (var i = rect.Children.Count - 1; i >= 0; i--)
        {
            if (rect.Children[i] is UiRect { IsLive: true } child && child.Get<Canvas>() is null &&
                Matrix3x2.Invert(child.LocalMatrix, out var inverse) &&
                HitTest(child, Vector2.Transform(local, inverse), screen) is { } hit)
            {
                return hit;
            }
        }
        return isInside && rect.Visual is Graphic { IsLive: true, CatchesPointer: true } own && own.Catches(screen) ? own : null;
    }

    static T? HandlerOf<T>(Node? node) where T : class => node is null ? null : Live(node.Get<T>()) ?? HandlerOf<T>(node.Parent);

    /// <summary>Any handler may hide or destroy another, so each is looked at just before its call.</summary>
    static T? Live<T>(T? handler) where T : class => handler is Component { IsLive: true } ? handler : null;

    static Node? NodeOf(object? handler) => (handler as Component)?.Node;

    void Hover(IPressHandler? handler)
    {
        if (handler == hovered)
            return;
        Live(hovered)?.OnPointerExit(pointer);
        hovered = handler;
        Live(hovered)?.OnPointerEnter(pointer);
    }

    void Press()
    {
        (pressed, dragged, isDragging, Selected) = (hovered, HandlerOf<IDragHandler>(pointer.Over), false, null);
        (pointer.PressPosition, pointer.Pressed) = (pointer.Position, NodeOf(pressed));
        Live(pressed)?.OnPointerDown(pointer);
    }

    void Drag()
    {
        if (Live(dragged) is null)
            return;
        if (!isDragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
                return;
            isDragging = true;
            // Scrolling a list takes the press away from the button that it began on.
            if (pressed is not null && NodeOf(pressed) != NodeOf(dragged))
            {
                Selected = null;
                Live(pressed)?.OnPointerUp(pointer);
                (pressed, pointer.Pressed) = (null, null);
            }
            Live(dragged)?.OnDragBegin(pointer);
        }
        Live(dragged)?.OnDrag(pointer);
    }

    /// <summary>
    /// Takes back a press that has come to be refused: its button is left without acting, and its drag ends over nothing, so
    /// that it drops nothing.
    /// </summary>
    void Cancel()
    {
        var (wasPressed, wasDragged) = (pressed, isDragging ? dragged : null);
        (pressed, dragged, isDragging, Selected, pointer.Over) = (null, null, false, null, null);
        Hover(null);
        Live(wasPressed)?.OnPointerUp(pointer);
        Live(wasDragged)?.OnDragEnd(pointer);
        pointer.Pressed = null;
    }

    void Release()
    {
        var (wasPressed, wasDragged) = (pressed, isDragging ? dragged : null);
        (pressed, dragged, isDragging) = (null, null, false);
        Live(wasPressed)?.OnPointerUp(pointer);
        if (wasPressed == hovered)
            Live(wasPressed)?.OnPointerClick(pointer);
        Live(wasDragged)?.OnDragEnd(pointer);
        pointer.Pressed = null;
        Hover(null);
    }
}
