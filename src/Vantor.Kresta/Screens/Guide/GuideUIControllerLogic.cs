namespace Vantor.Kresta;

/// <summary>The guide's widgets: the bubble, the finger, the ring, the click area and a spotlight on what the step is about.</summary>
public sealed class GuideUIControllerLogic(GuideState state) : UIControllerLogic(state)
{
    const float MaskAlpha = 0.8f, ExplainBGSpace = 40, FontSize = 32;

    /// <summary>A text of more characters is set in two lines.</summary>
    const int LongestLine = 30;

    /// <summary>How far within the corner of what is to be clicked the fingertip touches it.</summary>
    const float TipInset = 4;

    /// <summary>The frame's size at the height of its beckoning, as its clip has it, to its size at rest.</summary>
    const float Beckoning = 1.06f;

    /// <summary>A button of the screen below that lies this share or more within what the frame surrounds is taken in.</summary>
    const float TakenIn = 1 / 3f;

    /// <summary>Between the frame and a button that it keeps out.</summary>
    const float FrameGap = 4;

    /// <summary>How much larger the ring's rectangle and the spotlight's are than what they surround.</summary>
    static readonly Vector2 RingSpace = new(38), SpotSpace = new(30);

    static readonly Vector2 hidePos = new(5000, 0), UsualBGPos = new(107, 0);
    static readonly Box Parked = Box.Around(hidePos, Vector2.Zero);

    UiRect finger = null!, tip = null!, hand = null!, hint = null!, rectClick = null!, spot = null!;
    GameActionButton btnClick = null!, btnSpot = null!;
    Vector2 tipAt;
    Animator animFinger = null!;
    GuideBubble guideExplain = null!;
    Text txtExplain = null!;
    CanvasGroup cgGuide = null!, cgImgRole = null!;
    Node mask = null!, txtNext = null!;

    /// <summary>What the frame surrounds, and what is lit.</summary>
    Box framed = Parked, lit = Parked;

    public void SetShown(bool show) => cgGuide.Alpha = show ? 1 : 0;

    /// <summary>The bubble keeps the last step's <paramref name="overturn"/> and <paramref name="background"/> unless given.</summary>
    public void Explain(string text, Vector2 at, Vector2? overturn = null, Vector2? background = null)
    {
        SetTxtExplain(text);
        SetGuideExplainPos(at);
        if (overturn is { } scale)
            SetImgExplainBGOverturn(scale);
        if (background is { } pos)
            SetRectImgExplainBGPos(pos);
    }

    /// <param name="subject">The thing to click, if that is not just what the click area covers.</param>
    /// <param name="button">What the finger touches, if that is not the click area.</param>
    public void AskForClick(Box area, Vector2? finger = null, Vector2? hint = null, Box? subject = null, Box? button = null)
    {
        Lay(area, subject ?? area, finger ?? area.Center, "FingerClick", isLit: true, button ?? area);
        SetHint(subject ?? Box.Around(hint ?? area.Center, area.Size));
    }

    public void AskToReadOn(Box? subject)
    {
        Lay(Stage.Screen, subject, hidePos, "FingerClick", isLit: subject is not null);
        txtNext.IsActive = true;
    }

    public void AskForDrag(Box card, Vector2 finger, string trigger) => Lay(Parked, card, finger, trigger, isLit: false);

    public void AskForSlide(Vector2 finger) => Lay(Parked, null, finger, "FingerSlide", isLit: false);

    /// <summary>A widget of a screen below, in the guide's space, at the size of its rest should it be popping in.</summary>
    public Box Place(UiRect widget) => Box.Around(GamePlayUtils.GetUIScrPos(Parent, widget).XY(), widget.Size);

    public void SetHint(Box around)
    {
        framed = around;
        KeepFrameClear();
    }

    /// <summary>Lays the frame and the light anew, for buttons that have come or gone below them since.</summary>
    public void KeepFrameClear()
    {
        var faces = ButtonFaces().ToList();
        var frame = Frame(framed, faces);
        SetHintPos(frame.Center);
        hint.Size = frame.Size / Beckoning;
        var light = Light(lit, faces);
        (spot.AnchoredPosition, spot.Size) = (light.Center, light.Size);
    }

    public void SetTxtExplain(string text)
    {
        txtExplain.Value = text;
        SetRectTxtExplainSize();
        SetRectImgExplainBGSize();
        guideExplain.PopIn();
    }

    public void SetGuideExplainPos(Vector2 pos) => guideExplain.Rect.AnchoredPosition = pos;

    public void SetGuideExplainLoposPos(Vector2 pos) => guideExplain.Rect.LocalPosition = pos.WithZ();

    public void SetRectImgExplainBGPos(Vector2 pos) => guideExplain.BackgroundPos = pos == Vector2.Zero ? UsualBGPos : pos;

    public void SetImgExplainBGOverturn(Vector2 scale) => guideExplain.Turn = scale;

    public void SetFingerPos(Vector2 pos) => finger.AnchoredPosition = pos;

    public void SetAnimFingerTrigger(string name) => animFinger.SetTrigger(name);

    public void SetHintPos(Vector2 pos) => hint.AnchoredPosition = pos;

    public void SetBtnClickPos(Vector2 pos) => rectClick.AnchoredPosition = pos;

    public void SetClickSizeDelta(Vector2 size) => rectClick.Size = size;

    public void SetBtnClickMaskColor(bool show) => rectClick.Get<Image>()!.Color = Color.Black with { A = show ? MaskAlpha : 0 };

    public void SetCGImgRoleState(bool show) => cgImgRole.Alpha = show ? 1 : 0;

    protected override void IniBindUI()
    {
        cgGuide = Parent.Get<CanvasGroup>()!;
        (finger, animFinger, hint) = (Parent.Bind<UiRect>("Finger"), Parent.Bind<Animator>("Finger"), Parent.Bind<UiRect>("Hint"));
        (tip, hand) = (finger.Bind<UiRect>("tip"), finger.Bind<UiRect>("tip/hand"));
        tipAt = tip.AnchoredPosition;
        (guideExplain, txtExplain) = (Parent.Bind<GuideBubble>("GuideExplain"), Parent.Bind<Text>("txtExplain"));
        btnClick = Parent.BindButton("btnClick", GameAction.Click);
        // All that is lit takes the click: a tower is taller than its click area.
        btnSpot = Parent.BindButton("Mask/Spot", GameAction.Click);
        (rectClick, spot) = (btnClick.Rect, btnSpot.Rect);
        (mask, txtNext, cgImgRole) = (Parent.Bind<Node>("Mask"), Parent.Bind<Node>("Next"), Parent.Bind<CanvasGroup>("imgRole"));
        SetCGImgRoleState(false);
        SetRectImgExplainBGPos(Vector2.Zero);
    }

    /// <summary>The letters get smaller where the bubble would be wider than the screen.</summary>
    void SetRectTxtExplainSize()
    {
        var length = txtExplain.Value.Length;
        txtExplain.Wrap = length > LongestLine;
        var letters = txtExplain.Wrap ? length * 0.5f : length;
        txtExplain.FontSize = Math.Min(FontSize, MathF.Floor((GuideBubble.Widest - ExplainBGSpace) / letters));
        txtExplain.Rect.Size = txtExplain.Rect.Size with { X = letters * txtExplain.FontSize };
    }

    void SetRectImgExplainBGSize() =>
        guideExplain.Background.Size = guideExplain.Background.Size with { X = txtExplain.Rect.Size.X + ExplainBGSpace };

    /// <param name="button">What the finger touches, if it points at all.</param>
    void Lay(Box clickArea, Box? subject, Vector2 fingerPos, string trigger, bool isLit, Box? button = null)
    {
        // The step's click areas are put up afresh, which holds off a double-click as a screen's coming does: it comes under the
        // pointer that has just ended the last.
        (mask.IsActive, btnClick.Node.IsActive) = (false, false);
        SetBtnClickPos(clickArea.Center);
        SetClickSizeDelta(clickArea.Size);
        lit = subject ?? Parked;
        SetHint(Parked);
        (mask.IsActive, btnClick.Node.IsActive, txtNext.IsActive) = (isLit, true, false);
        SetFingerPos(fingerPos);
        SetAnimFingerTrigger(trigger);
        (tip.AnchoredPosition, tip.LocalScale) = (tipAt, Vector2.One);
        guideExplain.KeepClearOf(subject, button is { } touched ? TouchCorner(touched) : null);
    }

    /// <summary>
    /// The frame at its largest: round what it surrounds, clear of the screen's edges, and with its glow on no button of the screen
    /// below but those that it surrounds. One that lies largely within what it surrounds is taken in, and any other is kept out.
    /// </summary>
    static Box Frame(Box around, List<Box> faces)
    {
        if (!around.Overlaps(Stage.Screen))
            return Box.Around(around.Center, (around.Size + RingSpace) * Beckoning);
        around = TakeIn(around, faces);
        var frame = KeepOut(Box.Around(around.Center, (around.Size + RingSpace) * Beckoning), around, faces);
        return frame.Intersect(Box.Around(Stage.Screen.Center, Stage.Screen.Size - new Vector2(2 * UIUtils.ScreenMargin)));
    }

    /// <summary>
    /// What is lit takes the click, so it takes in, as the frame does, a button that lies largely within its subject, and keeps
    /// off any other but one that holds the subject, such as the sale under the upgrade box.
    /// </summary>
    static Box Light(Box subject, List<Box> faces)
    {
        if (!subject.Overlaps(Stage.Screen))
            return Box.Around(subject.Center, subject.Size + SpotSpace);
        subject = TakeIn(subject, faces);
        return KeepOut(Box.Around(subject.Center, subject.Size + SpotSpace), subject, faces, holders: true);
    }

    static Box TakeIn(Box around, List<Box> faces)
    {
        foreach (var face in faces.Where(face => ShareWithin(face, around) >= TakenIn))
            around = around.Union(face);
        return around;
    }

    /// <summary>
    /// Where the buttons of the screen below show a face and take the pointer, in the guide's space, at their size at rest.
    /// </summary>
    IEnumerable<Box> ButtonFaces() =>
        GameStateManager.GetParentState()?.UIControllerObj?.GetBelow<GameActionButton>()
            .Where(button => IsThere(button.Node) && button.Node.Get<Image>() is { Sprite: not null, Color.A: > 0 })
            .Select(button => Place(button.Rect)) ?? [];

    static bool IsThere(Node node) =>
        node.IsLive && node.Get<CanvasGroup>() is not ({ Alpha: 0 } or { BlocksPointer: false })
        && (node.Parent is null || IsThere(node.Parent));

    static float ShareWithin(Box part, Box whole)
    {
        var common = part.Intersect(whole);
        var size = Vector2.Max(common.Size, Vector2.Zero);
        return size.X * size.Y / (part.Width * part.Height);
    }

    /// <summary>
    /// Draws in a box round a subject until it lies on no button face but those that lie largely within the subject, and, where
    /// <paramref name="holders"/> may stay, those within which the subject largely lies, such as the card of a button.
    /// </summary>
    static Box KeepOut(Box box, Box subject, IEnumerable<Box> faces, bool holders = false)
    {
        foreach (var face in faces.Where(face =>
                     face.Overlaps(box) && ShareWithin(face, subject) < TakenIn && !(holders && ShareWithin(subject, face) >= TakenIn)))
            box = KeepOut(box, face);
        return box;
    }

    /// <summary>Draws in the side of the frame that needs drawing in the least to leave the button outside.</summary>
    static Box KeepOut(Box frame, Box face)
    {
        var (left, right) = (face.Max.X + FrameGap - frame.Min.X, frame.Max.X - face.Min.X + FrameGap);
        var (bottom, top) = (face.Max.Y + FrameGap - frame.Min.Y, frame.Max.Y - face.Min.Y + FrameGap);
        var least = Math.Min(Math.Min(left, right), Math.Min(bottom, top));
        return least == left ? frame with { Min = frame.Min with { X = frame.Min.X + left } }
            : least == right ? frame with { Max = frame.Max with { X = frame.Max.X - right } }
            : least == bottom ? frame with { Min = frame.Min with { Y = frame.Min.Y + bottom } }
            : frame with { Max = frame.Max with { Y = frame.Max.Y - top } };
    }

    /// <summary>
    /// The finger points from where the step puts it to a lower corner of the button, and its hand hangs outside, so that no word
    /// or price on the button is hidden. That is the right corner, unless the hand would run off the screen there.
    /// </summary>
    /// <returns>Where the hand is.</returns>
    Box TouchCorner(Box button)
    {
        var reach = hand.Bounds;
        var isRight = button.Max.X + reach.Max.X <= Stage.Screen.Max.X;
        var corner = new Vector2(isRight ? button.Max.X - TipInset : button.Min.X + TipInset, button.Min.Y + TipInset);
        (tip.AnchoredPosition, tip.LocalScale) = (corner - finger.AnchoredPosition, new(isRight ? 1 : -1, 1));
        return isRight
            ? new(corner + reach.Min, corner + reach.Max)
            : new(corner + new Vector2(-reach.Max.X, reach.Min.Y), corner + new Vector2(-reach.Min.X, reach.Max.Y));
    }
}
