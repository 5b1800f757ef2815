namespace Vantor.Kresta;

/// <summary>
/// The boss-kill achievements; a single row. AddRewardValue, RewardStageType and RewardStageValue are read by nothing.
/// </summary>
public sealed record ChallengeStageConfig : TableRow
{
    [Bound(Least = 2, Most = 1000)] public int AddCount; // kills between two stages
    [Pairs, Bound(Most = TableBounds.Amount)] public int[] RewardValue = [];
    public int AddRewardValue;
    public int[] RewardStageType = [];
    public int[] RewardStageValue = [];
}

public sealed record ChallengeStageConfigs(List<ChallengeStageConfig> ChallengeStageConfig)
    : TableFile<ChallengeStageConfig>(ChallengeStageConfig);

public sealed class ChallengeStageConfigMgr : Table<ChallengeStageConfigMgr, ChallengeStageConfig>;
