namespace Vantor.Engine;

/// <summary>
/// Refuses a press that would land on what has just come or gone: the second press of a double-click on what the first brought
/// up or uncovered, or a press meant for what lay there before something came over it. A layer (every canvas, and every canvas
/// group that <see cref="CanvasGroup.HoldsOff"/>: a screen, a panel, a popup, an offer, a step of a guide) that comes, goes, or
/// starts or stops taking presses holds off every press within a double-click of it, before or after, wherever the press lies. A
/// widget that comes or starts taking presses holds off those on itself alone. The moment is when the change is first drawn, so
/// that a slow load does not eat into it. A press is refused for its whole gesture: no handler hears of it and
/// <see cref="Input"/> shows the game nothing of it.
/// </summary>
public sealed class HoldOff
{
    /// <summary>The second press of a double-click comes sooner than this after the first, and a deliberate click later.</summary>
    public const float DoubleClickTime = 0.28f;

    /// <summary>How long a widget's moment is kept: far longer than a press waits to be dealt out.</summary>
    static readonly TimeSpan Kept = TimeSpan.FromSeconds(2);

    readonly UiSystem ui;
    readonly Mark layers = new();
    readonly Dictionary<Node, Mark> widgets = [];
    readonly List<Mark> undrawn = [];
    readonly Action drawn;
    DateTime pressedAt;
    Node? pressedOn;

    internal HoldOff(UiSystem ui) => (this.ui, drawn) = (ui, Drawn);

    /// <summary>Whether the gesture under way is refused.</summary>
    public bool IsRefusing { get; private set; }

    /// <summary>
    /// While the gesture under way is handled or moved: what comes or goes then is its own doing, and does not refuse it.
    /// </summary>
    internal bool IsStirring { get; set; }

    /// <summary>Whether a press made now at a screen point would be refused, for what waits until one would be taken.</summary>
    public bool Refuses(Vector2 screen) => Refuses(Stage.Clock.UtcNow, ui.HitTest(screen)?.Node, byAnything: true);

    internal void LayerChanged() => Stamp(layers);

    internal void WidgetCame(Node widget)
    {
        if (!widgets.TryGetValue(widget, out var mark))
            widgets[widget] = mark = new();
        Stamp(mark);
    }

    /// <summary>
    /// Judges a press as it begins, by when it was made, and a gesture under way against what has come since by itself.
    /// </summary>
    /// <returns>Whether the gesture under way has just come to be refused, and what it began must be taken back.</returns>
    internal bool BeginFrame(Touch? touch, DateTime pressTime)
    {
        IsStirring = false;
        Forget();
        switch (touch)
        {
            case null:
                (IsRefusing, pressedOn) = (false, null);
                return false;
            case { Phase: TouchPhase.Began } began:
                (pressedAt, pressedOn) = (pressTime, ui.HitTest(began.Position)?.Node);
                IsRefusing = Refuses(pressedAt, pressedOn, byAnything: true);
                return false;
            case var held:
                IsStirring = held.Value is { Phase: TouchPhase.Held, Delta: var delta } && delta != default;
                if (IsRefusing || !Refuses(pressedAt, pressedOn, byAnything: false))
                    return false;
                IsRefusing = true;
                return true;
        }
    }

    /// <param name="byAnything">False to count only what came by itself, and not by the gesture under way.</param>
    bool Refuses(DateTime press, Node? on, bool byAnything)
    {
        if (Near(layers, press, byAnything))
            return true;
        for (var node = on; node is not null; node = node.Parent)
            if (widgets.TryGetValue(node, out var mark) && Near(mark, press, byAnything))
                return true;
        return false;
    }

    static bool Near(Mark mark, DateTime press, bool byAnything) =>
        Math.Abs((press - (byAnything ? mark.Any : mark.Unbidden)).TotalSeconds) < DoubleClickTime;

    void Stamp(Mark mark)
    {
        var now = Stage.Clock.UtcNow;
        (mark.Any, mark.IsAnyUndrawn) = (now, true);
        if (!IsStirring)
            (mark.Unbidden, mark.IsUnbiddenUndrawn) = (now, true);
        if (undrawn.Count == 0)
            Stage.WhenDrawn(drawn);
        if (!undrawn.Contains(mark))
            undrawn.Add(mark);
    }

    void Drawn()
    {
        var now = Stage.Clock.UtcNow;
        foreach (var mark in undrawn)
        {
            if (mark.IsAnyUndrawn)
                (mark.Any, mark.IsAnyUndrawn) = (now, false);
            if (mark.IsUnbiddenUndrawn)
                (mark.Unbidden, mark.IsUnbiddenUndrawn) = (now, false);
        }
        undrawn.Clear();
    }

    void Forget()
    {
        if (widgets.Count == 0)
            return;
        var before = Stage.Clock.UtcNow - Kept;
        foreach (var (widget, mark) in widgets)
            if (mark.Any < before && !mark.IsAnyUndrawn)
                widgets.Remove(widget);
    }

    /// <summary>
    /// When something came or went, and when it last did so by itself: when that was first drawn, or until then when it happened.
    /// </summary>
    sealed class Mark
    {
        public DateTime Any = DateTime.MinValue, Unbidden = DateTime.MinValue;
        public bool IsAnyUndrawn, IsUnbiddenUndrawn;
    }
}
