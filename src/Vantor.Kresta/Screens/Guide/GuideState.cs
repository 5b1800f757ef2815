namespace Vantor.Kresta;

/// <summary>The novice guide: a queue of steps over the home page or the tower layout, which take no action while it is up.</summary>
public sealed partial class GuideState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.GuideState)
{
    readonly Subscriptions subscriptions = new();
    GuideUIControllerLogic controllerLogic = null!;
    BattleGuidelogic battleGuidelogic = null!;
    Action[] guideSequence = [];
    bool isGuide, isDrag;

    public GuideType GuideType { get; private set; }

    /// <summary>The index of the step that is shown.</summary>
    public int Sequence { get; private set; }

    /// <summary>What a click on the thing pointed at does in this step.</summary>
    public Action? ClickCallBack { get; set; }

    static NoviceGuideData Progress => UserDataManager.getInstance.GetNoviceGuideData();

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        GuideType = (GuideType)data!;
        controllerLogic = new(this);
        battleGuidelogic?.Dispose();
        battleGuidelogic = new(this, controllerLogic);
        (Sequence, guideSequence) = GuideType switch
        {
            GuideType.UnlockTower => (Progress.UnlockTowerSort, UnlockTowerSteps),
            GuideType.BossCountdown => (Progress.BossCountdownSort, BossCountdownSteps),
            GuideType.NormalBattleStart => (0, battleGuidelogic.NormalBattleStartSteps),
            GuideType.UpgradeTower => (Progress.UpgradeTowerSort, battleGuidelogic.TowerUpgradeSteps),
            _ => (0, battleGuidelogic.SelectTowerSteps),
        };
        isGuide = true;
        // Not when it is resumed, or every launch would renew the day of protection.
        if (GuideType == GuideType.UnlockTower && Sequence == 0)
            GameEventID.GL_GUIDESTART.Send();
        UpdateData();
    }

    /// <summary>A guide that is closed before its end keeps nothing but its saved step, from which it starts again.</summary>
    public override void OnUnload()
    {
        base.OnUnload();
        subscriptions.Clear();
        battleGuidelogic.Leave();
        (isGuide, isDrag, ClickCallBack) = (false, false, null);
    }

    public override void OnEnter(BaseGameState? previousState, object? data)
    {
        base.OnEnter(previousState, data);
        controllerLogic.SetShown(true);
    }

    /// <summary>It would shine through a popup above it, such as the castle's level-up.</summary>
    public override void OnExit(BaseGameState? nextState, object? data) => controllerLogic.SetShown(false);

    public override void OnAction(GameAction action, object? data)
    {
        if (action == GameAction.UIDrag && isDrag)
            Workshop.OnUIDragBtnDown((TowerInfoItemLogic)data!);
        else if (action == GameAction.Click)
            ClickCallBack?.Invoke();
    }

    public override void OnUpdate()
    {
        if (isDrag)
            Workshop.OnUpdate();
        battleGuidelogic.Update();
    }

    public void NextGuide()
    {
        if (!isGuide)
            return;
        GuideSort();
        UpdateData();
    }

    void GuideSort()
    {
        Sequence++;
        switch (GuideType)
        {
            case GuideType.UnlockTower: Progress.UnlockTowerSort = Sequence; break;
            case GuideType.BossCountdown: Progress.BossCountdownSort = Sequence; break;
            case GuideType.UpgradeTower: Progress.UpgradeTowerSort = Sequence; break;
        }
    }

    void UpdateData()
    {
        ClickCallBack = null;
        if (Sequence < guideSequence.Length)
            guideSequence[Sequence]();
        else
            EndGuide();
    }

    void EndGuide()
    {
        switch (GuideType)
        {
            case GuideType.UnlockTower: Progress.UnlockTowerComplete = 1; break;
            case GuideType.BossCountdown: Progress.BossCountdownComplete = 1; break;
            case GuideType.NormalBattleEnd: Progress.NormalBattleEndComplete = 1; break;
            case GuideType.BossBattle: Progress.BossBattleStartComplete = 1; break;
            // A player who upgrades a tower unasked has no need to be shown how to select one.
            case GuideType.UpgradeTower: Progress.UpgradeTowerComplete = Progress.NormalBattleEndComplete = 1; break;
            case GuideType.NormalBattleStart:
                Progress.NormalBattleStartComplete = 1;
                GameEventID.GL_FIRSTTOWERBUILD.Send();
                break;
        }
        Close();
    }
}
