namespace Vantor.Kresta;

/// <summary>The shop's daily video tasks; a single row.</summary>
public sealed record ShopADConfig : TableRow
{
    /// <summary>The day's videos: the shop shows a card for each, and the save keeps whether each has been watched.</summary>
    public const int Videos = 3;

    const string OnePerVideo = "the shop shows three videos, each with its reward and that reward's icon";

    [Pairs, Count(Videos, Videos, Why = OnePerVideo), Bound(Most = TableBounds.Amount)] public int[][] ADRewards = [];
    [Count(Videos, Videos, Why = OnePerVideo)] public string[] ADRewardsIcon = [];
    [Bound(Least = 1, Most = 100)] public int SeeCount;
    public string CompleteRewardIcon = "";
    [Pairs, Bound(Most = TableBounds.Amount)] public int[] CompleteReward = [];

    /// <summary>
    /// The task, a format of <see cref="SeeCount"/> and the reward's amount, in lines that shrink to three. It is held a few
    /// characters short of them, since a number that ends a line moves to the next whole.
    /// </summary>
    [Format(2), Longest(30)] public string TaskDesc = "";

    /// <summary>The progress, a format of the videos watched and <see cref="SeeCount"/>, on the bar, until all are watched.</summary>
    [Format(2), Longest(5)] public string TxtCount = "";
}

public sealed record ShopADConfigs(List<ShopADConfig> ShopADConfig) : TableFile<ShopADConfig>(ShopADConfig);

public sealed class ShopADConfigMgr : Table<ShopADConfigMgr, ShopADConfig>;
