/*
 * Buys, refuses, selects, sells and upgrades towers on the grid, and checks the cells, the gold
 * and the selection state. Buy takes the player's route with its price and its checks, while Build
 * sets the scene without charging. Monsters walk from the start (0, 9) to the end (6, 0), and a
 * tower may neither close that path nor shut a monster in. Tests count cells as column and row.
 */
using static Vantor.Kresta.Tests.TestBattle;

namespace Vantor.Kresta.Tests;

public class PlacementTests
{
    static DefensiveTownerConfig Row => DefensiveTownerConfigMgr.m_ins.Dic_Datas[Archer];

    [Fact]
    public void A_tower_is_paid_for_when_it_is_dropped_and_a_sale_frees_its_cell()
    {
        using var battle = new TestBattle { Gold = 1000 };
        var panel = battle.Hear(GameEventID.GL_SHOWTOWERSALE, (TowerSale sale) => sale.Show);
        battle.Buy(Archer, 2, 5);
        Assert.Equal([(2, 5, Archer)], battle.Layout);
        Assert.Equal(1000 - Row.PurcheasePrice[0][1], battle.Gold);
        Assert.Equal("Lv.1", battle.UI.GetBelow<Text>().Single(text => text.IsLive).Value);

        // The click selects the tower that SaleTower then sells, and the step lets the removal
        // take effect before the cell is checked.
        battle.Host.Click(battle.Screen(2, 5));
        battle.Placement.SaleTower();
        battle.Host.Step();

        // The panel is told to show once, on the click, and to hide once, on the sale.
        Assert.Equal([true, false], panel);
        Assert.Empty(battle.Layout);
        Assert.True(battle.Map.CanBuildAt(battle.Centre(2, 5)));
        Assert.Equal(1000 - Row.PurcheasePrice[0][1] + Row.SellPrice[0][1], battle.Gold);
        Assert.DoesNotContain(battle.UI.GetBelow<Text>(), text => text.IsLive);
    }

    [Theory]
    [InlineData(0, 9, 1000, "该位置无法放置")] // the start
    [InlineData(6, 0, 1000, "该位置无法放置")] // the end
    [InlineData(1, 9, 1000, "该位置无法放置")] // taken
    [InlineData(0, 8, 1000, "该位置无法放置")] // closes the path
    [InlineData(4, 4, 1000, "该位置无法放置")] // a monster is heading there
    [InlineData(3, 10, 1000, "该位置无法放置")] // above the grid
    [InlineData(3, 7, 1, "资源不足")]
    public void A_refused_tower_costs_nothing(int x, int y, int gold, string tip)
    {
        using var battle = new TestBattle { Gold = gold };
        // This tower takes (1, 9), which leaves (0, 8) as the only way out of the start. That is
        // why the row for (0, 8) closes the path.
        battle.Armed(1, 9);
        battle.Dummy(4, 4);
        var tips = battle.Hear<string>(GameEventID.U_BubbleTips);

        battle.Buy(Archer, x, y);

        Assert.Equal([tip], tips);
        // The one tower in the layout is the one set up above; the refused one is neither charged
        // nor left in hand.
        Assert.Equal((1, gold, null), (battle.Layout.Length, battle.Gold, battle.Placement.OperateBuilding));
        Assert.NotEmpty(NavigationManager.getInstance.FindingPath(new(0, 9), new(6, 0)));
    }

    [Fact]
    public void No_tower_goes_where_a_monster_stands_nor_walls_one_in()
    {
        using var battle = new TestBattle { Gold = 1000 };
        var monster = battle.Dummy(3, 5);
        // The four towers turn (3, 4) and (3, 5) into a pocket that is open only at (3, 6) and (3,
        // 3).
        foreach (var (x, y) in new[] { (2, 5), (4, 5), (2, 4), (4, 4) })
            battle.Build(Archer, x, y);
        // Makes the monster look for its way again, now that the pocket stands around it.
        GameEventID.GL_ReSetPath.Send(new EventPath(EventPath.Everyone, IsStart: false));
        var tips = battle.Hear<string>(GameEventID.U_BubbleTips);

        battle.Buy(Archer, 3, 5); // it stands there, on its way to (3, 4)
        battle.Buy(Archer, 3, 6); // one way out of the pocket closes
        battle.Buy(Archer, 3, 3); // and the other would

        // Two refusals for three attempts: the second tower is accepted, because the monster can
        // still leave by (3, 3). The third is refused although the start would still reach the end
        // around the pocket.
        Assert.Equal(["该位置无法放置", "该位置无法放置"], tips);
        Assert.Equal([(3, 6, Archer)], battle.Layout[4..]);
        Assert.Equal(1000 - Row.PurcheasePrice[0][1], battle.Gold);
        // The path leaves out the cell it starts from, so its first entry is the next step.
        Assert.Equal(new Cell(3, 3), NavigationManager.getInstance.FindingPath(new(3, 4), new(6, 0))[0].Index);
        Assert.Equal(new Cell(3, 4), monster.Navigation!.MapGridIndex);
    }

    [Theory]
    [InlineData(2, 5, 4)]
    [InlineData(0, 8, 4)] // closes the path
    [InlineData(2, 5, -2)] // with a monster that stands off the grid, left of it
    public void A_check_leaves_the_grid_as_it_found_it(int x, int y, int monsterX)
    {
        using var battle = new TestBattle();
        battle.Build(Archer, 1, 9);
        var monster = battle.Dummy(4, 4);
        // The monster and its node are moved together, so that both tell the same place.
        monster.GameObj!.Position = monster.Position = battle.Centre(monsterX, 4);
        var before = Blocked(battle.Map);

        // Whatever comes of it, even a failure.
        _ = Record.Exception(() => battle.Map.CanBuildAt(battle.Centre(x, y)));

        Assert.Equal(before, Blocked(battle.Map));
    }

    [Fact]
    public void Only_a_tap_on_the_tower_itself_selects_it()
    {
        using var battle = new TestBattle();
        battle.Build(Archer, 6, 5);
        // A button laid over the tower has to take the first click in the tower's stead.
        var button = new UiRect("Button", battle.UI) { LocalPosition = battle.Screen(6, 5).WithZ(), Size = new(50) }.Add<Image>();

        battle.Host.Click(battle.Screen(6, 5));
        // With the button gone, the drag that follows can fail to select only because it is a
        // drag.
        button.Node.Destroy();
        battle.Host.Drag(battle.Screen(2, 5), battle.Screen(6, 5));
        battle.Host.Click(battle.Screen(12, 5)); // in the town
        battle.Host.Click(battle.Screen(0, 9));
        Assert.Equal(OperateBuildingManager.State.Idle, battle.Placement.SubState);

        battle.Host.Click(battle.Screen(6, 5));
        Assert.Equal(OperateBuildingManager.State.SalePanelShown, battle.Placement.SubState);
    }

    [Fact]
    public void The_item_for_trying_out_the_field_asks_for_a_tower_that_the_table_has()
    {
        using var battle = new TestBattle { Gold = 1000 };
        var item = new UiRect("Item", battle.UI) { LocalPosition = battle.Screen(3, -2).WithZ(), Size = new(50) };
        (_, _) = (item.Add<Image>(), item.Add<DragerItem>());

        battle.Host.Drag(battle.Screen(3, -2), battle.Screen(2, 5));

        Assert.Equal([(2, 5, DragerItem.ID)], battle.Layout);
    }

    [Fact]
    public void A_pointer_whose_ray_hits_nothing_does_nothing()
    {
        using var battle = new TestBattle();
        battle.Build(Archer, 2, 5);
        // The tower still stands, but without the backdrop the ray of the click has nothing to
        // hit.
        battle.Camera.Node.Find("Backdrop")!.Destroy();

        battle.Host.Click(battle.Screen(2, 5));

        Assert.Equal(OperateBuildingManager.State.Idle, battle.Placement.SubState);
    }

    [Fact]
    public void An_upgrade_replaces_a_tower_that_stands_and_has_a_next_level()
    {
        using var battle = new TestBattle();
        var first = battle.Build(Archer, 2, 5).InstanceID;

        Assert.True(GamePlayUtils.MergeTowerInScence(first, Archer, null));
        // The first merge has already retired this InstanceID, so the same request fails even
        // before the next step.
        Assert.False(GamePlayUtils.MergeTowerInScence(first, Archer, null));
        battle.Host.Step();
        Assert.True(GamePlayUtils.MergeTowerInScence(battle.TowerAt(2, 5)!, Archer + 1, null));
        // Archer + 2 is the last level, so there is nothing to upgrade it to.
        Assert.False(GamePlayUtils.CanUpgradeTower(battle.TowerAt(2, 5)!.InstanceID, Archer + 2));

        Assert.Equal([(2, 5, Archer + 2)], battle.Layout);
        Assert.False(battle.Map.CanBuildAt(battle.Centre(2, 5)));
    }

    /// <summary>
    /// Takes a snapshot of each cell in a fixed order, so that two snapshots can be compared
    /// element by element.
    /// </summary>
    static bool[] Blocked(GameMapManager map) =>
    [
        .. from r in Enumerable.Range(0, map.GameMap.MapRow)
        from l in Enumerable.Range(0, map.GetGameMapLine())
        select map.GameMap.IsGridOccupied(r, l),
    ];
}
