namespace Vantor.Kresta;

/// <summary>
/// Tower strengthening; a single row. All but IniLevel is read by nothing.
/// </summary>
public sealed record TowerIntensifyConfig : TableRow
{
    [Bound(Least = 1, Most = TableBounds.Level)] public int IniLevel;
    public int MaxLevel;
    public int GoldSuccessRate;
    public int DiamondSuccessRate;
    public int[] ProbabilityRange = [];
    public int GoldCost;
    public int DiamondCost;
}

public sealed record TowerIntensifyConfigs(List<TowerIntensifyConfig> TowerIntensifyConfig)
    : TableFile<TowerIntensifyConfig>(TowerIntensifyConfig);

public sealed class TowerIntensifyConfigMgr : Table<TowerIntensifyConfigMgr, TowerIntensifyConfig>;
