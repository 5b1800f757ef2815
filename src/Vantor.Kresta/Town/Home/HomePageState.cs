/*
 * Runs the home page from load to unload: it builds the panels, steps them each frame, and turns
 * button actions and game events into screens, boss calls and battle commands. OnLoad must create
 * the controllers and panels before it sends U_Town and G_ShowAds, because the listeners use them.
 * The slide settles which view is shown and reports it by U_Town, which TownOrBattlefield passes
 * on to the panels. While isGuideDue holds, OnUpdate and OnAction stop early, until CheckOffline
 * opens the guide. OnUnload takes the load apart, including what it left running in shared
 * managers.
 */
namespace Vantor.Kresta;

/// <summary>The screen on which the game is played: the town and the battlefield side by side. All others open above it.</summary>
public sealed class HomePageState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.HomePageState)
{
    /// <summary>
    /// Seconds from load to CheckOffline, and so also how long a due guide keeps the page from
    /// taking input.
    /// </summary>
    const float StartUpCheckDelay = 0.5f;
    const float MerchantDelay = 10;

    readonly Subscriptions subscriptions = new();
    readonly Waits waits = new();
    HomeResLogic HomeResLogic = null!;
    BubbleTipsLogic BubbleTipsLogic = null!;
    IconFlyEffectLogic IconFlyEffectLogic = null!;
    BuildingTipsLogic BuildingTipsLogic = null!;
    BossBefallLogic BossBefallLogic = null!;
    ChallengeStageLogic ChallengeStageLogic = null!;
    CommonADLogic CommonADLogic = null!;
    BattleADLogic BattleADLogic = null!;
    BuildingType CurrentClickBuilding;
    /// <summary>
    /// isTown follows the last U_Town, so during a drag it still names the view being left.
    /// isShowBuildingUI means that a clicked building's bubble is out and that
    /// HideBuildingBtnBubble has something to hide.
    /// </summary>
    bool isTown, isShowBuildingUI, isShowChallengeStage;

    /// <summary>The page takes no input in the moment before the first guide opens, which needs the town as it was loaded.</summary>
    bool isGuideDue;

    public SceneControllerLogic SceneControllerLogic { get; private set; } = null!;
    public HomePageUIControllerLogic HomePageUIControllerLogic { get; private set; } = null!;
    public HomePageSlideLogic HomePageSlideLogic { get; private set; } = null!;
    public BattleLogic BattleLogic { get; private set; } = null!;

    /// <summary>Whether the page is on top, with the view at rest, the pointer up and the achievements closed.</summary>
    public bool IsAtRest =>
        GameStateManager.CurrentState == this && !HomePageSlideLogic.IsInMove && !Stage.Input.IsDown() && !isShowChallengeStage;

    static UserDataManager Player => UserDataManager.getInstance;
    static CastleUpgradeConfig Castle => CastleLogic.Config.Row;

    public static void ShowTips(string text) => GameEvents.Tip(text);

    public bool IsOverProtectTime() => BattleLogic.IsOverProtectedTime();

    public void SetBattleUIActive(bool active) => HomePageUIControllerLogic.SetBattleUIAactive(active);

    /// <summary>The slide's step alone, for a screen above that lets the player swipe.</summary>
    public void TouchLogic() => HomePageSlideLogic.Update();

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        Player.IsInitMain = true;
        (CurrentClickBuilding, isShowBuildingUI, isShowChallengeStage) = (0, false, false);
        isGuideDue = GuideState.IsDueInTown;
        SceneControllerLogic = new(this);
        HomePageUIControllerLogic = new(this);
        InitMgr();
        RegisterEvent();
        CreatePanels(HomePageUIControllerLogic);
        GameEventID.G_InHome.Send(true);
        // Sets isTown and the first visibility of the panels by way of TownOrBattlefield, so it
        // has to follow both RegisterEvent and CreatePanels.
        GameEventID.U_Town.Send(true);

        // Measured now, because a save before the check would stamp the absence away, and between instants: a local time may
        // come twice in the autumn. A stamp ahead was left by a clock since put back, and no time has passed since it.
        var away = Stage.Clock.UtcNow - UIUtils.GetUtcTime(Player.BaseUserInfo.OfflineTime);
        // Whole minutes, cut towards zero: 90 seconds away gives 1. A stamp five minutes ahead
        // gives -5, which is raised to 0.
        var minutesAway = Math.Max(0, (int)away.TotalMinutes);
        waits.After(StartUpCheckDelay, () => CheckOffline(minutesAway));
        waits.After(MerchantDelay, () => GameEventID.G_ShowAds.Send(AdsType.Merchant));
        // CommonAdsManager answers with U_SetADUIState, so InitMgr must have registered it and the
        // offer panels must be listening. The dropped box also asks BuildingGroupManager where the
        // workshop stands.
        GameEventID.G_ShowAds.Send(AdsType.DroppedBox);
        GameEventID.G_ShowAds.Send(AdsType.BattleTreasureChest);
    }

    public override void OnUnload()
    {
        // First, so that what is in the air is credited while the page still stands.
        IconFlyEffectLogic.Dispose();
        base.OnUnload();
        // The page may close within the merchant's ten seconds, or even before the start-up check,
        // and neither may then act on panels that are gone.
        waits.Clear();
        GameEventID.G_InHome.Send(false);
        BuildingGroupManager.getInstance.Dispose();
        // The countdown is held by a shared manager and could outlive the page. Cancelling zeroes
        // it without sending G_CallBossComplete.
        ProductionManager.getInstance.CancelBossCall();
        // Goes before the panels, so that no event reaches a disposed one through this page's
        // handlers.
        subscriptions.Clear();
        HomeResLogic.Dispose();
        BuildingTipsLogic.Dispose();
        BossBefallLogic.Dispose();
        BattleLogic.Dispose();
        BubbleTipsLogic.OnDestroy();
        ChallengeStageLogic.Dispose();
        CommonADLogic.Dispose();
        BattleADLogic.Dispose();
        // Drops the offers' cooling waits as well, so the next load shows them again however much
        // time was left.
        CommonAdsManager.getInstance.Dispose();
        AIManager.getInstance.Dispose();

        // The player's next absence begins here.
        Player.Offline();
        Player.IsInitMain = false;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (isGuideDue)
            return;
        TouchLogic();
        // The main loop steps them too: they walk at half this pace behind a popup.
        AIManager.getInstance.Update();
        CheckClick();
        BattleLogic.Update();
    }

    public override void OnAction(GameAction action, object? data)
    {
        if (isGuideDue)
            return;
        switch (action)
        {
            case GameAction.Set: Open(GameStateManager.SetState); break;
            case GameAction.Mail: Open(GameStateManager.MailState); break;
            case GameAction.GainDiamond: Collect(GameEventID.U_GainDiamond); break;
            case GameAction.GainWood: Collect(GameEventID.U_GainWood); break;
            case GameAction.GainRock: Collect(GameEventID.U_GainRock); break;
            case GameAction.UpgradeRock: GameEventID.U_UpgradeRock.Send(); break;
            case GameAction.UpgradeCastle: GameEventID.U_UpgradeCastle.Send(); break;
            case GameAction.UpgradeWood: GameEventID.U_UpgradeWood.Send(); break;
            case GameAction.CallBoss: CallBoss(Castle.CallBossSecond); break;
            case GameAction.UpgradeTower: BattleLogic.CallUpgradeTower(); break;
            case GameAction.SaleTower: BattleLogic.CallSaleTower(); break;
            case GameAction.FailConfirm: BattleLogic.HideFailPanel(); break;
            case GameAction.SucConfirm: BattleLogic.HideWinPanel(); break;
            // The sender must supply a BuildingType, since the cast throws on null or on another
            // type.
            case GameAction.ClickBuilding: OnBuildingBtnClick((BuildingType)data!); break;
            case GameAction.Single: ShowTips(ChallengeState.NotOpen); break;
            case GameAction.PairMode: ChangeState(GameStateManager.ChallengeState); break;
            case GameAction.ADBtn: ChangeState(GameStateManager.ReadADRewardState, data); break;
            case GameAction.KillBossCountState:
                // Only a true payload clicks and opens the achievements. Anything else, null
                // included, closes them silently.
                if (data is true)
                    BGMSoundType.Click.Play();
                SetChallengeStage(data is true);
                break;
            case GameAction.TreasureChest:
                BGMSoundType.Click.Play();
                ChallengeStageLogic.ReceiveReward();
                break;
            // The guide's call has its own countdown length. CallBoss has already cleared
            // isShowBuildingUI when the move sends U_Town, so no hide event follows for an open
            // bubble.
            case GameAction.GuideCallBoss:
                CallBoss(Castle.GuideBossSecond);
                MoveToPos(isLeft: true);
                break;
        }
    }

    static void InitMgr()
    {
        AIManager.getInstance.InitData();
        GameResManager.getInstance.Startup();
        ProductionManager.getInstance.Startup();
        CommonAdsManager.getInstance.RegisterEvent();
    }

    static void Collect(GameEventID request)
    {
        BGMSoundType.ClickRes.Play();
        request.Send();
    }

    /// <summary>
    /// The slide sends both U_Town and GL_TOBATTLESCENCES, but a drag that springs back to the town
    /// sends only U_Town, so BattleLogic is not told of an arrival. TownOrBattlefield must also
    /// bear repeats: a move by MoveToPos to the battlefield sends false at its start and again at
    /// its end.
    /// </summary>
    void RegisterEvent() => subscriptions
        .On<bool>(GameEventID.U_Town, TownOrBattlefield)
        .On<MaskUnlockData>(GameEventID.U_SendMaskUnlockData, SendMaskUnlockData)
        .On<BuildingType>(GameEventID.U_OpenUpgradePanel, OpenUpgradePanel)
        .On<bool>(GameEventID.GL_AUTOMOVE, MoveToPos)
        .On<ObtainData>(GameEventID.U_ShowObtainPanel, ShowObtainPanel)
        .On<bool>(GameEventID.GL_TOBATTLESCENCES, ToBattleScence);

    void SendMaskUnlockData(MaskUnlockData offer) => ChangeState(GameStateManager.MaskUnlockState, offer);

    void OpenUpgradePanel(BuildingType building) => ChangeState(GameStateManager.UpgradeState, building);

    void MoveToPos(bool isLeft) => HomePageSlideLogic.MoveToPos(isLeft);

    void ShowObtainPanel(ObtainData reward) => ChangeState(GameStateManager.ObtainState, reward);

    void ToBattleScence(bool inBattle) => BattleLogic.SetInBattle(inBattle);

    void CreatePanels(HomePageUIControllerLogic ui)
    {
        var (uiCamera, stateCamera) = (GameStateManager.UIManager.UICamera, SceneControllerLogic.StateCamera);
        // The UI camera only turns the pointer into a point on the drag surface; the state
        // camera's node is what the slide moves.
        HomePageSlideLogic = new(uiCamera, stateCamera.Node);
        BubbleTipsLogic = new(ui.GetTransform("BubbleTips"));
        HomeResLogic = new(ui.GetTransform("Resource"));
        new HomeInfoLogic(ui.GetTransform("Info")).InitData();
        BossBefallLogic = new(ui.GetTransform("BossBefall"));
        BuildingGroupManager.getInstance.InitData(ui.CgBuildingGroup.Node, ScenceObj!.Bind<Node>("CommonParent/BuildingWorld"), this);
        BattleLogic = new(this);
        BattleLogic.Ini(SceneControllerLogic, ui);
        IconFlyEffectLogic = new(ui.GetTransform("IconFlyEffect"));
        IconFlyEffectLogic.SetTarget(HomeResLogic);
        BuildingTipsLogic = new(ui.GetTransform("BuildingTips"));
        ChallengeStageLogic = new(ui.GetTransform("ChallengeStage"));
        CommonADLogic = new(ui.GetTransform("CommonAD"));
        BattleADLogic = new(ui.GetTransform("BattleAD"));
    }

    /// <summary>
    /// Takes the absence as measured at load, so the Offline call here cannot shorten it. A due
    /// guide wins over the offline income, which is then not offered on this load.
    /// </summary>
    void CheckOffline(int minutesAway)
    {
        Player.Offline();
        if (isGuideDue)
        {
            // Cleared before the guide opens, so that the page takes input again once it is back
            // on top.
            isGuideDue = false;
            ChangeState(GameStateManager.GuideState, GuideType.UnlockTower);
            return;
        }
        // Keeps the rows whose time has been reached. With rows for 1, 10 and 60 minutes and 45
        // away, those for 1 and 10 remain and the 10 is chosen, while the screen is still given
        // the full 45.
        var earned = OfflineIncomeConfigMgr.m_ins.List_Datas.FindAll(row => row.Minute <= minutesAway);
        // The pattern tests the last kept row in table order, and an empty list fails it, so too
        // short an absence opens nothing.
        if (earned is [.., { Minute: >= 1 }] && earned.MaxBy(row => row.Minute) is { } best)
            ChangeState(GameStateManager.OfflineState, new OfflineData { ID = best.Id, OfflineMinute = minutesAway });
    }

    void Open(BaseGameState screen)
    {
        BGMSoundType.Click.Play();
        ChangeState(screen);
    }

    /// <summary>
    /// ProductionManager takes the seconds from G_BossCountdown and does the counting, so a call
    /// made while another runs starts the count afresh.
    /// </summary>
    void CallBoss(int seconds)
    {
        isShowBuildingUI = false;
        GameEventID.G_BossCountdown.Send(seconds);
        BGMSoundType.BOSSCountdown.Play();
    }

    /// <summary>
    /// Three buildings open a screen of their own and leave the flag down; the others leave it up,
    /// so that their bubble can be hidden later.
    /// </summary>
    void OnBuildingBtnClick(BuildingType type)
    {
        isShowBuildingUI = false;
        GameEventID.U_ClickBuilding.Send(type);
        switch (type)
        {
            case BuildingType.Alchemy: Open(GameStateManager.TowerLayoutState); break;
            case BuildingType.RankingList: Open(GameStateManager.RankingState); break;
            case BuildingType.Shop: Open(GameStateManager.ShopState); break;
            default: isShowBuildingUI = true; break;
        }
        CurrentClickBuilding = type;
    }

    /// <summary>
    /// Either view closes the bubble and the achievements, even when a short drag merely falls back
    /// to where it began.
    /// </summary>
    void TownOrBattlefield(bool town)
    {
        isTown = town;
        HomePageUIControllerLogic.TownOrBattlefield(isTown);
        HideBuildingBtnBubble();
        SetChallengeStage(false);
        CommonADLogic.TownOrBattlefield(isTown);
        BattleADLogic.TownOrBattlefield(isTown);
    }

    void SetChallengeStage(bool show)
    {
        isShowChallengeStage = show;
        ChallengeStageLogic.SetState(show);
    }

    /// <summary>
    /// In the town with the achievements closed, a press does not hide the bubble from here.
    /// </summary>
    void CheckClick()
    {
        if (Stage.Input.WasPressed() && (!isTown || isShowChallengeStage))
            HideBuildingBtnBubble();
    }

    void HideBuildingBtnBubble()
    {
        if (!isShowBuildingUI)
            return;
        // Lowered before the event goes out, so one showing gives one hide event even if a
        // listener leads back here.
        isShowBuildingUI = false;
        GameEventID.U_HideBuildingBtnBubble.Send(CurrentClickBuilding);
    }
}
