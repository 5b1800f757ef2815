namespace Vantor.Kresta;

/// <summary>
/// Decides which guide the battle calls for. A guide takes every action, so it waits until the page is at rest with nothing open:
/// over a popup or a boss's result it could be neither followed nor left.
/// </summary>
public sealed class BattleGuideCues(HomePageState home)
{
    GuideType? due;

    static PVELikeSGModel? Waves => ModelPlayManager.getInstance.CurrentGameModel as PVELikeSGModel;

    /// <summary>The view has come to rest, which it also does after every tap on the field.</summary>
    public void SetInBattle(bool show)
    {
        if (show)
            ArriveOnField();
        else if (GamePlayUtils.IsUpagradeTowerAndToCastleComplete() && !GamePlayUtils.IsGuideComplete())
            Show(GuideType.BossCountdown);
    }

    public void EndWave()
    {
        if (GamePlayUtils.IsUpagradeTowerComplete())
            ResumeUpgradeGuide();
        else
            Show(GuideType.NormalBattleEnd);
    }

    /// <summary>A running guide ignores a new one.</summary>
    public void Show(GuideType type)
    {
        if (home.GameStateManager.CurrentState is not GuideState)
            due = type;
    }

    public void Update()
    {
        if (!home.IsAtRest)
            return;
        var type = due;
        due = null;
        if (type is not null && GamePlayUtils.getInstance.IsBattle != (type == GuideType.BossCountdown))
            home.ChangeState(home.GameStateManager.GuideState, type);
        // No guide has taken over from the wave that ended, or the player has left it short of calling the boss.
        else if (Waves is { IsWaitingForGuide: true } waves)
            waves.DelayNextWave();
    }

    void ArriveOnField()
    {
        var awaitsFirstTower = Waves is { IsWaveStart: false, IsBossAnnounced: false };
        if (!GamePlayUtils.IsNormalBattleStartGuideComplete())
            Show(GuideType.NormalBattleStart);
        // It was built before the game was last closed.
        else if (awaitsFirstTower && GamePlayUtils.HasTower())
            GameEventID.GL_FIRSTTOWERBUILDED.Send();
        else if (awaitsFirstTower && GamePlayUtils.CanBuyTower())
            Show(GuideType.NormalBattleStart);
        else
            ResumeUpgradeGuide();
    }

    void ResumeUpgradeGuide()
    {
        if (GamePlayUtils.IsUpagradeTowerComplete() && !GamePlayUtils.IsUpagradeTowerAndToCastleComplete())
            Show(GuideType.UpgradeTower);
    }
}
