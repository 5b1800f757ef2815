namespace Vantor.Kresta;

// The steps in the town and in the alchemy workshop. Those screens are laid out to meet the positions here.
public sealed partial class GuideState
{
    const int UpgradeCastleStep = 1, ToBattleStep = 8;
    const int PhysicalPage = 0, MagicPage = 1;

    static readonly Vector2 Upright = new(1, 1), Mirrored = new(-1, 1), Overturned = new(1, -1);
    static readonly Vector2 CastleButtonSize = new(156, 73);

    /// <summary>Whether the home page starts the first guide. The steps in between go on when the workshop is opened.</summary>
    public static bool IsDueInTown => guideData is { UnlockTowerComplete: 0, UnlockTowerSort: <= UpgradeCastleStep or >= ToBattleStep };

    HomePageState Home => GameStateManager.HomePageState;
    TowerLayoutState Workshop => GameStateManager.TowerLayoutState;
    bool IsInWorkshop => GameStateManager.GetParentState() == Workshop;

    /// <summary>A step that no guide has in its queue.</summary>
    public void CountdownAppears()
    {
        controllerLogic.Explain("Boss将在倒计时后出现", at: new(294, 136));
        Tell(subject: null);
    }

    void UnlockTowerGuideEnqueue() => guideSequence.AddRange(
        PreExplanation, UpgradeCastle, ClickToAlchemy, UnlockAllTower, ObtainSkillPoint, SwitchTowerPages, ClickUnlockTower,
        ClickUnlockGrid, ToBattle);

    /// <summary>No steps for a player who has called a boss unasked: the castle takes no clicks until it has come.</summary>
    void BossCountdownEnqueue()
    {
        if (UserDataManager.getInstance.userGameData.CastleData.BossState != 1)
            guideSequence.AddRange(ClickCastle, ClickBossBtn);
    }

    void PreExplanation()
    {
        controllerLogic.Explain("欢迎来到星垒远征录,开始新手教学吧！", at: new(1, -200), Overturned, background: new(107, 162));
        Tell(subject: null);
        controllerLogic.SetBtnClickMaskColor(true);
        controllerLogic.SetCGImgRoleState(true);
        ClickCallBack = PreExplanationNext;
    }

    void PreExplanationNext()
    {
        controllerLogic.SetCGImgRoleState(false);
        NextGuide();
    }

    void UpgradeCastle()
    {
        controllerLogic.Explain("点击升级城堡", at: new(-176.6f, 130), Upright, background: new(107, 0));
        controllerLogic.SetBtnClickMaskColor(false);
        controllerLogic.AskForClick(Box.Around(new(-113, 88), CastleButtonSize), finger: new(-32, 68), hint: new(-109.4f, 93));
        ClickCallBack = OnUpgradeCastleBtnClick;
    }

    void OnUpgradeCastleBtnClick()
    {
        GameEventID.U_UpgradeCastle.Send();
        NextGuide();
    }

    void ClickToAlchemy()
    {
        if (IsInWorkshop)
        {
            NextGuide();
            return;
        }
        var building = BuildingGroupManager.getInstance.GetRectBuilding(BuildingType.Alchemy);
        var (alchemy, door) = (building.AnchoredPosition, building.AnchoredPosition + new Vector2(0, 50));
        controllerLogic.Explain("点击炼金工坊", at: alchemy + new Vector2(-50, 150), Upright);
        controllerLogic.AskForClick(
            Box.Around(door, new(200, 200)), subject: Box.Around(door + new Vector2(0, 18), new(190, 236)),
            button: controllerLogic.Place(building.Bind<UiRect>("btnClick")));
        ClickCallBack = OpenTowerLayoutPanel;
    }

    void OpenTowerLayoutPanel()
    {
        GuideSort();
        Reopen(() => Home.OnAction(GameAction.ClickBuilding, BuildingType.Alchemy));
    }

    void UnlockAllTower()
    {
        var title = Workshop.GetUnLockTowerRect().AnchoredPosition;
        controllerLogic.Explain("炼金工坊可以解锁各种防御塔,魔法伤害的塔对物理怪伤害更高", at: title + new Vector2(60, 60));
        Tell(subject: Box.Around(new(0, 44), new(650, 866)));
    }

    void ObtainSkillPoint()
    {
        controllerLogic.Explain("提升城堡等级可获得更多技能点", at: new(0, 400), Mirrored, background: new(-183, 0));
        Tell(subject: Box.Around(new(-176, 414), new(272, 116)));
    }

    void SwitchTowerPages()
    {
        controllerLogic.Explain("点击切换防御塔页面", at: new(-169, 326), Upright, background: new(106, 0));
        controllerLogic.AskForClick(Box.Around(new(-120, 300), new(120, 60)), finger: new(-81, 271));
        ClickCallBack = OnSwitchTowerPagesBtnClick;
    }

    void OnSwitchTowerPagesBtnClick()
    {
        BGMSoundType.SwitchPage.Play();
        NextGuide();
    }

    void ClickUnlockTower()
    {
        // Here and not at the click before, because the workshop opens on the other page when the guide is resumed.
        Workshop.OnTypePagesBtnClick(MagicPage);
        controllerLogic.Explain("点击解锁", at: new(124, 135), Upright);
        // The list may not have come to rest yet, but the button will be here.
        var button = new Vector2(200, 116);
        controllerLogic.AskForClick(
            Box.Around(button, new(145, 60)), finger: new(250, 102), button: Box.Around(button, Workshop.GetInfoBtnUnLockRect().Size));
        ClickCallBack = UnlockTower;
    }

    void UnlockTower()
    {
        Workshop.UnLockFirstTower();
        NextGuide();
    }

    void ClickUnlockGrid()
    {
        Workshop.OnTypePagesBtnClick(MagicPage);
        // A locked tower cannot be dragged, and the first of the other page is never locked.
        if (Workshop.IsFirstTowerLocked)
            Workshop.OnTypePagesBtnClick(PhysicalPage);
        controllerLogic.Explain("拖动防御塔图标至使用栏中", at: new(-127, 160), Mirrored, background: new(-146, 1));
        controllerLogic.AskForDrag(Box.Around(new(-218, 152), new(156, 180)), finger: new(-194, 134), "FingerDrag");
        controllerLogic.SetHint(Box.Around(new(-124, -518), new(112, 112)));
        isDrag = true;
        subscriptions.On(GameEventID.GL_SHOWUPDATEATOWER, DragTowerComplete);
    }

    void DragTowerComplete()
    {
        isDrag = false;
        subscriptions.Clear();
        NextGuide();
    }

    void ToBattle()
    {
        if (IsInWorkshop)
        {
            Reopen(() => ChangeState(Home));
            return;
        }
        controllerLogic.Explain("滑动至战场阻击怪兽", at: new(-44.2f, -69.26f), Upright);
        controllerLogic.AskForSlide(finger: new(100, -134));
        battleGuidelogic.ShowScrToBattle(NextGuide);
    }

    void ClickCastle()
    {
        controllerLogic.Explain("点击城堡", at: new(-65.2f, 38), Upright);
        controllerLogic.AskForClick(
            Box.Around(new(-24, -17), CastleButtonSize), finger: new(12, -35), subject: Box.Around(new(-24, 32), new(270, 310)));
        ClickCallBack = NextGuide;
    }

    void ClickBossBtn()
    {
        // Here and not at the click before, so that the button is there when the guide is resumed.
        Home.OnAction(GameAction.ClickBuilding, BuildingType.Castle);
        controllerLogic.Explain("点击挑战BOSS", at: new(79, 122), Mirrored, background: new(-74, 0));
        controllerLogic.AskForClick(Box.Around(new(62, 86), CastleButtonSize), finger: new(98, 63));
        ClickCallBack = OnChallengeBossBtnClick;
    }

    void OnChallengeBossBtnClick()
    {
        Home.OnAction(GameAction.GuideCallBoss, null);
        NextGuide();
    }

    /// <summary>For a step that only explains, and that a click anywhere ends.</summary>
    void Tell(Box? subject)
    {
        controllerLogic.AskToReadOn(subject);
        ClickCallBack = NextGuide;
    }
}
