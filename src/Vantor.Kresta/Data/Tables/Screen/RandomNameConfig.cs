namespace Vantor.Kresta;

/// <summary>A name for the player or a rival.</summary>
public sealed record RandomNameConfig : TableRow
{
    /// <summary>
    /// Shown in the corner of the home page, which shrinks it, and in the settings and the ranking, which have more room.
    /// </summary>
    [Longest(11)] public string Name = "";
}

public sealed record RandomNameConfigs(List<RandomNameConfig> RandomNameConfig) : TableFile<RandomNameConfig>(RandomNameConfig);

public sealed class RandomNameConfigMgr : Table<RandomNameConfigMgr, RandomNameConfig>;
