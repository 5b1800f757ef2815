namespace Vantor.Kresta;

/// <summary>The guide's widgets: the bubble, the finger, the ring, the click area and a spotlight on what the step is about.</summary>
public sealed class GuideUIControllerLogic(GuideState state) : UIControllerLogic(state)
{
    const float MaskAlpha = 0.8f, ExplainBGSpace = 40, FontSize = 32;

    /// <summary>A text of more characters is set in two lines.</summary>
    const int LongestLine = 30;

    /// <summary>How much larger the ring's rectangle and the spotlight's are than what they surround.</summary>
    static readonly Vector2 RingSpace = new(38), SpotSpace = new(30);

    static readonly Vector2 hidePos = new(5000, 0), UsualBGPos = new(107, 0);
    static readonly Box Parked = Box.Around(hidePos, Vector2.Zero);

    UiRect finger = null!, hint = null!, rectClick = null!, spot = null!;
    Animator animFinger = null!;
    GuideBubble guideExplain = null!;
    Text txtExplain = null!;
    CanvasGroup cgGuide = null!, cgImgRole = null!;
    Node mask = null!, txtNext = null!;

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
    public void AskForClick(Box area, Vector2? finger = null, Vector2? hint = null, Box? subject = null)
    {
        Lay(area, subject ?? area, finger ?? area.Center, "FingerClick", isLit: true);
        SetHint(subject ?? Box.Around(hint ?? area.Center, area.Size));
    }

    public void AskToReadOn(Box? subject)
    {
        Lay(Stage.Screen, subject, hidePos, "FingerClick", isLit: subject is not null);
        txtNext.IsActive = true;
    }

    public void AskForDrag(Box card, Vector2 finger, string trigger) => Lay(Parked, card, finger, trigger, isLit: false);

    public void AskForSlide(Vector2 finger) => Lay(Parked, null, finger, "FingerSlide", isLit: false);

    public void SetHint(Box around)
    {
        SetHintPos(around.Center);
        hint.Size = around.Size + RingSpace;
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
        (guideExplain, txtExplain) = (Parent.Bind<GuideBubble>("GuideExplain"), Parent.Bind<Text>("txtExplain"));
        rectClick = Parent.BindButton("btnClick", GameAction.Click).Rect;
        // All that is lit takes the click: a tower is taller than its click area.
        spot = Parent.BindButton("Mask/Spot", GameAction.Click).Rect;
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

    void Lay(Box clickArea, Box? subject, Vector2 fingerPos, string trigger, bool isLit)
    {
        SetBtnClickPos(clickArea.Center);
        SetClickSizeDelta(clickArea.Size);
        var lit = subject ?? Parked;
        (spot.AnchoredPosition, spot.Size) = (lit.Center, lit.Size + SpotSpace);
        SetHint(Parked);
        (mask.IsActive, txtNext.IsActive) = (isLit, false);
        SetFingerPos(fingerPos);
        SetAnimFingerTrigger(trigger);
        guideExplain.KeepClearOf(subject);
    }
}
