namespace Vantor.Kresta;

/// <summary>What shows a gesture: the swaying finger, the arrow of a slide and the marker on the field.</summary>
public sealed class BattleGuideUIController
{
    const float SwaySeconds = 1;

    readonly Node FingerParent, BattleGuide, GuideArrowParent;

    /// <summary>A unit of the UI camera. The finger moves in pixels, since its canvas changes camera as the guide opens.</summary>
    static float Unit => Main.Instance.UIManager.UICamera.PixelsPerUnit;

    public BattleGuideUIController(UiRect parent)
    {
        FingerParent = parent.Bind<Node>("Finger");
        BattleGuide = Stage.Assets.Instantiate("BattleGuide.prefab", null);
        GuideArrowParent = GameUtils.CreateUI("GuideArrow.prefab", parent);
        GuideArrowParent.SiblingIndex = 0;
        BattleGuide.IsActive = GuideArrowParent.IsActive = false;
    }

    public void ShowBattleGuide() => BattleGuide.IsActive = true;

    /// <summary>Up from the card, and across to the marker.</summary>
    public void ShowScrToBattleMap()
    {
        var tip = FingerParent.Bind<UiRect>("tip").ScreenBounds.Center;
        Sway(GamePlayUtils.GetScreenPos(BattleGuide.Position).X - tip.X, 3 * Unit);
    }

    public void ShowScrToBattle()
    {
        FingerParent.LocalPosition -= Unit * Vector3.UnitX;
        Sway(2 * Unit, 0);
        ShowGuideArrow(show: true, pointsRight: true);
    }

    public void ShowScrToCaste()
    {
        Sway(-2 * Unit, 0);
        ShowGuideArrow(show: true, pointsRight: false);
    }

    public void ShowGuideArrow(bool show, bool pointsRight)
    {
        // Puts the town's buttons away, since a press on one cannot start a slide.
        GameEventID.U_Town.Send(false);
        GuideArrowParent.IsActive = show;
        GuideArrowParent.LocalPosition = GuideArrowParent.LocalPosition with { Y = FingerParent.LocalPosition.Y };
        GuideArrowParent.LocalScale = new(pointsRight ? 1 : -1, 1);
    }

    public void Dispose() => BattleGuide.Destroy();

    void Sway(float x, float y) => FingerParent.TweenLocalPosition(FingerParent.LocalPosition + new Vector3(x, y, 0), SwaySeconds).Yoyo();
}
