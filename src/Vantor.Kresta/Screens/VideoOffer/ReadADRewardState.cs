namespace Vantor.Kresta;

/// <summary>Shows what an offer's video pays. It stays open until the video has been watched or the player declines.</summary>
public sealed class ReadADRewardState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.ReadADRewardState)
{
    AdsType adsType;
    ADsRewardConfig? config;

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        adsType = data as AdsType? ?? default;
        config = adsType switch
        {
            AdsType.Merchant => ADsRewardConfigMgr.m_ins.Dic_Datas[0],
            AdsType.DroppedBox => ADsRewardConfigMgr.m_ins.Dic_Datas[1],
            AdsType.BattleTreasureChest => ADsRewardConfigMgr.m_ins.Dic_Datas[2],
            _ => null,
        };
        new ReadADRewardUIControllerLogic(this).ShowOffer(adsType, config?.Reward ?? []);
    }

    public override void OnAction(GameAction action, object? data)
    {
        if (action is not (GameAction.Confirm or GameAction.Return))
            return;
        BGMSoundType.Click.Play();
        if (action == GameAction.Return)
            Close();
        else if (config is { Reward: var reward })
            AdsManager.getInstance.ShowAdsFor(adsType, () => SendReceive(reward));
    }

    void SendReceive(int[][] reward)
    {
        GameEventID.G_HideAds.Send(adsType);
        GameEventID.G_MultipleResValueChange.Send(reward.Select(pair => new ResValueChange(pair[0], pair[1])).ToList());
        Close();
    }
}
