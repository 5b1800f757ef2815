namespace Vantor.Kresta;

/// <summary>A storehouse, under its <see cref="BuildingType"/> id.</summary>
public sealed record StorehouseConfig : TableRow
{
    public int IniStorage;
    public int StorageIncrease; // for each level of the producer above the first
    public int Unlocked; // 1 means locked
    [Pairs] public int[] UnlockCost = [];
}

public sealed record StorehouseConfigs(List<StorehouseConfig> StorehouseConfig) : TableFile<StorehouseConfig>(StorehouseConfig);

public sealed class StorehouseConfigMgr : Table<StorehouseConfigMgr, StorehouseConfig>;
