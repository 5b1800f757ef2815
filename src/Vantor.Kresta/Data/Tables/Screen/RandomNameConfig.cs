namespace Vantor.Kresta;

/// <summary>A name for the player or a rival.</summary>
public sealed record RandomNameConfig : TableRow
{
    public string Name = "";
}

public sealed record RandomNameConfigs(List<RandomNameConfig> RandomNameConfig) : TableFile<RandomNameConfig>(RandomNameConfig);

public sealed class RandomNameConfigMgr : Table<RandomNameConfigMgr, RandomNameConfig>;
