namespace Vantor.Kresta;

/// <summary>A speech bubble that moves from its given place as far as it must to stay on screen and off its subject.</summary>
public sealed class GuideBubble : Widget
{
    public const float Widest = Stage.Width - 2 * UIUtils.ScreenMargin;

    const float TailLength = 24, SubjectGap = 12;

    /// <summary>How near the tail comes to a corner.</summary>
    const float TailInset = 48;

    /// <summary>A wider bubble would look lopsided anywhere but in the middle.</summary>
    const float CentredWidth = 560;

    /// <summary>Where the body stands, from the bubble's own place, if there is room.</summary>
    public Vector2 BackgroundPos { get; set; }

    /// <summary>A negative x turns the tail to the other side, and a negative y puts it on top.</summary>
    public Vector2 Turn { get; set; } = Vector2.One;

    public UiRect Background => Node.Bind<UiRect>("imgExplainBG");

    UiRect Body => Node.Bind<UiRect>("body");

    public void PopIn() => Body.Get<Animator>()!.Play();

    /// <summary>Stands above the subject, or hangs below it where there is no room, and points its tail at it.</summary>
    /// <param name="hand">The guide's hand, which points at the subject and which the bubble keeps clear of too.</param>
    public void KeepClearOf(Box? subject, Box? hand = null)
    {
        var half = Background.Size / 2;
        var room = Stage.Screen.Max - half - new Vector2(UIUtils.ScreenMargin);
        if (Background.Size.X > CentredWidth)
            room.X = 0;
        var tip = Rect.AnchoredPosition + BackgroundPos;
        var reach = half.Y + TailLength;
        var isBelow = Turn.Y < 0;
        var tailRoom = half.X - TailInset;
        if (subject is { } box)
        {
            var clear = hand is { } other ? box.Union(other) : box;
            tip.X = Math.Clamp(tip.X, box.Center.X - tailRoom, box.Center.X + tailRoom);
            tip.Y = Math.Max(tip.Y, clear.Max.Y + SubjectGap);
            isBelow = tip.Y + reach > room.Y;
            if (isBelow)
                tip.Y = clear.Min.Y - SubjectGap;
        }
        var centre = Vector2.Clamp(tip with { Y = tip.Y + (isBelow ? -reach : reach) }, -room, room);
        Body.AnchoredPosition = centre - Rect.AnchoredPosition;

        var tail = Node.Bind<UiRect>("tail");
        var side = isBelow ? -1 : 1;
        var x = (subject?.Center.X ?? Rect.AnchoredPosition.X) - centre.X;
        tail.AnchoredPosition = new(Math.Clamp(x, -tailRoom, tailRoom), -side * half.Y);
        tail.LocalScale = Turn with { Y = side };
    }
}
