/*
 * Prepares the late-game state that the benches play from. Start edits the record of a player past
 * the guide and puts a tower layout into the preferences, while Save turns such a game into the
 * bytes of a save file. The maze drawn here is the one source for both the towers' cells and the
 * free lane, so a change to the drawing moves both.
 */
namespace Vantor.Kresta.Bench;

/// <summary>A rich player, with a full maze of top-level towers of every kind.</summary>
static class LateGame
{
    const char Wall = '#';
    const int BuildingLevel = 10;
    const int Riches = 1_000_000;

    static readonly string[] Maze =
    [
        "......#",
        "#####.#",
        "#.....#",
        "#.#####",
        "#.....#",
        "#####.#",
        "#.....#",
        "#.#####",
        "#......",
        "######.",
    ];

    /// <summary>The clicks that open and close the town's screens. They end where they began.</summary>
    public static readonly string[] Tour =
    [
        "Info/btnSet", "SetPanel/frame/btnClose",
        "Info/btnMail", "MailPanel/frame/btnClose",
        "RankingList/btnClick", "RankingPanel/frame/btnClose",
        "Shop/btnClick", "ShopPanel/frame/btnClose",
        "Alchemy/btnClick", "btnMagic", "btnAOE", "TowerLayoutPanel/frame/btnClose",
        "ChallengeReplica/btnClick", "btnPairMode", "ChallengePanel/frame/btnClose",
        "StorageWood_2/btnClick", "MaskUnlockPanel/frame/btnClose",
    ];

    /// <summary>
    /// Initializers of static members run from top to bottom, so these two must stay below Maze,
    /// which they read.
    /// </summary>
    public static Cell[] TowerCells { get; } = [.. Cells(isWall: true)];
    public static Cell[] Lane { get; } = [.. Cells(isWall: false)];

    /// <summary>In the town.</summary>
    public static TestGame Start() => TestGame.AfterGuide(record =>
    {
        record.CastleData.Level = record.WoodData.Level = record.RockData.Level = BuildingLevel;
        record.ResDatas.ForEach(resource => resource.Value = Riches);
        var towers = record.TowerUnitData;
        // The unlocked towers are set first because the team is drawn from them. The team keeps
        // its number of slots, as Take counts the old list before it is replaced.
        towers.TowerUnlockedIDs = [.. TowerInfoConfigMgr.m_ins.Dic_Datas.Keys];
        towers.TowerTeamIDs = [.. towers.TowerUnlockedIDs.Take(towers.TowerTeamIDs.Count)];
        towers.UnLockedGrid = towers.UnLockedGrid.ConvertAll(_ => 1);
        Stage.Preferences.Set(MapDataManager.MapDataKey, GameJson.Write(Layout()));
    });

    /// <summary>The save file of a player who left at this time.</summary>
    public static byte[] Save(DateTime left)
    {
        using var game = Start();
        game.Host.UtcNow = left;
        // The game quits before the file is read, so that what quitting writes is in it.
        game.Quit();
        return File.ReadAllBytes(Path.Combine(game.Host.UserFolder, Preferences.FileName));
    }

    static IEnumerable<MapData> Layout()
    {
        var map = ConstData.DicModelData[GameModelType.PVELikeSG];
        // Only the rows of the highest Lv are kept. The towers then take them in turn, so with 5
        // rows the towers at index 0 and 5 are of one kind.
        var kinds = DefensiveTownerConfigMgr.m_ins.List_Datas.GroupBy(row => row.Lv).MaxBy(level => level.Key)!.ToList();
        foreach (var (index, cell) in TowerCells.Index())
        {
            // The half moves the place from the cell's corner to its middle.
            var place = map.OriginPos + map.GridSize * new Vector3(cell.X + 0.5f, cell.Y + 0.5f, 0);
            yield return new(kinds[index % kinds.Count].Id, place.X, place.Y, place.Z);
        }
    }

    /// <summary>
    /// The drawing has its top line first, but Y counts upwards: of the 10 lines, the first gets Y
    /// = 9 and the last Y = 0.
    /// </summary>
    static IEnumerable<Cell> Cells(bool isWall) =>
        from line in Maze.Index()
        from mark in line.Item.Index()
        where mark.Item == Wall == isWall
        select new Cell(mark.Index, Maze.Length - 1 - line.Index);
}
