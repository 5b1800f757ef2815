/*
 * Plays the ranking screen through a TestGame and compares its texts with the entries in
 * AIRankDatas. One test fixes the scores and reads the player's own row. The other scrolls the
 * list over two visits and hands each view to CheckedPlaces, which works out a row's place from
 * its position.
 */
namespace Vantor.Kresta.Tests;

public class RankingTests
{
    const int Kills = 5, OutOfReach = 1000;

    [Theory]
    [InlineData(0, "1")]
    [InlineData(40, "41")]
    [InlineData(100, "-")]
    public void The_player_is_placed_by_the_true_boss_count(int betterRivals, string place)
    {
        using var game = TestGame.AfterGuide();
        var rows = game.Record.RankData.AIRankDatas;
        // With 40 better rivals, 40 rows get 1000 and the rest -1000, so a player with 5 kills
        // comes 41st.
        foreach (var (i, rival) in rows.Skip(1).Index())
            rival.Score = i < betterRivals ? OutOfReach : -OutOfReach;
        // This row outscores the whole list, yet place 1 is still expected when no rival is
        // better, so it must not count against the player.
        rows[0].Score = 2 * OutOfReach;
        // Reversing the list keeps the result from depending on the order of the rows.
        rows.Reverse();
        game.Record.BaseUserInfo.KillBossCount = Kills;

        game.Click("RankingList/btnClick");

        Assert.Equal((place, $"{Kills}"), (game.Text("UserRankingItem/imgRankIcon/txtRank"), game.Text("UserRankingItem/txtValue")));
        Assert.Equal(betterRivals, rows.Count(row => row.Score == OutOfReach));
    }

    [Fact]
    public void Every_visible_row_shows_its_own_entry_on_opening_and_after_any_scroll()
    {
        using var game = TestGame.AfterGuide();
        for (var visit = 0; visit < 2; visit++)
        {
            game.Click("RankingList/btnClick");
            Assert.Equal(100, CheckedPlaces(game).Last());

            // Negative distances move towards place 1, and the last is long enough to reach it
            // from anywhere in the list.
            foreach (var distance in new[] { -250, -3000, 700, -20000 })
            {
                game.Drag("svList", to: game.Point("svList") + new Vector2(0, distance));
                CheckedPlaces(game);
                game.Wait(2);
            }
            Assert.Equal(1, CheckedPlaces(game).First());
            game.Click("RankingPanel/frame/btnClose");
        }
        Assert.Contains(game.Record.RankData.AIRankDatas, row => row.Score > 9);
    }

    /// <summary>The places in view, from the top down.</summary>
    static List<int> CheckedPlaces(TestGame game)
    {
        var view = game.Find("svList/Viewport").ScreenBounds;
        var places = new List<int>();
        foreach (var item in game.Find("svList/Viewport/Content").Children.Cast<UiRect>())
        {
            if (item.ScreenBounds.Min.Y >= view.Max.Y || item.ScreenBounds.Max.Y <= view.Min.Y)
                continue;
            // An item 100 high at Y -300 gives 3, hence place 4, whatever its index among the
            // children.
            var place = 1 + (int)MathF.Round(-item.AnchoredPosition.Y / item.Size.Y);
            var row = game.Record.RankData.AIRankDatas[place - 1];
            Assert.Equal(
                [$"{place}", RandomNameConfigMgr.m_ins.Dic_Datas[row.NameID].Name, $"{row.Score}"],
                item.GetBelow<Text>().Select(text => text.Value));
            places.Add(place);
        }
        Assert.InRange(places.Count, 8, 9);
        Assert.Empty(game.OverflowingTexts());
        return [.. places.Order()];
    }
}
