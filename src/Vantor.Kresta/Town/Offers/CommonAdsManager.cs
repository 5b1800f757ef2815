namespace Vantor.Kresta;

public sealed record ADUIState(AdsType AdsType, bool IsShow);

/// <summary>Shows the home page's video offers, and brings one back when it has cooled after a watched video.</summary>
public sealed class CommonAdsManager : SingletonX<CommonAdsManager>
{
    const int MerchantID = 11, MerchantExitRoute = 76;
    const float MerchantAwaySeconds = 3;

    readonly Subscriptions subscriptions = new();
    readonly Waits waits = new();
    BaseBehaviour? merchant;

    public void RegisterEvent() => subscriptions.On<AdsType>(GameEventID.G_ShowAds, ShowAds).On<AdsType>(GameEventID.G_HideAds, HideAds);

    public override void Dispose()
    {
        subscriptions.Clear();
        waits.Clear();
        merchant = null;
    }

    /// <summary>Makes a walker whose coming and going shows and hides the merchant's offer. It waits out of sight to be sent.</summary>
    public void IniMerchant()
    {
        merchant = AIManager.getInstance.CreateNPC(MerchantID);
        merchant.RouteFeedback(MerchantRoute);
    }

    /// <summary>Sends the merchant walker on its way in or out.</summary>
    public void MerchantShowState(bool isShow)
    {
        merchant?.SetScaleX(1);
        merchant?.SetAIIndex(isShow ? 0 : 1);
    }

    /// <summary>The rows of the merchant, the dropped box and the battle chest, under the ids that <see cref="RewardId"/> gives.</summary>
    public static readonly RequiredIds<ADsRewardConfig> Rewards = new("the home page's video offers read", 0, 1, 2);

    /// <summary>The id of an offer's <see cref="ADsRewardConfig"/> row; null for a video that the home page does not offer.</summary>
    public static int? RewardId(AdsType type) => type switch
    {
        AdsType.Merchant => 0,
        AdsType.DroppedBox => 1,
        AdsType.BattleTreasureChest => 2,
        _ => null,
    };

    static void SetShown(AdsType type, bool isShow) => GameEventID.U_SetADUIState.Send(new ADUIState(type, isShow));

    static void ShowAds(AdsType type)
    {
        if (RewardId(type) is not null)
            SetShown(type, true);
    }

    void MerchantRoute(int step)
    {
        switch (step)
        {
            case BaseBehaviour.Left: WaitShowMerchant(); break;
            case BaseBehaviour.StartedWaiting: SetShown(AdsType.Merchant, true); break;
            case MerchantExitRoute: SetShown(AdsType.Merchant, false); break;
        }
    }

    void WaitShowMerchant() => waits.After(MerchantAwaySeconds, () => MerchantShowState(true));

    void HideAds(AdsType type)
    {
        if (RewardId(type) is { } id)
            waits.After(Rewards[id].CoolingTime, () => SetShown(type, true));
        SetShown(type, false);
    }
}
