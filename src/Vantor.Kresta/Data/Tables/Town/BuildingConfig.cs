namespace Vantor.Kresta;

/// <summary>A town building, under its <see cref="BuildingType"/> id.</summary>
public sealed record BuildingConfig : TableRow
{
    /// <summary>Shown after its level on the building's plate, "Lv.1000 " at the most, and in the upgrade's title.</summary>
    [Longest(6)] public string Name = "";
    public string Icon = "";
}

public sealed record BuildingConfigs(List<BuildingConfig> BuildingConfig) : TableFile<BuildingConfig>(BuildingConfig);

public sealed class BuildingConfigMgr : Table<BuildingConfigMgr, BuildingConfig>;
