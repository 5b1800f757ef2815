namespace Vantor.Kresta;

/// <summary>The boss-kill achievements; a single row.</summary>
public sealed record ChallengeStageConfig : TableRow
{
    public int AddCount; // kills between two stages
    [Pairs] public int[] RewardValue = [];
    public int AddRewardValue;
    public int[] RewardStageType = [];
    public int[] RewardStageValue = [];
}

public sealed record ChallengeStageConfigs(List<ChallengeStageConfig> ChallengeStageConfig)
    : TableFile<ChallengeStageConfig>(ChallengeStageConfig);

public sealed class ChallengeStageConfigMgr : Table<ChallengeStageConfigMgr, ChallengeStageConfig>;
