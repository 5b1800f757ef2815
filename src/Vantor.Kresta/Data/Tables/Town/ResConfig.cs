namespace Vantor.Kresta;

/// <summary>A resource, under its <see cref="GameResType"/> id.</summary>
public sealed record ResConfig : TableRow
{
    /// <summary>
    /// Shown on a goods card of the shop, in the reward popup and in the tips that say it is short, such as "钻石不足,无法解锁".
    /// </summary>
    [Longest(5)] public string Name = "";
    [Bound(Least = 0, Most = TableBounds.Amount)] public int IniValue;
    public string Icon = "";
}

public sealed record ResConfigs(List<ResConfig> ResConfig) : TableFile<ResConfig>(ResConfig);

public sealed class ResConfigMgr : Table<ResConfigMgr, ResConfig>;
