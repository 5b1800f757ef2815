namespace Vantor.Kresta;

/// <summary>The castle; a single row.</summary>
public sealed record CastleUpgradeConfig : TableRow
{
    [Bound(Least = 1, Most = 1, Why = "the skill points that the castle's levels give count from level 1")] public int IniLevel;
    [Bound(Least = 1, Most = TableBounds.Level)] public int MaxLevel;
    [Pairs, Bound(Most = TableBounds.Amount)] public int[][] UpgradeCost = []; // wood, then stone
    [Bound(Least = 0.1)] public float IncreaseCost; // the larger, the slower the cost grows
    [Format(1)] public string Icon = ""; // a format for the look stage
    [Bound(Least = 0, Most = TableBounds.Seconds)] public int CallBossSecond;
    [Bound(Least = 0, Most = TableBounds.Seconds)] public int GuideBossSecond;
}

public sealed record CastleUpgradeConfigs(List<CastleUpgradeConfig> CastleUpgradeConfig)
    : TableFile<CastleUpgradeConfig>(CastleUpgradeConfig);

public sealed class CastleUpgradeConfigMgr : Table<CastleUpgradeConfigMgr, CastleUpgradeConfig>;
