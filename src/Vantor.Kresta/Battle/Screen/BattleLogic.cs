/*
 * Runs the battle as part of the home page: Ini binds the nodes, subscribes to the events and
 * fills the cards, and the battle starts either there or on a later event. From then on Update
 * steps the game, while events bring in the countdown, the boss's figures, kills and escapes. A
 * boss's death or escape opens a result panel and pauses the steps until HideWinPanel or
 * HideFailPanel is called. Dispose stops the game and drops the subscriptions.
 */
namespace Vantor.Kresta;

/// <summary>The battle screen. It is part of the home page, which makes it, steps it and passes its actions on.</summary>
public sealed class BattleLogic(HomePageState homeState)
{
    readonly Subscriptions subscriptions = new();
    readonly BattleWinLogic BattleWinLogic = new();
    readonly BattleFailLogic BattleFailLogic = new(homeState);
    readonly BattleGuideCues guideCues = new(homeState);
    Node Parent = null!, BattleParent = null!, dotClaimRewards = null!;
    Text WaitTime = null!, MonsterRounds = null!;
    TowerItemLogic[] ArrayTowerItemLogic = null!;
    TowerSalePanel TowerSalePanel = null!;
    BossInfLogic BossInfLogic = null!;
    BattleNormalFailLogic? BattleNormalFailLogic;
    BattleGuyProtectonLogic? BattleGuyProtectonLogic;
    /// <summary>
    /// The clock's time when GL_BATTLEBOSSSTART came; the win takes it from the current time to get
    /// the length of the fight.
    /// </summary>
    double BossStartTime;

    public bool IsBattleStart { get; private set; }

    /// <summary>The battle stands still while a boss's result is shown.</summary>
    public bool IsPaused { get; private set; }

    public static bool IsOverProtectedTime() => BattleGuyProtectonLogic.IsOverTime();

    public static void CallSaleTower() => OperateBuildingManager.getInstance.SaleTower();

    public void Ini(SceneControllerLogic sLogic, HomePageUIControllerLogic uicontrol)
    {
        BindUI(uicontrol.Parent);
        // Must follow BindUI: some handlers are methods of TowerSalePanel and BossInfLogic, which
        // BindUI makes, and a delegate on null would throw.
        RegisterEvent();
        GamePlayUtils.getInstance.MainCamera = OperateBuildingManager.getInstance.Camera = sLogic.StateCamera;
        // The guide asks for a card before the battle has started, and starts it only once.
        IniTowners();
        // && binds before ||, so a finished start guide is enough alone, while a tower already in
        // the battle counts only with the whole guide done. Otherwise the start waits for an
        // event.
        if (GamePlayUtils.IsNormalBattleStartGuideComplete() || GamePlayUtils.IsTowerInBattle() && GamePlayUtils.IsGuideComplete())
            IniGame();
    }

    public void Update()
    {
        if (IsBattleStart && !IsPaused)
            GamePlayManager.getInstance.Update(Stage.Clock.DeltaTime);
        if (!IsPaused)
            guideCues.Update();
    }

    public void Dispose()
    {
        GamePlayManager.getInstance.Dispose();
        IsBattleStart = GamePlayUtils.getInstance.IsBattle = false;
        subscriptions.Clear();
        // Both are made on demand, so either may still be null. Disposing them takes their timers
        // off the TimerManager, which could otherwise call them after the screen is gone.
        BattleGuyProtectonLogic?.Dispose();
        BattleNormalFailLogic?.Dispose();
    }

    /// <summary>The view has come to rest on the battlefield, or in the town.</summary>
    public void SetInBattle(bool show)
    {
        // BattleGuideCues.Update reads this flag later: it drops BossCountdown while the flag is
        // true, and the other guides while it is false.
        GamePlayUtils.getInstance.IsBattle = show;
        SetBattleUI(show);
        guideCues.SetInBattle(show);
    }

    public void CallUpgradeTower() => TowerSalePanel.Upgrade();

    public void HideFailPanel() => Continue(BattleFailLogic);

    public void HideWinPanel() => Continue(BattleWinLogic);

    public void SetDotRewardsState(bool state) => dotClaimRewards.IsActive = state;

    /// <summary>A handler for <c>GL_NEXTWAVE</c>, which would have the rounds count waves in place of bosses.</summary>
    public void NextWave(Wave wave) => UpgradeBossRoundTxt(wave.WaveIndex);

    void BindUI(Node parent)
    {
        Parent = parent;
        BattleParent = GameUtils.CreateUI("Battle.prefab", parent);
        // Above the bars and the boss's countdown, and below the page's popups.
        BattleParent.SiblingIndex = parent.Bind<Node>("BossBefall").SiblingIndex + 1;
        WaitTime = BattleParent.Bind<Text>("WaitTime/Text");
        MonsterRounds = parent.Bind<Text>("BattleUI/BloodVolume/txtRounds");
        dotClaimRewards = parent.Bind<Node>("BattleUI/BloodVolume/dotClaimRewards");
        ViewManager.getInstance.TowerLvParent = parent.Bind<Node>("TowerLv");
        var bar = parent.Bind<Node>("BattleUI/TowerGroup/Trans");
        ArrayTowerItemLogic = [.. ConstData.TowerGameNames.Select(name => new TowerItemLogic(bar.Bind<Node>(name)))];
        TowerSalePanel = new(BattleParent.Bind<Node>("SaleInf"), parent.Bind<UiRect>("Resource"));
        BattleParent.BindButton("SaleInf/Sale", GameAction.SaleTower);
        BossInfLogic = new(BattleParent);
        SetBattleUI(false);
        SetDotRewardsState(false);
    }

    void RegisterEvent() => subscriptions
        .On<WaitTime>(GameEventID.GL_WAITTIME, ShowWaitTime)
        .On(GameEventID.GL_SHOWUPDATEATOWER, UpdateUserData)
        .On<TowerSale>(GameEventID.GL_SHOWTOWERSALE, TowerSalePanel.ShowTowerSale)
        .On(GameEventID.GL_UPDATEATOWER, _ => CallUpgradeTower())
        .On(GameEventID.GL_SHOWUPDATEATOWER, AddTowerToStart)
        .On<EventPass>(GameEventID.GL_MonsetPass, ShowAttackBossFail)
        .On<EventRemoveMonster>(GameEventID.GL_KILLMONSTER, KillMonster)
        .On(GameEventID.GL_BATTLEBOSSSTART, SaveBatteBossStartEvent)
        .On(GameEventID.GL_NORMALBATTLEEND, ShowNormalBattleEndGuide)
        .On(GameEventID.GL_BOSSBATTLESTART, ShowTowerUpgradeGuide)
        .On(GameEventID.GL_GAMESTART, BattleStart)
        .On<int>(GameEventID.GL_ROUNDBOSS, UpgradeBossRoundTxt)
        .On<bool>(GameEventID.GL_UIInMove, SetInMove)
        .On(GameEventID.GL_FIRSTTOWERBUILD, BattleStart)
        .On<bool>(GameEventID.U_DotClaimRewardsState, SetDotRewardsState)
        .On<bool>(GameEventID.GL_SHOWBOSS, BossInfLogic.Active)
        .On<int>(GameEventID.GL_BOSSINFMESS, SetBossInfMessEvent)
        .On<float>(GameEventID.GL_BOSSHP, BossInfLogic.SetHp)
        .On<LostWave>(GameEventID.GL_NORMALFAIL, ShowNormalFail)
        .On(GameEventID.G_SaveData, SaveData);

    static void SaveData(GameEvent e) => MapDataManager.getInstance.SaveData();

    void BattleStart(GameEvent e) => IniGame();

    void IniGame()
    {
        // Ini and several events lead here, so a repeat must do nothing: it would start the game
        // again and lose hold of the first protection timer.
        if (IsBattleStart)
            return;
        // Set before the calls below, so that an event which leads back here during them finds the
        // battle already started.
        IsBattleStart = true;
        GamePlayManager.getInstance.GamePlay();
        BattleGuyProtectonLogic = new(BattleParent);
        MapDataManager.getInstance.LoadData();
    }

    void AddTowerToStart(GameEvent e)
    {
        // Before the guide is complete this event is passed over, and the start is left to
        // GL_GAMESTART or GL_FIRSTTOWERBUILD.
        if (GamePlayUtils.IsGuideComplete())
            IniGame();
    }

    void UpdateUserData(GameEvent e) => IniTowners();

    void IniTowners()
    {
        var team = UserDataManager.getInstance.userGameData.TowerUnitData.TowerTeamIDs;
        // A slot past the end of the team gets 0, which empties its card: with three ids, slot 3
        // gets 0.
        foreach (var (slot, card) in ArrayTowerItemLogic.Index())
            card.Ini(team.ElementAtOrDefault(slot));
    }

    void SetBattleUI(bool f)
    {
        BattleParent.IsActive = f;
        homeState.SetBattleUIActive(f);
    }

    void SetInMove(bool moving) => SetBattleUI(!moving);

    void ShowNormalBattleEndGuide(GameEvent e) => guideCues.EndWave();

    void ShowTowerUpgradeGuide(GameEvent e) => guideCues.Show(GuideType.BossBattle);

    void UpgradeBossRoundTxt(int round) => MonsterRounds.Value = $"{round}";

    void ShowWaitTime(WaitTime wait)
    {
        WaitTime.Node.Parent!.IsActive = wait.Time > 0;
        WaitTime.Value = $"{(wait.IsBoss ? "Boss" : "敌军")}入侵还剩:{wait.Time}";
    }

    void SetBossInfMessEvent(int id)
    {
        // Defences grow with BossIndex: 0 gives the table's values, 2 gives three times those. The
        // id must have a row.
        var (boss, factor) = (MonsterConfigMgr.m_ins.Dic_Datas[id], ModelPlayManager.getInstance.BossIndex + 1);
        BossInfLogic.SetDefs(boss.PhysicalDefense * factor, boss.MagicDefense * factor, id);
    }

    void SaveBatteBossStartEvent(GameEvent e)
    {
        BossStartTime = Stage.Clock.Time;
        BossInfLogic.ShowHp(true);
    }

    void KillMonster(EventRemoveMonster kill)
    {
        // The monster must still be found by its instance id when the event arrives; if it is not,
        // or is no boss, no result is shown.
        if (GameObjManager.getInstance.GetObj(kill.InstanceID) is BaseMonster { IsBoss: true } boss)
            ShowAttackBossWin(boss.TableID);
    }

    void ShowAttackBossWin(int id)
    {
        // This comes first because it makes the panel that SetBattleInf writes to. The cast below
        // drops part seconds, so 75.9 becomes 75, and the percentage is a random draw.
        ShowResult(BattleWinLogic, id);
        BattleWinLogic.SetBattleInf((int)(Stage.Clock.Time - BossStartTime), Stage.Random.Range(1, 99));
    }

    void ShowAttackBossFail(EventPass pass)
    {
        if (GamePlayUtils.IsBoss(pass.TableID))
            ShowResult(BattleFailLogic, pass.TableID);
    }

    void ShowResult(BossResultPanel panel, int bossID)
    {
        panel.BlindUI(Parent, bossID);
        IsPaused = true;
        GameEventID.GL_SHOWBOSS.Send(false);
    }

    /// <summary>
    /// Ends the pause that ShowResult began. The panel's Dispose only hides it, so the same panel
    /// can serve the next boss.
    /// </summary>
    void Continue(BossResultPanel panel)
    {
        panel.Dispose();
        IsPaused = false;
        GameEventID.GL_CONTINUEGAME.Send();
        BGMSoundType.Click.Play();
    }

    void ShowNormalFail(LostWave wave)
    {
        BattleNormalFailLogic ??= new(BattleParent);
        BattleNormalFailLogic.SetInf(Loss(ConstData.GoldID), Loss(ConstData.WoodID), Loss(ConstData.RockID));

        // A resource missing from Taken counts as 0. Halves round to the even number, so 2.5 gives
        // 2 and 3.5 gives 4.
        int Loss(int id) => (int)MathF.Round(wave.Taken.GetValueOrDefault(id));
    }
}
