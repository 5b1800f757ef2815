namespace Vantor.Kresta;

/// <summary>The guide's steps on the battlefield, and its slides. It listens on after the guide closes, until the next one opens.</summary>
public sealed class BattleGuidelogic
{
    const float CardPitch = 132;

    static readonly Vector2 TowerClickSize = new(156, 73), TowerSize = new(104, 124), CardSize = new(124, 156);

    /// <summary>The upgrade button and the tower under it, from the origin of their panel.</summary>
    static readonly Box UpgradeButton = new(new(-194, -146), new(-46, 76));

    readonly Subscriptions subscriptions = new();
    readonly GuideState guide;
    readonly GuideUIControllerLogic ui;
    readonly BattleGuideUIController visuals;

    // What ends the step that is shown, if it waits for a card to be dragged or for a slide.
    Action? CardCallBack, DragCallBack;

    public BattleGuidelogic(GuideState state, GuideUIControllerLogic controller)
    {
        (guide, ui, visuals) = (state, controller, new(controller.Parent));
        subscriptions
            .On(GameEventID.GL_TOUCHUITOWER, _ => CardCallBack?.Invoke())
            .On(GameEventID.GL_TOCASTLE, _ => guide.NextGuide())
            .On(GameEventID.GL_SHOWTOWERSALE, UpgradeTowerEvent)
            .On(GameEventID.GL_FINISHUPGRADETOWER, _ => UserDataManager.getInstance.GetNoviceGuideData().UpgradeTowerSort = 1)
            .On(GameEventID.GL_GUIDEDRAG, _ => DragCallBack?.Invoke())
            .On(GameEventID.GL_GUIDEDRAGBACK, UIRunBack);
    }

    public Action[] NormalBattleStartSteps => [GuideCreateTower];
    public Action[] SelectTowerSteps => [GuideSelectTower];
    public Action[] TowerUpgradeSteps => [GuideUpgradeTower, GuideToCastle];

    static OperateBuildingManager Field => OperateBuildingManager.getInstance;

    /// <summary>The guide has closed, and no step waits any longer.</summary>
    public void Leave()
    {
        CardCallBack = DragCallBack = null;
        visuals.Dispose();
    }

    public void Dispose() => subscriptions.Clear();

    public void ShowScrToBattle(Action callback)
    {
        DragCallBack = callback;
        visuals.ShowScrToBattle();
    }

    public void Update()
    {
        if (DragCallBack is null)
            return;
        // The cards can still be dragged, but the battle stands still and would leave their tower hanging.
        Field.CancelTower();
        guide.GameStateManager.HomePageState.TouchLogic();
    }

    void GuideCreateTower()
    {
        var slot = UserDataManager.getInstance.userGameData.TowerUnitData.TowerTeamIDs.FindIndex(id => id > 0);
        var shift = new Vector2(CardPitch * Math.Max(slot, 0), 0);
        var card = Box.Around(new Vector2(-264.12f, -584.34f) + shift, CardSize);
        ui.Explain("拖动防御塔到战场进行防守", at: new Vector2(-204.29f, -480) + shift);
        ui.AskForDrag(card, finger: new Vector2(-233.4f, -587.2f) + shift, "FingerSlide");
        ui.SetHint(card);
        visuals.ShowScrToBattleMap();
        visuals.ShowBattleGuide();
        CardCallBack = guide.NextGuide;
    }

    void GuideSelectTower()
    {
        if (GameObjManager.getInstance.GetObj(GameObjType.Tower) is not { } tower)
        {
            Postpone();
            return;
        }
        // Under an open panel the click would only close it.
        Field.ClosePanel();
        var map = GameMapManager.getInstance;
        var point = GamePlayUtils.GetTowerScrPos(ui.Parent, tower).XY();
        var shift = map.WorldPos2Map(tower.Position).X == 0 ? map.GridSizeHalf * Stage.PixelsPerUnit : 0;
        ui.Explain("点击防御塔可升级实力", at: point + new Vector2(shift, 76));
        ui.AskForClick(Box.Around(point, TowerClickSize), subject: Box.Around(point + new Vector2(0, 10), TowerSize));
        guide.ClickCallBack = () => SelectTower(tower.Position);
    }

    void SelectTower(Vector3 position)
    {
        guide.NextGuide();
        Field.CancelTower();
        Field.HandleInput(position);
        guide.ChangeState(guide, GuideType.UpgradeTower);
    }

    void GuideUpgradeTower()
    {
        var panel = guide.GameStateManager.HomePageState.UIControllerObj!.Bind<Node>("Battle/SaleInf");
        if (!panel.IsLive || Field.GetSelecedTower() is not { } tower)
            Postpone();
        else if (!GamePlayUtils.CanUpgradeTower(tower.InstanceID, tower.TableID))
            guide.NextGuide();
        else
            PointAtUpgrade(GamePlayUtils.GetUIScrPos(ui.Parent, panel).XY());
    }

    void PointAtUpgrade(Vector2 panel)
    {
        ui.Explain("升级防御塔", at: panel + new Vector2(-100, 80));
        ui.AskForClick(
            Box.Around(panel, Stage.Screen.Size), finger: panel + new Vector2(-70, GameMapManager.getInstance.GridSize),
            subject: new(panel + UpgradeButton.Min, panel + UpgradeButton.Max));
        guide.ClickCallBack = () =>
        {
            GameEventID.GL_UPDATEATOWER.Send();
            guide.NextGuide();
        };
    }

    void GuideToCastle()
    {
        // It is still open if the upgrade could not be had.
        Field.ClosePanel();
        ui.Explain("滑动至城镇点击城堡选择挑战Boss", at: new(-67.36f, 67.5f));
        ui.AskForSlide(finger: new(100, 0));
        visuals.ShowScrToCaste();
        DragCallBack = () =>
        {
            visuals.ShowGuideArrow(show: false, pointsRight: false);
            guide.NextGuide();
        };
    }

    /// <summary>There is nothing to point at. The guide closes unfinished, and comes again at the end of the next wave.</summary>
    void Postpone() => guide.ChangeState(null);

    void UpgradeTowerEvent(GameEvent e)
    {
        if (GamePlayUtils.IsGuideComplete() && !GamePlayUtils.IsUpagradeTowerAndToCastleComplete())
            guide.ChangeState(guide, GuideType.UpgradeTower);
    }

    /// <summary>A slide that springs back shows the town's buttons again, which would take the next press.</summary>
    void UIRunBack(GameEvent e)
    {
        if (DragCallBack is not null && !GamePlayUtils.IsUnlockTowerGuideComplete())
            GameEventID.U_Town.Send(false);
    }
}
