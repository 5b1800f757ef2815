namespace Vantor.Kresta;

/// <summary>Not among the tables that are loaded.</summary>
public sealed record TowerConfig : TableRow
{
    public string Name = "";
    public int Level;
}

public sealed record TowerConfigs(List<TowerConfig> TowerConfig) : TableFile<TowerConfig>(TowerConfig);

public sealed class TowerConfigMgr : Table<TowerConfigMgr, TowerConfig>;
