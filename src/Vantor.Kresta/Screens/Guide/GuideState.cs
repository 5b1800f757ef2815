namespace Vantor.Kresta;

/// <summary>The novice guide: a queue of steps over the home page or the tower layout, which take no action while it is up.</summary>
public sealed partial class GuideState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.GuideState)
{
    readonly Subscriptions subscriptions = new();
    readonly List<Action> guideSequence = [];
    GuideUIControllerLogic controllerLogic = null!;
    BattleGuidelogic battleGuidelogic = null!;
    Action? ClickCallBack;
    bool isGuide, isDrag, isReopening;

    public GuideType guideType { get; private set; }

    /// <summary>The index of the step that is shown.</summary>
    public int sequence { get; private set; }

    static NoviceGuideData guideData => UserDataManager.getInstance.GetNoviceGuideData();

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        if (!isGuide)
            guideType = (GuideType)data!;
        controllerLogic = new(this);
        CreateBattleGuide();
        UpdateData();
    }

    /// <summary>A guide that something else closes keeps nothing but its saved step, from which it starts again.</summary>
    public override void OnUnload()
    {
        base.OnUnload();
        subscriptions.Clear();
        battleGuidelogic.Leave();
        (isGuide, isDrag, ClickCallBack) = (isReopening, false, null);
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
        controllerLogic.KeepFrameClear();
    }

    /// <summary>Sets what a click on the thing pointed at does in this step.</summary>
    public void SetClickBack(Action? callback) => ClickCallBack = callback;

    public void NextGuide()
    {
        if (!isGuide)
            return;
        GuideSort();
        UpdateData();
    }

    void CreateBattleGuide()
    {
        battleGuidelogic?.Dispose();
        battleGuidelogic = new(this, controllerLogic);
        battleGuidelogic.SetGuideInf(NextGuide, guideData, (state, data) => ChangeState(state, data));
    }

    void SetIniGuideState(bool isGuided)
    {
        isGuide = isGuided;
        guideSequence.Clear();
        if (!isGuided)
            return;
        sequence = guideType switch
        {
            GuideType.UnlockTower => guideData.UnlockTowerSort,
            GuideType.BossCountdown => guideData.BossCountdownSort,
            GuideType.UpgradeTower => guideData.UpgradeTowerSort,
            _ => 0,
        };
        switch (guideType)
        {
            case GuideType.BossCountdown: BossCountdownEnqueue(); break;
            case GuideType.NormalBattleStart: battleGuidelogic.NormalBattleStartEnqueue(guideSequence); break;
            case GuideType.NormalBattleEnd: battleGuidelogic.NormalBattleEndEnqueue(guideSequence); break;
            case GuideType.BossBattle: battleGuidelogic.BossBattleEnqueue(guideSequence); break;
            case GuideType.UpgradeTower: battleGuidelogic.TowerUpgradeEnqueue(guideSequence); break;
            case GuideType.UnlockTower:
                UnlockTowerGuideEnqueue();
                GameEventID.GL_GUIDESTART.Send();
                break;
        }
    }

    /// <summary>Closes the guide for a change of the screen below, and goes on above the new one.</summary>
    void Reopen(Action changeScreen)
    {
        isReopening = true;
        Close();
        isReopening = false;
        changeScreen();
        ChangeState(this, guideType);
    }

    void GuideSort()
    {
        sequence++;
        switch (guideType)
        {
            case GuideType.UnlockTower: guideData.UnlockTowerSort = sequence; break;
            case GuideType.BossCountdown: guideData.BossCountdownSort = sequence; break;
            case GuideType.UpgradeTower: guideData.UpgradeTowerSort = sequence; break;
        }
    }

    void UpdateData()
    {
        if (!isGuide)
            SetIniGuideState(true);
        ClickCallBack = null;
        if (sequence < guideSequence.Count)
            guideSequence[sequence]();
        else
            EndGuide();
    }

    void EndGuide()
    {
        SetIniGuideState(false);
        switch (guideType)
        {
            case GuideType.UnlockTower: guideData.UnlockTowerComplete = 1; break;
            case GuideType.BossCountdown: guideData.BossCountdownComplete = 1; break;
            case GuideType.NormalBattleEnd: guideData.NormalBattleEndComplete = 1; break;
            case GuideType.BossBattle: guideData.BossBattleStartComplete = 1; break;
            // A player who upgrades a tower unasked has no need to be shown how to select one.
            case GuideType.UpgradeTower: guideData.UpgradeTowerComplete = guideData.NormalBattleEndComplete = 1; break;
            case GuideType.NormalBattleStart:
                guideData.NormalBattleStartComplete = 1;
                GameEventID.GL_FIRSTTOWERBUILD.Send();
                break;
        }
        Close();
    }
}
