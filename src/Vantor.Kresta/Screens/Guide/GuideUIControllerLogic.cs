namespace Vantor.Kresta;

/// <summary>The guide's widgets: the bubble, the finger, the ring, the click area and a spotlight on what the step is about.</summary>
public sealed class GuideUIControllerLogic(GuideState state) : UIControllerLogic(state)
{
    const float MaskAlpha = 0.8f;

    /// <summary>How much larger the ring's rectangle and the spotlight's are than what they surround.</summary>
    static readonly Vector2 RingSpace = new(38), SpotSpace = new(30);

    static readonly Vector2 HidePos = new(5000, 0);
    static readonly Box Parked = Box.Around(HidePos, Vector2.Zero);

    UiRect finger = null!, hint = null!, rectClick = null!, spot = null!;
    Animator animFinger = null!;
    GuideBubble guideExplain = null!;
    CanvasGroup cgGuide = null!, cgImgRole = null!;
    Node mask = null!, txtNext = null!;

    public void SetShown(bool show) => cgGuide.Alpha = show ? 1 : 0;

    /// <summary>The bubble keeps the last step's <paramref name="overturn"/> and <paramref name="background"/> unless given.</summary>
    public void Explain(string text, Vector2 at, Vector2? overturn = null, Vector2? background = null)
    {
        guideExplain.Rect.AnchoredPosition = at;
        guideExplain.Say(text, overturn, background);
    }

    /// <param name="subject">The thing to click, if that is not just what the click area covers.</param>
    public void AskForClick(Box area, Vector2? finger = null, Vector2? hint = null, Box? subject = null)
    {
        Lay(area, subject ?? area, finger ?? area.Center, "FingerClick", isLit: true);
        SetHint(subject ?? Box.Around(hint ?? area.Center, area.Size));
    }

    public void AskToReadOn(Box? subject)
    {
        Lay(Stage.Screen, subject, HidePos, "FingerClick", isLit: subject is not null);
        txtNext.IsActive = true;
    }

    public void AskForDrag(Box card, Vector2 finger, string trigger) => Lay(Parked, card, finger, trigger, isLit: false);

    public void AskForSlide(Vector2 finger) => Lay(Parked, null, finger, "FingerSlide", isLit: false);

    public void SetHint(Box around) => Place(hint, around, RingSpace);

    public void SetBtnClickMaskColor(bool show) => rectClick.Get<Image>()!.Color = Color.Black with { A = show ? MaskAlpha : 0 };

    public void SetCGImgRoleState(bool show) => cgImgRole.Alpha = show ? 1 : 0;

    protected override void IniBindUI()
    {
        cgGuide = Parent.Get<CanvasGroup>()!;
        (finger, animFinger, hint) = (Parent.Bind<UiRect>("Finger"), Parent.Bind<Animator>("Finger"), Parent.Bind<UiRect>("Hint"));
        guideExplain = Parent.Bind<GuideBubble>("GuideExplain");
        rectClick = Parent.BindButton("btnClick", GameAction.Click).Rect;
        // All that is lit takes the click: a tower is taller than its click area.
        spot = Parent.BindButton("Mask/Spot", GameAction.Click).Rect;
        (mask, txtNext, cgImgRole) = (Parent.Bind<Node>("Mask"), Parent.Bind<Node>("Next"), Parent.Bind<CanvasGroup>("imgRole"));
        SetCGImgRoleState(false);
    }

    static void Place(UiRect rect, Box box, Vector2 space = default) => (rect.AnchoredPosition, rect.Size) = (box.Center, box.Size + space);

    void Lay(Box clickArea, Box? subject, Vector2 fingerPos, string trigger, bool isLit)
    {
        Place(rectClick, clickArea);
        Place(spot, subject ?? Parked, SpotSpace);
        SetHint(Parked);
        (mask.IsActive, txtNext.IsActive) = (isLit, false);
        finger.AnchoredPosition = fingerPos;
        animFinger.SetTrigger(trigger);
        guideExplain.KeepClearOf(subject);
    }
}
