namespace Vantor.Kresta;

/// <summary>The day's videos, each of which pays once, and the reward for watching them all.</summary>
public sealed class ShopADLogic
{
    const string Collected = "已领取";

    static readonly RequiredFirst<ShopADConfig> Config = new("the shop's video offer reads");

    readonly ShopADConfig config = Config.Row;
    readonly ShopAdsData adsDatas = UserDataManager.getInstance.GetShopAdsData();
    readonly List<ShopADItemLogic> itemLogics;
    readonly Text txtADTips, txtProgressCount;
    readonly Slider progress;
    readonly Node btnReceive;

    public ShopADLogic(Node parent)
    {
        parent.Bind<Image>("imgADReward").Sprite = UIUtils.GetSprite(config.CompleteRewardIcon);
        parent.BindText("txtValue", $"{config.CompleteReward[1]}");
        txtADTips = parent.Bind<Text>("txtADTips");
        txtProgressCount = txtADTips.Node.Bind<Text>("txtProgressCount");
        progress = txtADTips.Node.Bind<Slider>("Progress");
        btnReceive = parent.BindButton("btnReceive", GameAction.Receive).Node;
        btnReceive.BindText("txtReceive", "领取");
        itemLogics = [.. parent.Bind<Node>("ADsShelves").Children.Select((card, sort) => new ShopADItemLogic(card, config, sort))];
        CheckADsDataTime();
        UpdateData();
    }

    bool IsRewardWaiting => adsDatas.State == 0 && adsDatas.ReadAdsCount >= config.SeeCount;

    /// <summary>Whether this video has yet to be watched today.</summary>
    public bool JudgeIsCan(int video) => Watched(video) == 0;

    public void CompleteShopAD(int video)
    {
        adsDatas.ReadAdsCount++;
        Watched(video) = 1;
        Rewards.Grant(config.ADRewards[video]);
        UpdateData();
    }

    public void ReceiveCompleteReward()
    {
        if (adsDatas.State == 1)
            GameEvents.Tip(Collected);
        if (!IsRewardWaiting)
            return;
        adsDatas.State = 1;
        Rewards.Grant(config.CompleteReward);
        UpdateData();
    }

    /// <summary>Whether a video has been watched today, as the save keeps it: one of <see cref="ShopADConfig.Videos"/>.</summary>
    ref int Watched(int video) => ref video == 0 ? ref adsDatas.AD1 : ref video == 1 ? ref adsDatas.AD2 : ref adsDatas.AD3;

    void CheckADsDataTime()
    {
        if (JudgeIsAfterADay())
            ResetShopAdsData();
    }

    /// <summary>
    /// The stamp is a reading of the local calendar, so it is held against the local clock. One more than a day ahead was
    /// left by a clock that has since been put back, and would hold the day's videos back until that date.
    /// </summary>
    bool JudgeIsAfterADay()
    {
        if (!long.TryParse(adsDatas.Tomorrow, out var midnight))
            return true;
        var now = (Stage.Clock.LocalNow - DateTime.UnixEpoch).TotalSeconds;
        return now >= midnight || midnight - now > TimeSpan.SecondsPerDay;
    }

    void ResetShopAdsData()
    {
        adsDatas.ReadAdsCount = adsDatas.State = adsDatas.AD1 = adsDatas.AD2 = adsDatas.AD3 = 0;
        adsDatas.Tomorrow = UIUtils.GetTimeStamp(Stage.Clock.LocalNow.Date.AddDays(1));
    }

    void UpdateData()
    {
        CheckReadAdsCount();
        UpdateItemState();
        txtProgressCount.Value = string.Format(config.TxtCount, adsDatas.ReadAdsCount, config.SeeCount);
        progress.Value = (float)adsDatas.ReadAdsCount / config.SeeCount;
    }

    void CheckReadAdsCount()
    {
        (btnReceive.IsActive, txtADTips.Node.IsActive) = (IsRewardWaiting, !IsRewardWaiting);
        txtADTips.Value = adsDatas.State == 0 ? string.Format(config.TaskDesc, config.SeeCount, config.CompleteReward[1]) : Collected;
    }

    void UpdateItemState()
    {
        foreach (var item in itemLogics)
            item.UpdateState(!JudgeIsCan(item.Sort));
    }
}
