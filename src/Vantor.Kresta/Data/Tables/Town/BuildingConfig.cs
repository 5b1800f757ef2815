namespace Vantor.Kresta;

/// <summary>A town building, under its <see cref="BuildingType"/> id.</summary>
public sealed record BuildingConfig : TableRow
{
    public string Name = "";
    public string Icon = "";
}

public sealed record BuildingConfigs(List<BuildingConfig> BuildingConfig) : TableFile<BuildingConfig>(BuildingConfig);

public sealed class BuildingConfigMgr : Table<BuildingConfigMgr, BuildingConfig>;
