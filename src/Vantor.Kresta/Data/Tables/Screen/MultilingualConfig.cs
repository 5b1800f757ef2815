namespace Vantor.Kresta;

/// <summary>A long text: 0 is the agreement and 1 the privacy policy.</summary>
public sealed record MultilingualConfig : TableRow
{
    public string CN = "";
}

public sealed record MultilingualConfigs(List<MultilingualConfig> MultilingualConfig) : TableFile<MultilingualConfig>(MultilingualConfig);

public sealed class MultilingualConfigMgr : Table<MultilingualConfigMgr, MultilingualConfig, MultilingualConfigs>;
