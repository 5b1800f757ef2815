namespace Vantor.Kresta;

/// <summary>A page of the catalogue.</summary>
public sealed record ATKAttributeConfig : TableRow
{
    /// <summary>Shown on the page's tab of the catalogue, which shrinks it.</summary>
    [Longest(4)] public string Name = "";
    public string Icon = "";
}

public sealed record ATKAttributeConfigs(List<ATKAttributeConfig> ATKAttributeConfig) : TableFile<ATKAttributeConfig>(ATKAttributeConfig);

public sealed class ATKAttributeConfigMgr : Table<ATKAttributeConfigMgr, ATKAttributeConfig>;
