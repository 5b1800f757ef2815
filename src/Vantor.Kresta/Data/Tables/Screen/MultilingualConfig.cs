namespace Vantor.Kresta;

/// <summary>A long text.</summary>
public sealed record MultilingualConfig : TableRow
{
    public const int Licence = 0;
    public const int Privacy = 1;

    /// <summary>The user agreement and the privacy policy.</summary>
    public static readonly RequiredIds<MultilingualConfig> Documents =
        new("the log-on and settings screens show as the user agreement and the privacy policy", Licence, Privacy);

    /// <summary>Shown in a view that scrolls, so of any length.</summary>
    public string CN = "";
}

public sealed record MultilingualConfigs(List<MultilingualConfig> MultilingualConfig) : TableFile<MultilingualConfig>(MultilingualConfig);

public sealed class MultilingualConfigMgr : Table<MultilingualConfigMgr, MultilingualConfig>;
