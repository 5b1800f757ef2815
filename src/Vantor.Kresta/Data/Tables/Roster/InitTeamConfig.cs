namespace Vantor.Kresta;

/// <summary>
/// A new player's team; a single row. IDs is held to the team that the guide expects.
/// </summary>
public sealed record InitTeamConfig : TableRow
{
    public int[] IDs = []; // 0 or less is an empty slot
}

public sealed record InitTeamConfigs(List<InitTeamConfig> InitTeamConfig) : TableFile<InitTeamConfig>(InitTeamConfig);

public sealed class InitTeamConfigMgr : Table<InitTeamConfigMgr, InitTeamConfig>;
