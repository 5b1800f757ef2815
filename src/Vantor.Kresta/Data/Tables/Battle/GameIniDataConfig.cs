/*
 * Describes the table row that gives a battle its opening diamonds, stone, wood and gold, with the
 * file and manager types that load it.
 */
namespace Vantor.Kresta;

/// <summary>Starting values of the battle's own counters.</summary>
public sealed record GameIniDataConfig : TableRow
{
    /// <summary>
    /// The bounds include both ends, so 0 is a valid start and 100000 the highest.
    /// </summary>
    [Bound(Least = 0, Most = TableBounds.Amount)] public int diamond;
    [Bound(Least = 0, Most = TableBounds.Amount)] public int Stone;
    [Bound(Least = 0, Most = TableBounds.Amount)] public int Wood;
    [Bound(Least = 0, Most = TableBounds.Amount)] public int Gold;
}

public sealed record GameIniDataConfigs(List<GameIniDataConfig> GameIniDataConfig) : TableFile<GameIniDataConfig>(GameIniDataConfig);

public sealed class GameIniDataConfigMgr : Table<GameIniDataConfigMgr, GameIniDataConfig>;
