/*
 * Checks the town screen as a player meets it: the ways to other screens, tips and their placing,
 * the income for time away, and the return of a watched offer. Most tests start a game past the
 * guide, click by node path and read the texts or the screen on top. The absence tests move the
 * host's clock between closing and entering the town, since the income depends on the time between
 * the two. The last test leaves the town aside and drives the strengthening panel on a small
 * layout of its own.
 */
using System.Globalization;
using static Vantor.Kresta.Tests.Town.TownPlay;

namespace Vantor.Kresta.Tests.Town;

public class HomePageTests
{
    [Theory]
    [InlineData("Alchemy/btnClick", typeof(TowerLayoutState))]
    [InlineData("RankingList/btnClick", typeof(RankingState))]
    [InlineData("Shop/btnClick", typeof(ShopState))]
    [InlineData("Resource", typeof(ShopState))]
    [InlineData("btnMail", typeof(MailState))]
    [InlineData("btnDroppedBox", typeof(ReadADRewardState))]
    [InlineData("btnMerchantAD", typeof(ReadADRewardState))]
    public void The_town_leads_to_the_other_screens(string button, Type screen)
    {
        using var game = TestGame.AfterGuide();
        // The merchant's offer need not be up at the start, so the town gets ten seconds before a
        // button is clicked.
        game.Wait(10);

        game.Click(button);

        Assert.IsType(screen, game.Top);
    }

    [Fact]
    public void The_castle_is_where_the_guide_points_and_the_longest_values_fit()
    {
        using var game = TestGame.AfterGuide(record =>
        {
            (record.CastleData.Level, record.WoodData.Level, record.RockData.Level) = (99, 98, 98);
            (record.WoodData.Storehouse2, record.WoodData.StorageValue) = (0, 99_999);
            record.ResDatas.ForEach(entry => entry.Value = 9_999_999);
        });

        // Opens the bubble, as the boss button can only be measured while it is shown.
        game.Click("Castle/btnClick");

        // Offsets on the screen that the guide relies on. Moving one of these buttons in the
        // layout means moving the guide as well.
        foreach (var (path, x, y) in new[] { ("btnClick", -24, -17), ("btnBuildingUpgrade", -113, 88), ("btnBoss", 62, 86) })
            Assert.Equal(new(x, y), Vector2.Round(game.Point($"Castle/{path}")));
        Assert.Empty(game.OverflowingTexts());
    }

    [Fact]
    public void The_latest_tip_is_shown_over_a_popup_and_then_fades()
    {
        using var game = TestGame.AfterGuide();
        game.Click("ChallengeReplica/btnClick");
        game.Click("btnPairMode");
        GameEvents.Tip("较早的消息");
        game.Wait(0.9f);

        // The second tip comes 0.9 seconds into the first. It must be readable 0.4 seconds later,
        // when the first is 1.3 seconds old, and gone after one more second.
        game.Click("btnRandomMatching");
        game.Wait(0.4f);

        Assert.Equal("功能未开放", game.Tip());
        // A hit test at the tip's own place finds the panel beneath, so the tip does not swallow
        // clicks.
        Assert.Contains("ChallengePanel", Stage.UI.HitTest(game.Point("txt_tips"))!.Node.Path);
        Assert.Empty(game.OverflowingTexts());
        game.Wait(1);
        Assert.Equal("", game.Tip());
        game.Click("ChallengePanel/frame/btnClose");
        Assert.IsType<HomePageState>(game.Top);
    }

    [Fact]
    public void An_absence_pays_by_its_longest_row_and_only_once()
    {
        using var game = TestGame.AfterGuide();
        game.Quit();
        game.Host.UtcNow += TimeSpan.FromMinutes(45);
        game.Boot();
        // Away for 45 minutes, the player reaches the rows of 30 and 10 but not 60, and is paid by
        // the 30. The rows are out of order, so simply taking the last one reached would pay 10.
        OfflineIncomeConfigMgr.Install(
            new[] { 30, 60, 10 }.Select(m => new OfflineIncomeConfig { Id = m, Minute = m, Reward = [1003, m] }));
        game.EnterTown();
        // Read after entering, because the income is paid on confirming and not on arrival.
        var diamonds = Owned(GameResType.Diamond);

        game.Click("btnConfirm");
        Assert.Equal(diamonds + 30, Owned(GameResType.Diamond));
        game.Dismiss();
        // Logging out and in again with no time away must not bring the income back.
        game.LogOut();
        game.EnterTown();

        Assert.IsType<HomePageState>(game.Top);
    }

    /// <summary>
    /// The local clock is set back during the absence. Berlin goes from 02:20 to 02:50 and New York
    /// from 01:30 to 02:00, so a count by local time would give 30 minutes instead of 90.
    /// </summary>
    [Theory]
    [InlineData("Europe/Berlin", "2026-10-25 00:20")]
    [InlineData("America/New_York", "2026-11-01 05:30")]
    public void An_absence_from_the_hour_that_comes_twice_is_counted_in_full(string zone, string utc)
    {
        using var game = TestGame.AfterGuide();
        game.Host.TimeZone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        game.Host.UtcNow = DateTime.SpecifyKind(DateTime.Parse(utc, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        // Guards the test's own data: it proves nothing unless the start falls in the repeated
        // hour.
        Assert.True(game.Host.TimeZone.IsAmbiguousTime(game.Host.World.Clock.LocalNow));

        game.Restart(away: TimeSpan.FromMinutes(90));

        Assert.Equal("离线收益时间:90分钟", game.Text("txtOfflineTime"));
    }

    [Theory]
    [InlineData(3 * 24 * 60)]
    [InlineData(45)]
    public void A_session_with_the_clock_ahead_leaves_no_absence_once_it_is_put_back(int minutesAhead)
    {
        using var game = TestGame.AfterGuide();
        var ahead = TimeSpan.FromMinutes(minutesAhead);
        game.Host.UtcNow += ahead;
        // This session runs with the clock ahead, so the time it leaves behind lies in the future
        // once the clock is put back.
        game.Restart();
        game.Quit();
        game.Host.UtcNow -= ahead;
        game.Boot();
        // Taken before entering the town, so that anything paid on the way in would show.
        var gold = Owned(GameResType.Gold);

        game.EnterTown();
        Assert.IsType<HomePageState>(game.Top);
        Assert.Equal(gold, Owned(GameResType.Gold));

        // The start stamped the right time, so the next absence is counted from it.
        game.Restart(away: TimeSpan.FromMinutes(20));
        Assert.Equal("离线收益时间:20分钟", game.Text("txtOfflineTime"));
    }

    [Fact]
    public void A_watched_offer_goes_and_comes_back_when_it_has_cooled()
    {
        using var game = TestGame.AfterGuide();
        // Row 1 belongs to the dropped box. The event is sent by hand, so no video is needed; the
        // button must still be hidden after 4.5 of the 5 seconds and is back by 8.5.
        ADsRewardConfigMgr.m_ins.Dic_Datas[1].CoolingTime = 5;

        GameEventID.G_HideAds.Send(AdsType.DroppedBox);
        game.Wait(4.5f);
        Assert.False(game.IsShown("btnDroppedBox"));
        game.Wait(4);

        game.Click("btnDroppedBox");
    }

    [Theory]
    [InlineData("LumberYard"), InlineData("Rock"), InlineData("Market")]
    [InlineData("StorageWood_1"), InlineData("StorageWood_2"), InlineData("StorageRock_1"), InlineData("StorageRock_2")]
    public void A_buildings_tip_keeps_clear_of_the_screens_edges_and_of_every_button(string building)
    {
        using var game = TestGame.AfterGuide(record =>
        {
            record.ResDatas.ForEach(resource => resource.Value = 100_000);
            (record.WoodData.Storehouse2, record.RockData.Storehouse2) = (0, 0);
        });
        game.Wait(10);

        game.Click($"{building}/btnClick");

        var tip = game.Find("imgTipsBG").ScreenBounds;
        // Takes 8 off the width and the height around the centre, which leaves a margin of 4 at
        // each edge. A tip equal to its own overlap with this box lies wholly inside it.
        var clear = Box.Around(Stage.Screen.Center, Stage.Screen.Size - new Vector2(8));
        Assert.True(tip == tip.Intersect(clear), $"The tip {tip} comes nearer the screen's edge than 4.");
        // Counts only buttons that can be seen: live, shown, and with a sprite that is not fully
        // transparent. The bare click areas over the buildings may lie under a tip.
        var covered = Stage.Scene.Roots.SelectMany(root => root.GetBelow<GameActionButton>())
            .Where(button => button.IsLive && TestGame.IsShown(button.Node) && button.Rect.ScreenBounds.Overlaps(tip))
            .Where(button => button.Node.Get<Image>() is { Sprite: not null, Color.A: > 0 }).Select(button => button.Node.Path);
        Assert.Empty(covered);
        Assert.Empty(game.OverflowingTexts());
    }

    [Fact]
    public void The_strengthening_panel_shows_each_currencys_own_terms()
    {
        using var game = TestGame.AfterGuide();
        // Holds just the nodes the controller is given to work with. Their order matters, as the
        // texts are compared in the order they stand here.
        var panel = (UiRect)Template.Parse($"""
            <Rect><Rect name="frame">
              <GameActionButton name="btnClose"/><Text name="txtTitle"/><Text name="txtAllTower"/><Text name="txtLevel"/>
              {Button("Gold")}{Button("Diamond")}
            </Rect></Rect>
            """).Instantiate();
        var ui = new AlchemyUIControllerLogic(game.Screens, panel);

        ui.UpdateLevelUI(2);
        ui.UpdateCostUI(300, 5);
        ui.UpdateProbabilityTxt(40, 90);

        // Skips txtTitle and txtAllTower. What follows is the level, then cost and chance for
        // gold, then the same for diamonds, so swapped currencies would show.
        Assert.Equal(["+2", "300", "成功率40%", "5", "成功率90%"], panel.GetBelow<Text>().Skip(2).Select(text => text.Value));

        static string Button(string currency) => $"""
            <GameActionButton name="btn{currency}Intensify">
              <Text name="txt{currency}Cost"/><Text name="txt{currency}Probability"/>
            </GameActionButton>
            """;
    }
}
