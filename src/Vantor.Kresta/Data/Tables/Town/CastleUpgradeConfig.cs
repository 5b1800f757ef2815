namespace Vantor.Kresta;

/// <summary>The castle; a single row.</summary>
public sealed record CastleUpgradeConfig : TableRow
{
    public int IniLevel;
    public int MaxLevel;
    [Pairs] public int[][] UpgradeCost = []; // wood, then stone
    public float IncreaseCost; // the larger, the slower the cost grows
    public string Icon = ""; // a format for the look stage
    public int CallBossSecond;
    public int GuideBossSecond;
}

public sealed record CastleUpgradeConfigs(List<CastleUpgradeConfig> CastleUpgradeConfig)
    : TableFile<CastleUpgradeConfig>(CastleUpgradeConfig);

public sealed class CastleUpgradeConfigMgr : Table<CastleUpgradeConfigMgr, CastleUpgradeConfig>;
