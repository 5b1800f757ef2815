namespace Vantor.Kresta;

/// <summary>The guide's steps on the battlefield, and its slides. It listens on after the guide closes, until the next one opens.</summary>
public sealed class BattleGuidelogic
{
    const float CardPitch = 132;

    static readonly Vector2 TowerClickSize = new(156, 73), TowerSize = new(104, 124), CardSize = new(124, 156);

    /// <summary>The upgrade button's place in its panel, over the tower.</summary>
    static readonly Vector2 UpgradeButton = new(-120, 14);

    readonly Subscriptions subscriptions = new();
    readonly GuideState GuideState;
    readonly GuideUIControllerLogic GuildUIController;
    readonly BattleGuideUIController visuals;
    NoviceGuideData NoviceGuideData = null!;
    Action<BaseGameState?, object?> ChangeState = null!;
    Action? NextGuide, DragCallBack;

    // Whether the step that is shown waits for a slide, or for a card to be dragged.
    bool IsDrag, isCardAwaited;

    public BattleGuidelogic(GuideState state, GuideUIControllerLogic controller)
    {
        (GuideState, GuildUIController, visuals) = (state, controller, new(controller.Parent));
        RegEvent();
    }

    static OperateBuildingManager Field => OperateBuildingManager.getInstance;

    HomePageState Home => GuideState.GameStateManager.HomePageState;

    public void SetGuideInf(Action nextGuide, NoviceGuideData guideData, Action<BaseGameState?, object?> changeState) =>
        (NextGuide, NoviceGuideData, ChangeState) = (nextGuide, guideData, changeState);

    public void SetNextGuide(Action? callback) => NextGuide = callback;

    public void NormalBattleStartEnqueue(List<Action> queue) => queue.Add(GuideCreateTower);

    public void NormalBattleEndEnqueue(List<Action> queue) => queue.Add(GuideSelectTower);

    public void BossBattleEnqueue(List<Action> queue) => queue.Add(GuideSelectTower);

    public void TowerUpgradeEnqueue(List<Action> queue) => queue.AddRange(GuideUpgradeTower, GuideToCastle);

    /// <summary>The guide has closed, and no step waits any longer.</summary>
    public void Leave()
    {
        IsDrag = isCardAwaited = false;
        visuals.Dispose();
    }

    public void Dispose()
    {
        UnRegEvent();
        Leave();
    }

    public void ShowScrToBattle(Action callback)
    {
        (IsDrag, DragCallBack) = (true, callback);
        visuals.ShowScrToBattle();
    }

    public void ShowScrToCaste() => visuals.ShowScrToCaste();

    public void ShowSctToBattleMap() => visuals.ShowScrToBattleMap();

    public void Update()
    {
        // The battle stands still under the guide, but a card dragged onto the field still brings its tower there.
        if (Field.OperateBuilding is not null)
            Field.MoveTower();
        if (IsDrag)
            Home.TouchLogic();
    }

    void RegEvent() => subscriptions
        .On(GameEventID.GL_TOUCHUITOWER, NormalBattleStartComplete)
        .On(GameEventID.GL_TOCASTLE, toCastle)
        .On(GameEventID.GL_SHOWTOWERSALE, UpgradeTowerEvent)
        .On(GameEventID.GL_FINISHUPGRADETOWER, FinishUpgradeTowerEvent)
        .On(GameEventID.GL_GUIDEDRAG, DragEnd)
        .On(GameEventID.GL_GUIDEDRAGBACK, UIRunBack);

    void UnRegEvent() => subscriptions.Clear();

    void GuideCreateTower()
    {
        var slot = UserDataManager.getInstance.userGameData.TowerUnitData.TowerTeamIDs.FindIndex(id => id > 0);
        var shift = new Vector2(CardPitch * Math.Max(slot, 0), 0);
        var card = Box.Around(new Vector2(-264.12f, -584.34f) + shift, CardSize);
        GuildUIController.Explain("拖动防御塔到战场进行防守", at: new Vector2(-204.29f, -480) + shift);
        GuildUIController.AskForDrag(card, finger: new Vector2(-233.4f, -587.2f) + shift, "FingerSlide");
        GuildUIController.SetHint(card);
        ShowSctToBattleMap();
        GuideState.SetClickBack(NextGuide);
        visuals.ShowBattleGuide();
        isCardAwaited = true;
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
        var point = GamePlayUtils.GetTowerScrPos(GuildUIController.Parent, tower).XY();
        var shift = map.WorldPos2Map(tower.Position).X == 0 ? map.GridSizeHalf * Stage.PixelsPerUnit : 0;
        GuildUIController.SetTxtExplain("点击防御塔可升级实力");
        GuildUIController.SetGuideExplainLoposPos(point + new Vector2(shift, 76));
        var body = Box.Around(point + new Vector2(0, 10), TowerSize);
        GuildUIController.AskForClick(Box.Around(point, TowerClickSize), subject: body, button: body);
        var position = tower.Position;
        GuideState.SetClickBack(() => SelectTower(position));
    }

    void SelectTower(Vector3 position)
    {
        NextGuide?.Invoke();
        Field.CancelTower();
        Field.HandleInput(position);
        ChangeState(GuideState, GuideType.UpgradeTower);
    }

    void GuideUpgradeTower()
    {
        var panel = Home.UIControllerObj!.Bind<Node>("Battle/SaleInf");
        if (!panel.IsLive || Field.GetSelecedTower() is not { } tower)
            Postpone();
        else if (!GamePlayUtils.CanUpgradeTower(tower.InstanceID, tower.TableID))
            NextGuide?.Invoke();
        else
            PointAtUpgrade(
                GuildUIController.Place(panel.Bind<UiRect>("Upgrade")), tower: GuildUIController.Place(panel.Bind<UiRect>("ring")).Center);
    }

    /// <param name="button">Over the tower, or under it at the top of the field.</param>
    void PointAtUpgrade(Box button, Vector2 tower)
    {
        // Where the panel would stand, had it the button over the tower.
        var panel = button.Center - UpgradeButton;
        GuildUIController.SetTxtExplain("升级防御塔");
        GuildUIController.SetGuideExplainLoposPos(panel + new Vector2(-100, 80));
        GuildUIController.AskForClick(
            Box.Around(panel, Stage.Screen.Size), finger: panel + new Vector2(-70, GameMapManager.getInstance.GridSize),
            subject: button.Union(Box.Around(tower, TowerSize)), button: button);
        GuideState.SetClickBack(FinishUpgradeTower);
    }

    void FinishUpgradeTower()
    {
        GameEventID.GL_UPDATEATOWER.Send();
        NextGuide?.Invoke();
    }

    void GuideToCastle()
    {
        // It is still open if the upgrade could not be had.
        Field.ClosePanel();
        GuildUIController.Explain("滑动至城镇点击城堡选择挑战Boss", at: new(-67.36f, 67.5f));
        GuildUIController.AskForSlide(finger: new(100, 0));
        ShowScrToCaste();
        IsDrag = true;
        DragCallBack = () =>
        {
            visuals.ShowGuideArrow(show: false, pointsRight: false);
            NextGuide?.Invoke();
        };
    }

    /// <summary>There is nothing to point at. The guide closes unfinished, and comes again at the end of the next wave.</summary>
    void Postpone() => ChangeState(null, null);

    /// <summary>A card dragged during any other step would skip it, and leave the waves waiting for it.</summary>
    void NormalBattleStartComplete(GameEvent e)
    {
        if (isCardAwaited)
            NextGuideOnce();
    }

    void toCastle(GameEvent e) => NextGuideOnce();

    void NextGuideOnce()
    {
        NextGuide?.Invoke();
        SetNextGuide(null);
    }

    void FinishUpgradeTowerEvent(GameEvent e) => NoviceGuideData.UpgradeTowerSort = 1;

    void DragEnd(GameEvent e)
    {
        if (!IsDrag)
            return;
        IsDrag = false;
        DragCallBack?.Invoke();
    }

    void UpgradeTowerEvent(GameEvent e)
    {
        if (GamePlayUtils.IsGuideComplete() && !GamePlayUtils.IsUpagradeTowerAndToCastleComplete())
            ChangeState(GuideState, GuideType.UpgradeTower);
    }

    /// <summary>A slide that springs back shows the town's buttons again, which would take the next press.</summary>
    void UIRunBack(GameEvent e)
    {
        if (IsDrag && !GamePlayUtils.IsUnlockTowerGuideComplete())
            GameEventID.U_Town.Send(false);
    }
}
