namespace Vantor.Kresta;

/// <summary>A long text.</summary>
public sealed record MultilingualConfig : TableRow
{
    public const int Licence = 0;
    public const int Privacy = 1;

    /// <summary>Shown in a view that scrolls, so of any length.</summary>
    public string CN = "";
}

public sealed record MultilingualConfigs(List<MultilingualConfig> MultilingualConfig) : TableFile<MultilingualConfig>(MultilingualConfig);

public sealed class MultilingualConfigMgr : Table<MultilingualConfigMgr, MultilingualConfig>;
