namespace Vantor.Kresta;

/// <summary>A resource, under its <see cref="GameResType"/> id.</summary>
public sealed record ResConfig : TableRow
{
    public string Name = "";
    [Bound(Least = 0, Most = TableBounds.Amount)] public int IniValue;
    public string Icon = "";
}

public sealed record ResConfigs(List<ResConfig> ResConfig) : TableFile<ResConfig>(ResConfig);

public sealed class ResConfigMgr : Table<ResConfigMgr, ResConfig>;
