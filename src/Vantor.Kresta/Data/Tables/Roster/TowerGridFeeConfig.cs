/*
 * Loads the team's slots from TowerGridFeeConfig.json, so that Dic_Datas finds each by its index,
 * held in the inherited Id.
 */
namespace Vantor.Kresta;

/// <summary>A slot of the team, under its index.</summary>
public sealed record TowerGridFeeConfig : TableRow
{
    [Bound(Least = 0, Most = 1)] public int IniUnlocked;
    /// <summary>
    /// One {resource id, amount} pair, not an array of pairs.
    /// </summary>
    [Pairs, Bound(Most = TableBounds.Amount)] public int[] Cost = [];
}

public sealed record TowerGridFeeConfigs(List<TowerGridFeeConfig> TowerGridFeeConfig) : TableFile<TowerGridFeeConfig>(TowerGridFeeConfig);

public sealed class TowerGridFeeConfigMgr : Table<TowerGridFeeConfigMgr, TowerGridFeeConfig>;
