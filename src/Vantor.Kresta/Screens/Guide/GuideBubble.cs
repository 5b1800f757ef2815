namespace Vantor.Kresta;

/// <summary>A speech bubble that moves from its given place as far as it must to stay on screen and off its subject.</summary>
public sealed class GuideBubble : Widget
{
    const float ExplainBGSpace = 40;
    const float FontSize = 32;

    /// <summary>A text of more characters is set in two lines.</summary>
    const int LongestLine = 30;

    const float ScreenMargin = 8, TailLength = 24, SubjectGap = 12;

    /// <summary>How near the tail comes to a corner.</summary>
    const float TailInset = 48;

    /// <summary>A wider bubble would look lopsided anywhere but in the middle.</summary>
    const float CentredWidth = 560;

    Vector2 backgroundPos = new(107, 0);
    Vector2 turn = Vector2.One;

    static float WidestBubble => Stage.Width - 2 * ScreenMargin;

    UiRect Body => Node.Bind<UiRect>("body");
    UiRect Background => Node.Bind<UiRect>("imgExplainBG");

    /// <param name="overturn">A negative x turns the tail to the other side, and a negative y puts it on top.</param>
    public void Say(string text, Vector2? overturn, Vector2? background)
    {
        var label = Node.BindText("txtExplain", text);
        var letters = text.Length <= LongestLine ? text.Length : text.Length * 0.5f;
        label.FontSize = Math.Min(FontSize, MathF.Floor((WidestBubble - ExplainBGSpace) / letters));
        label.Wrap = text.Length > LongestLine;
        label.Rect.Size = label.Rect.Size with { X = letters * label.FontSize };
        Background.Size = Background.Size with { X = label.Rect.Size.X + ExplainBGSpace };
        (backgroundPos, turn) = (background ?? backgroundPos, overturn ?? turn);
        Body.Get<Animator>()!.Play();
    }

    /// <summary>Stands above the subject, or hangs below it where there is no room, and points its tail at it.</summary>
    public void KeepClearOf(Box? subject)
    {
        var half = Background.Size / 2;
        var room = Stage.Screen.Max - half - new Vector2(ScreenMargin);
        if (Background.Size.X > CentredWidth)
            room.X = 0;
        var tip = Rect.AnchoredPosition + backgroundPos;
        var reach = half.Y + TailLength;
        var isBelow = turn.Y < 0;
        var tailRoom = half.X - TailInset;
        if (subject is { } box)
        {
            tip.X = Math.Clamp(tip.X, box.Center.X - tailRoom, box.Center.X + tailRoom);
            tip.Y = Math.Max(tip.Y, box.Max.Y + SubjectGap);
            isBelow = tip.Y + reach > room.Y;
            if (isBelow)
                tip.Y = box.Min.Y - SubjectGap;
        }
        var centre = Vector2.Clamp(tip with { Y = tip.Y + (isBelow ? -reach : reach) }, -room, room);
        Body.AnchoredPosition = centre - Rect.AnchoredPosition;

        var tail = Node.Bind<UiRect>("tail");
        var side = isBelow ? -1 : 1;
        var x = (subject?.Center.X ?? Rect.AnchoredPosition.X) - centre.X;
        tail.AnchoredPosition = new(Math.Clamp(x, -tailRoom, tailRoom), -side * half.Y);
        tail.LocalScale = turn with { Y = side };
    }
}
