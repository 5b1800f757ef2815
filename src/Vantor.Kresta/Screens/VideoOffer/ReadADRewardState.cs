namespace Vantor.Kresta;

/// <summary>Shows what an offer's video pays. It stays open until the video has been watched or the player declines.</summary>
public sealed class ReadADRewardState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.ReadADRewardState)
{
    AdsType adsType;
    ADsRewardConfig? config;
    bool isPaid;

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        adsType = data as AdsType? ?? default;
        config = CommonAdsManager.RewardId(adsType) is { } id ? CommonAdsManager.Rewards[id] : null;
        isPaid = false;
        new ReadADRewardUIControllerLogic(this).IniTypeUI(adsType, config?.Reward ?? []);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (isPaid)
            Close();
    }

    public override void OnAction(GameAction action, object? data)
    {
        if (action is not (GameAction.Confirm or GameAction.Return))
            return;
        BGMSoundType.Click.Play();
        if (action == GameAction.Return)
            Close();
        else
            OnConfirmBtnClick();
    }

    void OnConfirmBtnClick()
    {
        if (config is { Reward: var reward })
            AdsManager.getInstance.ShowAdsFor(adsType, () => SendReceive(reward));
    }

    void SendReceive(int[][] reward)
    {
        GameEventID.G_HideAds.Send(adsType);
        GameEventID.G_MultipleResValueChange.Send(reward.Select(pair => new ResValueChange(pair[0], pair[1])).ToList());

        // The battle goes on behind the video and may have opened a guide above this popup, which then waits for its turn to close.
        isPaid = true;
        if (GameStateManager.CurrentState == this)
            Close();
    }
}

public sealed class ReadADRewardData(object? data = null) : ScreenData(nameof(ReadADRewardData), data);
