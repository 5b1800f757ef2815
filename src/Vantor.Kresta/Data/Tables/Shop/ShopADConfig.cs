namespace Vantor.Kresta;

/// <summary>The shop's daily video tasks; a single row.</summary>
public sealed record ShopADConfig : TableRow
{
    [Pairs, Count(1), Bound(Most = TableBounds.Amount)] public int[][] ADRewards = [];
    public string[] ADRewardsIcon = [];
    [Bound(Least = 1, Most = 100)] public int SeeCount;
    public string CompleteRewardIcon = "";
    [Pairs, Bound(Most = TableBounds.Amount)] public int[] CompleteReward = [];
    public string TaskDesc = ""; // a format for SeeCount and the reward's amount
    public string TxtCount = ""; // a format for the videos watched and SeeCount
}

public sealed record ShopADConfigs(List<ShopADConfig> ShopADConfig) : TableFile<ShopADConfig>(ShopADConfig);

public sealed class ShopADConfigMgr : Table<ShopADConfigMgr, ShopADConfig>;
