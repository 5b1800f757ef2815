/*
 * Drives the tower screen. OnLoad builds the panels, then buttons arrive in OnAction as a
 * GameAction with the payload set at binding. An unlock checks the price, takes it and lets the
 * card or slot send an event, which the subscriptions made in OnLoad write into the tower data. A
 * drag spans many frames: OnUIDragBtnDown starts it and sets isDrag, and OnUpdate moves the icon
 * until the pointer is released, then offers the drop to the team.
 */
namespace Vantor.Kresta;

/// <summary>The alchemy workshop: towers are unlocked with skill points here, and dragged into the team that the battle offers.</summary>
public sealed class TowerLayoutState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.TowerLayoutState)
{
    readonly Subscriptions subscriptions = new();
    TowerLayoutUIControllerLogic controllerLogic = null!;
    TowerTeamLogic towerTeamLogic = null!;
    TowerInfoGroupLogic towerInfoGroupLogic = null!;
    DragLayoutLogic dragLayoutLogic = null!;
    TowerSnapshotLogic towerSnapshotLogic = null!;
    ReturnSkillPointLogic returnSkillPointLogic = null!;
    /// <summary>
    /// OnLoad resets the first two but not isCheckGuide, so the guide check is made once for this
    /// object, however often the screen loads.
    /// </summary>
    bool isDrag, isShowSkillPointTips, isCheckGuide;

    /// <summary>The attack mode on show. Unlike the type page, it is kept from one visit to the next.</summary>
    int aoe;

    public bool IsFirstTowerLocked => towerInfoGroupLogic.TowerInfoItemLogics[0].IsLock;

    static TowerUnitData Towers => UserDataManager.getInstance.userGameData.TowerUnitData;

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        controllerLogic = new(this);
        var root = controllerLogic.Parent;
        towerTeamLogic = new(root.Bind<Node>("frame/TowerTeam"), Towers);
        towerInfoGroupLogic = new(root.Bind<UiRect>("frame/well/Viewport/TowerInfoGroup"), Towers);
        dragLayoutLogic = new(root.Bind<UiRect>("frame/DragTowerLayout"));
        towerSnapshotLogic = new(root.Bind<Node>("TowerSnapshot"));
        returnSkillPointLogic = new(root.Bind<Node>("ReturnSkillPoint"));
        // This object outlives a visit, so a drag or an open tip left from the last one would
        // otherwise carry over to the new panels.
        isDrag = isShowSkillPointTips = false;

        // Each of these two calls refills the cards; after the second, the list shows the kept
        // mode with tower type 1.
        SelectMode(aoe);
        OnTypePagesBtnClick(0);
        controllerLogic.SetTxtSkillPoint(Towers.TowerSkillPoint);
        subscriptions
            .On<int>(GameEventID.U_UnLockTowerComplete, towerInfoGroupLogic.UnLockTowerComplete)
            .On<int>(GameEventID.U_UnLockGridComplete, UnLockGridComplete)
            .On<bool>(GameEventID.U_DragTower, dragging => isDrag = dragging);
        // Last, because it may leave for the guide at once, and the panels and subscriptions must
        // be in place by then.
        CheckGuide();
    }

    public override void OnUnload()
    {
        base.OnUnload();
        // Without this, the handlers of a past visit would run beside those that the next OnLoad
        // adds, and would keep its old panels alive.
        subscriptions.Clear();
    }

    public override void OnAction(GameAction action, object? data)
    {
        // Actions that may be refused, such as UnLock, are not listed here; their sound depends on
        // the outcome and is played further on.
        if (action is GameAction.Return or GameAction.Monomer or GameAction.AOE or GameAction.Info or GameAction.CloseSnapshot)
            BGMSoundType.Click.Play();
        else if (action is GameAction.TypePages)
            BGMSoundType.SwitchPage.Play();
        switch (action)
        {
            case GameAction.Return: Close(); break;
            case GameAction.TypePages: OnTypePagesBtnClick((int)data!); break;
            case GameAction.Monomer: SelectMode(0); break;
            case GameAction.AOE: SelectMode(1); break;
            case GameAction.UnLock: OnUnLockBtnClick((TowerInfoItemLogic)data!); break;
            case GameAction.Info: towerSnapshotLogic.UpdateData((TowerInfoItemLogic)data!); break;
            case GameAction.UnLockGrid: OnUnLockGridBtnClick((TowerUnitLogic)data!); break;
            case GameAction.UIDrag: OnUIDragBtnDown((TowerInfoItemLogic)data!); break;
            case GameAction.CloseSnapshot: towerSnapshotLogic.Hide(); break;
            case GameAction.Define: OnDefineReturnSkillPointBtnClick(); break;
            case GameAction.CloseReturnSkillPoint: returnSkillPointLogic.Close(); break;
            case GameAction.ReturnSkillPoint: returnSkillPointLogic.Show(); break;
            case GameAction.SkillPointTips: SetSkillPointTips(true); break;
        }
    }

    /// <summary>The guide runs this too, while it teaches the drag.</summary>
    public override void OnUpdate()
    {
        CheckHideSkillPointTipsClick();
        if (isDrag)
            DragTowerIcon();
    }

    /// <summary>
    /// Pages count from 0 and tower types from 1, so page 2 lists the towers of type 3.
    /// </summary>
    public void OnTypePagesBtnClick(int page)
    {
        controllerLogic.SetSelectTypePageUI(page);
        towerInfoGroupLogic.SelectTypePage(page + 1);
    }

    /// <summary>
    /// Stores the mode, which the next OnLoad reads, and refills the cards. The tabs stay as they
    /// are; SelectMode changes both.
    /// </summary>
    public void OnATKModeBtnClick(int mode) => towerInfoGroupLogic.SelectIsAOE(aoe = mode);

    public void SetBtnIcon(int mode) => controllerLogic.UpdateBtnIcon(mode);

    /// <summary>
    /// Ignores locked cards. The list is frozen so that it does not scroll under the same pointer
    /// movement; DragTowerIcon undoes each step when the drag ends.
    /// </summary>
    public void OnUIDragBtnDown(TowerInfoItemLogic card)
    {
        if (card.IsLock)
            return;
        dragLayoutLogic.Show(card.SelectTowerData);
        towerTeamLogic.MarkOpenSlots(true);
        towerInfoGroupLogic.IsScrollable = false;
        isDrag = true;
    }

    public void UnLockFirstTower() => OnUnLockBtnClick(towerInfoGroupLogic.TowerInfoItemLogics[0]);

    /// <summary>
    /// Gives the rect of the skill point title, not that of a tower.
    /// </summary>
    public UiRect GetUnLockTowerRect() => controllerLogic.GetTxtTitleRect();

    public UiRect GetSkillPointRect() => controllerLogic.GetSkillPointRect();

    public UiRect GetPanelBGRect() => controllerLogic.Parent.Bind<UiRect>("panelBG");

    public UiRect GetUnitBtnLockRect() => towerTeamLogic.GetBtnLockRect();

    public UiRect GetInfoBtnUnLockRect() => towerInfoGroupLogic.GetBtnUnLockRect();

    /// <summary>
    /// Takes a positive amount and does not look at the balance, so callers check it first.
    /// </summary>
    static void DeductionUnlockFee(int diamonds) => GameEvents.ChangeRes(ConstData.DiamondID, -diamonds);

    /// <summary>
    /// Slots count from 0, and 1 is the value that TowerTeamLogic reads as open.
    /// </summary>
    static void UnLockGridComplete(int slot) => Towers.UnLockedGrid[slot] = 1;

    void CheckGuide()
    {
        if (isCheckGuide)
            return;
        // Set before the switch, so that loading this screen again after the guide does not start
        // the check anew.
        isCheckGuide = true;
        if (UserDataManager.getInstance.GetNoviceGuideData().UnlockTowerComplete == 0)
            ChangeState(GameStateManager.GuideState, GuideType.UnlockTower);
    }

    void SelectMode(int mode)
    {
        OnATKModeBtnClick(mode);
        SetBtnIcon(mode);
    }

    void SetSkillPointTips(bool show) => controllerLogic.SetCGObtainTipsState(isShowSkillPointTips = show);

    void CheckHideSkillPointTipsClick()
    {
        // Asks the input and not a button, so a press anywhere closes the tip.
        if (isShowSkillPointTips && Stage.Input.WasPressed())
            SetSkillPointTips(false);
    }

    void DragTowerIcon()
    {
        // Moves the icon before the release is tested, so the drop position that Hide takes from
        // it is the pointer's in this frame.
        dragLayoutLogic.Update();
        var isReleased = Stage.Input.WasReleased() || Stage.Input.WasReleased(MouseButton.Secondary);
        // A press that the hold-off takes back, as when something comes by itself just after it, is never released: the icon goes
        // without a drop.
        if (!isReleased && !Stage.UI.HoldOff.IsRefusing)
            return;
        isDrag = false;
        towerTeamLogic.MarkOpenSlots(false);
        towerInfoGroupLogic.IsScrollable = true;
        // Last, since the guide answers a drop by closing this screen.
        if (dragLayoutLogic.Hide() is { } dropped && isReleased)
            towerTeamLogic.CheckDistance(dropped);
    }

    void OnUnLockBtnClick(TowerInfoItemLogic card)
    {
        // The guide asks without looking at the card.
        if (!card.IsLock)
            return;
        // Points are judged before diamonds, so a player who lacks both is told only about the
        // points.
        if (!card.HasSkillPoints(Towers.TowerSkillPoint))
            GameEvents.Refuse("技能点不足，请升级城堡");
        else if (!card.HasDiamonds)
            GameEvents.Refuse("钻石不足，无法解锁");
        else
            UnLockTower(card);
    }

    /// <summary>
    /// Expects that both prices have been checked. Points move from one counter to the other: with
    /// 5 left, a tower that needs 2 leaves TowerSkillPoint at 3 and raises UseTowerSkillPoint by 2.
    /// </summary>
    void UnLockTower(TowerInfoItemLogic card)
    {
        var tower = card.InfoConfig;
        if (tower.NeedDiamond > 0)
            DeductionUnlockFee(tower.NeedDiamond);
        Towers.TowerSkillPoint -= tower.NeedNum;
        Towers.UseTowerSkillPoint += tower.NeedNum;
        card.UnLockComplete();
        controllerLogic.SetTxtSkillPoint(Towers.TowerSkillPoint);
        BGMSoundType.UnLock.Play();
        controllerLogic.PlaySuccess(card.SelectTowerData.Icon);
        // Comes after both payments, since what was spent may put other towers on show out of
        // reach.
        towerInfoGroupLogic.UpdateSkillPoint();
    }

    void OnUnLockGridBtnClick(TowerUnitLogic slot)
    {
        // Nothing is paid yet: the unlocking waits in Action, and the cost is passed along only as
        // data for that screen.
        ChangeState(GameStateManager.MaskUnlockState, new MaskUnlockData
        {
            Action = () => UnLockGrid(slot),
            Content = "解锁 防御塔位置",
            CostID = slot.GetCost()[0],
            Cost = slot.GetCost()[1],
        });
        BGMSoundType.Click.Play();
    }

    void UnLockGrid(TowerUnitLogic slot)
    {
        // The slot checks and takes its own price. That may be a resource which towers cost too,
        // so the cards' prices are marked again afterwards.
        slot.UnLockComplete();
        towerInfoGroupLogic.UpdateSkillPoint();
    }

    void OnDefineReturnSkillPointBtnClick()
    {
        if (!GameResManager.getInstance.JudgeIsEnoughRes(ConstData.DiamondID, ReturnSkillPointLogic.Cost))
        {
            GameEvents.Tip("资源不足，无法重置");
            return;
        }
        StartReturnSkillPoint();
        DefineReturnSkillPointComplete();
    }

    void StartReturnSkillPoint()
    {
        DeductionUnlockFee(ReturnSkillPointLogic.Cost);
        UserDataManager.getInstance.CreateTowerUnitData();
        // Reads Towers after the reset, so the label shows the new count of points.
        controllerLogic.SetTxtSkillPoint(Towers.TowerSkillPoint);
        // Returns to the first type page but leaves the attack mode as the player chose it.
        OnTypePagesBtnClick(0);
        towerTeamLogic.UpdateUnitData();
        GameEventID.GL_SHOWUPDATEATOWER.Send();
    }

    void DefineReturnSkillPointComplete()
    {
        returnSkillPointLogic.Close();
        GameEvents.Tip("技能点重置成功");
    }
}

public sealed class TowerLayoutData(object? data = null) : ScreenData(nameof(Data), data);
