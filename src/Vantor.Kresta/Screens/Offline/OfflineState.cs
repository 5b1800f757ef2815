/*
 * Looks up the income row for the absence, shows its amount and the minutes away, and pays through
 * Rewards.Grant. Just Confirm and DoubleIncome have an effect; other actions, Return included, are
 * ignored.
 */
namespace Vantor.Kresta;

/// <summary>Welcomes the player back with what the absence has earned, or twice that for a video.</summary>
public sealed class OfflineState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.OfflineState)
{
    /// <summary>
    /// Kept in a field because Receive reads it after Close, and for the video not until the
    /// callback runs.
    /// </summary>
    OfflineIncomeConfig config = null!;

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        var absence = (OfflineData)data!;
        config = OfflineIncomeConfigMgr.m_ins.Dic_Datas[absence.ID];
        var ui = new OfflineUIControllerLogic(this);
        ui.SetCoin(config.Reward[1]);
        ui.SetOfflineTime(absence.OfflineMinute);
    }

    public override void OnAction(GameAction action, object? data)
    {
        if (action is not (GameAction.Confirm or GameAction.DoubleIncome))
            return;
        BGMSoundType.Click.Play();
        Close();
        if (action == GameAction.Confirm)
            Receive(times: 1);
        else
            OnDoubleIncomeBtnClick();
    }

    /// <summary>
    /// With 50 in Reward[1] the callback pays 100; nothing is granted here before it runs.
    /// </summary>
    void OnDoubleIncomeBtnClick() => AdsManager.getInstance.ShowAdsFor(AdsType.OfflineDoubleIncome, () => Receive(times: 2));

    void Receive(int times) => Rewards.Grant(config.Reward, times);
}
