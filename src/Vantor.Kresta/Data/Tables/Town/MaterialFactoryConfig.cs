namespace Vantor.Kresta;

/// <summary>
/// The lumber yard or the quarry, under the id of what it produces. UpgradeInterval is read by nothing.
/// </summary>
public sealed record MaterialFactoryConfig : TableRow
{
    [Bound(Least = 1, Most = TableBounds.Level)] public int IniLevel;
    [Bound(Least = 1, Most = TableBounds.Seconds)] public int ProduceSecond;
    [Bound(Least = 0, Most = TableBounds.Amount)] public int YieldValue;
    [Bound(Least = 0, Most = TableBounds.Percent)] public int Increase; // percent of yield a level
    [Format(1)] public string Icon = ""; // a format for the look stage
    [Pairs, Bound(Most = TableBounds.Amount)] public int[][] UpgradeCost = []; // wood, then stone
    [Bound(Least = 0, Most = TableBounds.Percent)] public float IncreaseCost; // percent of cost a level
    public int UpgradeInterval;
}

public sealed record MaterialFactoryConfigs(List<MaterialFactoryConfig> MaterialFactoryConfig)
    : TableFile<MaterialFactoryConfig>(MaterialFactoryConfig);

public sealed class MaterialFactoryConfigMgr : Table<MaterialFactoryConfigMgr, MaterialFactoryConfig>;
