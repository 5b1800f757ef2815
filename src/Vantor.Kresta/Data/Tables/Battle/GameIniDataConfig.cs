namespace Vantor.Kresta;

/// <summary>Starting values of the battle's own counters.</summary>
public sealed record GameIniDataConfig : TableRow
{
    public int diamond;
    public int Stone;
    public int Wood;
    public int Gold;
}

public sealed record GameIniDataConfigs(List<GameIniDataConfig> GameIniDataConfig) : TableFile<GameIniDataConfig>(GameIniDataConfig);

public sealed class GameIniDataConfigMgr : Table<GameIniDataConfigMgr, GameIniDataConfig>;
