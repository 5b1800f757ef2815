namespace Vantor.Kresta;

/// <summary>The castle caps the levels of the lumber yard and the quarry, and calls the boss.</summary>
public sealed class CastleLogic : BaseHomeBuilding
{
    readonly CastleData castleData = UserDataManager.getInstance.userGameData.CastleData;
    /// <summary>The castle's one row.</summary>
    public static readonly RequiredFirst<CastleUpgradeConfig> Config = new("the castle reads");

    readonly CastleUpgradeConfig config = Config.Row;
    readonly BubbleButton btnBoss;
    readonly UpgradeButton btnBuildingUpgrade;

    public CastleLogic(BuildingSite site) : base(site)
    {
        btnBoss = new(RectBuilding, "btnBoss", GameAction.CallBoss);
        btnBoss.Node.BindText("txtBoss", "挑战Boss");
        RectBuilding.BindButton("btnSpire", GameAction.ClickBuilding, BuildingType);
        btnBuildingUpgrade = new(RectBuilding, GameAction.UpgradeCastle, config.UpgradeCost);
        Subscriptions
            .On(GameEventID.U_UpgradeCastle, CheckUpgrade)
            .On(GameEventID.G_CheckCastleCanUpgrade, CheckCastleCanUpgrade)
            .On(GameEventID.G_CallBossComplete, CallBossComplete)
            .On<int>(GameEventID.G_BossCountdown, BossCountdown);
        castleData.BossState = 0;
        UpdateValue();
    }

    bool JudgeIsCanUpgrade => BuildingGroupManager.getInstance.JudgeBuildingCanUpgrade(BuildingType);

    public override void ClickBuilding(bool isShow)
    {
        if (castleData.BossState == 1)
            return;
        BGMSoundType.Click.Play();
        BtnBubbleState(isShow);
    }

    /// <summary>
    /// The open bubble shows the upgrade even when it cannot be paid for, and the closed one while it can. No boss is offered while
    /// one walks.
    /// </summary>
    public override void BtnBubbleState(bool isShow)
    {
        btnBoss.SetShown(isShow && !GamePlayUtils.IsBossFight());
        var isEnough = btnBuildingUpgrade.JudgeUpgradeCostIsEnough();
        var show = JudgeIsCanUpgrade && (isShow || isEnough);
        // Closing leaves a button that stays as it is, without popping it in again.
        if (isShow || show != btnBuildingUpgrade.IsShown)
            btnBuildingUpgrade.SetShown(show);
    }

    void UpdateValue()
    {
        btnBuildingUpgrade.UpdateValue(_ => Convert.ToInt32(100 / config.IncreaseCost * castleData.Level));
        ShowLevel(castleData.Level);
        UpdateWorldIcon(castleData.Level, config.Icon);
        CheckCastleCanUpgrade();
    }

    void CheckCastleCanUpgrade() => btnBuildingUpgrade.Offer(JudgeIsCanUpgrade && btnBuildingUpgrade.JudgeUpgradeCostIsEnough());

    void CheckUpgrade()
    {
        if (!JudgeIsCanUpgrade || !btnBuildingUpgrade.RequireCost())
            return;
        btnBuildingUpgrade.SetShown(false);
        castleData.Level++;
        btnBuildingUpgrade.Pay();
        BGMSoundType.CastleUpgrade.Play();
        UpgradeComplete();
    }

    void UpgradeComplete()
    {
        UpdateValue();
        GameEventID.U_OpenUpgradePanel.Send(BuildingType);
        GameEventID.G_CheckWoodCanUpgrade.Send();
        GameEventID.G_CheckRockCanUpgrade.Send();
        GameEventID.U_CastleUpgradeComplete.Send();
    }

    void BossCountdown(int seconds)
    {
        castleData.BossState = 1;
        btnBoss.SetShown(false);
        GameEventID.U_BossCountdownState.Send(new BossBefallData(castleData.BossState, seconds));
    }

    void CallBossComplete() => castleData.BossState = 0;
}
