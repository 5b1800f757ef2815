namespace Vantor.Kresta;

/// <summary>A slot of the team, under its index.</summary>
public sealed record TowerGridFeeConfig : TableRow
{
    public int IniUnlocked;
    [Pairs] public int[] Cost = [];
}

public sealed record TowerGridFeeConfigs(List<TowerGridFeeConfig> TowerGridFeeConfig) : TableFile<TowerGridFeeConfig>(TowerGridFeeConfig);

public sealed class TowerGridFeeConfigMgr : Table<TowerGridFeeConfigMgr, TowerGridFeeConfig>;
