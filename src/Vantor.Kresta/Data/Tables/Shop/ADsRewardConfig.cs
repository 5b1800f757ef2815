namespace Vantor.Kresta;

/// <summary>
/// A video offer of the home page, under the id that <see cref="CommonAdsManager.RewardId"/> gives it. Value is read by nothing.
/// </summary>
public sealed record ADsRewardConfig : TableRow
{
    [Pairs, Bound(Most = TableBounds.Amount)] public int[][] Reward = [];
    [Bound(Least = 0, Most = TableBounds.Seconds)] public float CoolingTime;
    public int Value;
}

public sealed record ADsRewardConfigs(List<ADsRewardConfig> ADsRewardConfig) : TableFile<ADsRewardConfig>(ADsRewardConfig);

public sealed class ADsRewardConfigMgr : Table<ADsRewardConfigMgr, ADsRewardConfig>;
