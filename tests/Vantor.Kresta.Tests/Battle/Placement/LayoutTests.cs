/*
 * Checks how the towers of a battle are saved to the preferences under MapDataKey and restored
 * when a battle starts. A test either plays and saves, or writes a text under the key and then
 * starts, and that order matters because the start is what reads it.
 */
using static Vantor.Kresta.MapDataManager;
using static Vantor.Kresta.Tests.TestBattle;

namespace Vantor.Kresta.Tests;

public class LayoutTests
{
    [Fact]
    public void A_log_out_keeps_the_towers_together_with_their_price()
    {
        using var battle = new TestBattle();
        battle.Buy(Archer, 2, 5);
        battle.Buy(Archer, 3, 5);
        var gold = battle.Gold;

        battle.LogOut();
        UserDataManager.getInstance.SaveData();
        battle.Restart();

        Assert.Equal([(2, 5, Archer), (3, 5, Archer)], battle.Layout);
        Assert.Equal(gold, battle.Gold);
    }

    [Fact]
    public void A_battle_that_never_started_leaves_the_layout_alone()
    {
        using var battle = new TestBattle(start: false);
        // A text that no battle wrote, so it survives only if saving without a start leaves the
        // key alone.
        Stage.Preferences.Set(MapDataKey, "[1]");

        UserDataManager.getInstance.SaveData();
        GamePlayManager.getInstance.Dispose();

        Assert.Equal("[1]", Stage.Preferences.Get(MapDataKey));
    }

    [Fact]
    public void Entries_that_cannot_stand_are_skipped_and_the_rest_restored()
    {
        using var battle = new TestBattle();
        (int ID, int X, int Y)[] saved =
            [(Archer, 1, 9), (7, 2, 2), (Archer, 1, 9), (Archer, 0, 8), (Archer, 9, 3), (Archer, 6, 0), (Archer + 1, 4, 4)];
        // The first and the last entry stand. The repeat at (1, 9), the path-closing (0, 8), the
        // column 9 off the grid and the end cell (6, 0) are among those skipped.
        var layout = saved.Select(each => new MapData(each.ID, battle.Centre(each.X, each.Y).X, battle.Centre(each.X, each.Y).Y, 0));
        Stage.Preferences.Set(MapDataKey, GameJson.Write(layout));

        battle.Restart();

        Assert.Equal([(1, 9, Archer), (4, 4, Archer + 1)], battle.Layout);
    }

    [Fact]
    public void An_unreadable_layout_is_kept_aside()
    {
        using var battle = new TestBattle(start: false);
        Stage.Preferences.Set(MapDataKey, "[{\"TableID\":");

        battle.Start();
        UserDataManager.getInstance.SaveData();

        // The broken text moves to a key of its own before the save writes an empty list.
        Assert.Equal(("[]", "[{\"TableID\":"), (Stage.Preferences.Get(MapDataKey), Stage.Preferences.Get($"{MapDataKey}.damaged-1")));
        Assert.Single(battle.Host.Messages);
    }
}
