namespace Vantor.Kresta;

/// <summary>The castle; a single row.</summary>
public sealed record CastleUpgradeConfig : TableRow
{
    [Bound(Least = 1, Most = 1, Why = "the skill points that the castle's levels give count from level 1")] public int IniLevel;
    [Bound(Least = 1, Most = TableBounds.Level)] public int MaxLevel;
    [Pairs, Bound(Most = TableBounds.Amount)] public int[][] UpgradeCost = []; // wood, then stone
    [Bound(Least = 0.1)] public float IncreaseCost; // the larger, the slower the cost grows
    [Format(1)] public string Icon = ""; // a format for the look stage
    // The seconds before a called boss comes, counted down in whole seconds in a box of two digits.
    [Bound(Least = 1, Most = Countdown, Why = Counted)] public int CallBossSecond;
    [Bound(Least = 1, Most = Countdown, Why = Counted)] public int GuideBossSecond; // the same, for the boss that the guide calls

    const int Countdown = 99;
    const string Counted = "a boss's countdown shows whole seconds, from 1 to 99, in a box of two digits";
}

public sealed record CastleUpgradeConfigs(List<CastleUpgradeConfig> CastleUpgradeConfig)
    : TableFile<CastleUpgradeConfig>(CastleUpgradeConfig);

public sealed class CastleUpgradeConfigMgr : Table<CastleUpgradeConfigMgr, CastleUpgradeConfig>;
