namespace Vantor.Kresta;

/// <summary>A storehouse, under its <see cref="BuildingType"/> id.</summary>
public sealed record StorehouseConfig : TableRow
{
    [Bound(Least = 1, Most = TableBounds.Amount, Why = "a storehouse must hold something")] public int IniStorage;
    [Bound(Least = 0, Most = TableBounds.Amount)] public int StorageIncrease; // for each level of the producer above the first
    [Bound(Least = 0, Most = 1)] public int Unlocked; // 1 means locked
    [Pairs, Bound(Most = TableBounds.Amount)] public int[] UnlockCost = [];
}

public sealed record StorehouseConfigs(List<StorehouseConfig> StorehouseConfig) : TableFile<StorehouseConfig>(StorehouseConfig);

public sealed class StorehouseConfigMgr : Table<StorehouseConfigMgr, StorehouseConfig>;
