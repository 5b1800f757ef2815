/*
 * Checks how monsters find their way over the battle's grid and how world positions turn into
 * cells. Tests of pure geometry and search use Grid, which lays the map in a bare world without
 * tables; those that need monsters or towers use a TestBattle. Both reach the map and the
 * navigation through shared instances, so each test disposes its world at the end.
 */
namespace Vantor.Kresta.Tests;

public class PathTests
{
    [Fact]
    public void An_open_field_is_crossed_straight_down_and_then_by_a_staircase()
    {
        using var grid = new Grid();
        (int, int)[] expected =
            [(0, 8), (0, 7), (0, 6), (0, 5), (1, 5), (1, 4), (2, 4), (2, 3), (3, 3), (3, 2), (4, 2), (4, 1), (5, 1), (5, 0), (6, 0)];

        // What other searches leave in the cells must not matter.
        Assert.Empty(Path(new(3, 3), new(3, 3)));
        // The cell that the search starts from is left out and the last one is included; a
        // diagonal step is made as two, down first and then across.
        Assert.Equal([(6, 8), (5, 8)], Path(new(6, 9), new(5, 8)));
        Assert.Equal(expected, Path(new(0, 9), new(6, 0)));
    }

    [Fact]
    public void A_monster_takes_the_new_way_round_a_tower_faces_where_it_walks_and_escapes_once()
    {
        using var battle = new TestBattle();
        var escapes = battle.Hear<EventPass>(GameEventID.GL_MonsetPass);
        var monster = battle.Dummy(0, 9, speed: 3);
        // Leaves a gap at column 6 in row 7 and at column 0 in row 5, so the monster goes right,
        // then left along row 6, then right again.
        for (var x = 0; x < 6; x++)
            (_, _) = (battle.Armed(x, 7), battle.Armed(x + 1, 5));
        // Sent once all the towers stand, so the monster, already on its way, looks for a path
        // round both walls.
        GameEventID.GL_ReSetPath.Send(new EventPath(EventPath.Everyone, IsStart: false));

        // At column 3 of row 6 it walks left, which is why the scale is -1 there and 1 again at
        // the end.
        battle.WaitUntil(() => battle.Map.WorldPos2Map(monster.Position) == new Cell(3, 6));
        Assert.Equal(-1, monster.GameObj!.LocalScale.X);
        battle.Wait(10);

        Assert.Single(escapes);
        Assert.Equal(1, monster.GameObj.LocalScale.X);
    }

    [Fact]
    public void Each_fill_of_the_ways_to_the_end_keeps_its_own_answer()
    {
        using var battle = new TestBattle();
        var (navigation, map) = (NavigationManager.getInstance, battle.Map);
        var (start, end) = (map.StartVector2IntPos, map.EndVector2IntPos);
        // Gives CanMonstersPass a monster to ask about; it stands in row 8, above the row that is
        // closed next.
        battle.Dummy(3, 8);

        // Taken before the wall is built. Both results are asked only after the second fill, so a
        // buffer shared between the fills would make the first one answer false as well.
        var open = navigation.MarkWaysTo(end);
        for (var x = 0; x < map.GetGameMapLine(); x++)
            map.SetGridValueDirect(7, x, ConstData.Mask_Occupy);
        var walled = navigation.MarkWaysTo(end);

        Assert.Equal((true, false), (open.CanReach(start), walled.CanReach(start)));
        Assert.Equal((true, false), (battle.Registry.CanMonstersPass(new(0, 0), open), battle.Registry.CanMonstersPass(new(0, 0), walled)));
    }

    [Theory]
    [InlineData(0.5f, 9.9f, false)]
    [InlineData(7.1f, 5, true)]
    [InlineData(3, 10.1f, true)]
    [InlineData(-0.1f, 5, true)]
    public void The_map_ends_where_the_grid_does(float x, float y, bool isOut)
    {
        using var grid = new Grid();
        Assert.Equal(isOut, grid.Map.IsOutMap(grid.At(x, y)));
    }

    /// <summary>
    /// Columns run from 0 to 6 and rows from 0 to 9, and each axis is held to its range by itself:
    /// (12, -5) becomes (6, 0).
    /// </summary>
    [Theory]
    [InlineData(3.5f, 4.5f, 3, 4)]
    [InlineData(-0.5f, 4.5f, 0, 4)]
    [InlineData(-5, 4.5f, 0, 4)]
    [InlineData(12, 4.5f, 6, 4)]
    [InlineData(3.5f, -5, 3, 0)]
    [InlineData(3.5f, 15, 3, 9)]
    [InlineData(-5, -5, 0, 0)]
    [InlineData(12, -5, 6, 0)]
    [InlineData(-5, 15, 0, 9)]
    [InlineData(12, 15, 6, 9)]
    public void A_position_off_the_grid_counts_as_the_nearest_cell_on_its_edge(float x, float y, int column, int row)
    {
        using var grid = new Grid();
        Assert.Equal(new Cell(column, row), grid.Map.WorldPos2Map(grid.At(x, y)));
    }

    static IEnumerable<(int, int)> Path(Cell from, Cell to) =>
        NavigationManager.getInstance.FindingPath(from, to).Select(cell => (cell.X, cell.Y));

    /// <summary>The battle's grid alone, laid as the battle lays it, on no table.</summary>
    sealed class Grid : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor's body, so the world exists by the time
        /// Map is first used.
        /// </summary>
        readonly BareWorld world = new();

        public Grid()
        {
            var data = ConstData.DicModelData[GameModelType.PVELikeSG];
            Map.SetOriginPos(data.OriginPos);
            Map.GameMap.SetMapMatMatrix(data.MapRow, data.MapLine, data.GridSize);
            // Comes last, because it lays the cells from the rows, columns and size set just
            // before.
            Map.GameMap.IniMap();
        }

        public GameMapManager Map => GameMapManager.getInstance;

        /// <summary>A point so many cells right of and above the grid's lower left corner.</summary>
        public Vector3 At(float x, float y) => Map.GetOrinPos + new Vector3(x, y, 0) * Map.GridSize;

        public void Dispose() => world.Dispose();
    }
}
