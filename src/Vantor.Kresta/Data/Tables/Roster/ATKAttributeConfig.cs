namespace Vantor.Kresta;

/// <summary>A page of the catalogue.</summary>
public sealed record ATKAttributeConfig : TableRow
{
    public string Name = "";
    public string Icon = "";
}

public sealed record ATKAttributeConfigs(List<ATKAttributeConfig> ATKAttributeConfig) : TableFile<ATKAttributeConfig>(ATKAttributeConfig);

public sealed class ATKAttributeConfigMgr : Table<ATKAttributeConfigMgr, ATKAttributeConfig>;
