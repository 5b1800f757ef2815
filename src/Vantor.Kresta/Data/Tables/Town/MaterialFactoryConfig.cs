namespace Vantor.Kresta;

/// <summary>The lumber yard or the quarry, under the id of what it produces.</summary>
public sealed record MaterialFactoryConfig : TableRow
{
    public int IniLevel;
    public int ProduceSecond;
    public int YieldValue;
    public int Increase; // percent of yield a level
    public string Icon = ""; // a format for the look stage
    [Pairs] public int[][] UpgradeCost = []; // wood, then stone
    public float IncreaseCost; // percent of cost a level
    public int UpgradeInterval;
}

public sealed record MaterialFactoryConfigs(List<MaterialFactoryConfig> MaterialFactoryConfig)
    : TableFile<MaterialFactoryConfig>(MaterialFactoryConfig);

public sealed class MaterialFactoryConfigMgr : Table<MaterialFactoryConfigMgr, MaterialFactoryConfig>;
