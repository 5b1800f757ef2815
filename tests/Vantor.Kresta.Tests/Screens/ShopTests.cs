/*
 * Tests the shop's exchange shelf, its daily reward videos and the exchange table behind the
 * shelf. The screen tests click through a TestGame and compare balances read by Owned before and
 * after. The reset test moves the host's clock and time zone between visits, while the last test
 * needs no screen and follows the table's rates by recursion. Prices and rewards are pairs of a
 * resource id and an amount.
 */
namespace Vantor.Kresta.Tests;

public class ShopTests
{
    [Fact]
    public void An_exchange_takes_the_last_of_its_price_and_is_then_refused()
    {
        using var game = TestGame.AfterGuide();
        var row = ResExchangeConfigMgr.m_ins.List_Datas[4];
        // ChangeRes takes a difference: with a price of 100 and 30 in hand it adds 70, leaving
        // exactly one purchase.
        GameEvents.ChangeRes(row.Const[0], row.Const[1] - Owned(row.Const));
        // Worked out before buying; it also holds after the second click, which must neither
        // charge nor pay.
        var expected = (0, Owned(row.Goods) + row.Goods[1]);
        game.Click("Shop/btnClick");
        Assert.Empty(game.OverflowingTexts());

        game.Click("Goods4/btnBuy");
        Assert.Equal($"{row.Goods[1]}", game.Text("bg (1)/txtCount"));
        game.Click("ObtainPanel/btnClose");
        game.Click("Goods4/btnBuy");

        Assert.Equal(expected, (Owned(row.Const), Owned(row.Goods)));
        Assert.Equal($"{ResConfigMgr.m_ins.Dic_Datas[row.Const[0]].Name}不足", game.Text("txt_tips"));
        Assert.IsType<ShopState>(game.Top);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void Each_video_pays_once_a_day_and_enough_of_them_earn_one_more_reward(int seeCount)
    {
        using var game = TestGame.AfterGuide();
        var config = ShopADConfigMgr.m_ins.List_Datas[0] with { SeeCount = seeCount };
        // The altered row has to be in place before the shop is opened.
        ShopADConfigMgr.Install(config);
        OpenVideos(game);
        Assert.Empty(game.OverflowingTexts());
        foreach (var (video, reward) in config.ADRewards.Index())
        {
            var before = Owned(reward);
            // At index 2 two videos have been watched, so the button is already there when
            // SeeCount is 2 but not when it is 3.
            Assert.Equal(video >= seeCount, game.IsShown("btnReceive"));
            // Three tries for one reward: a skipped video pays nothing, a watched one pays, and a
            // further click starts no video.
            game.Click($"Video{video}/btnAD");
            game.SkipVideo();
            game.Click($"Video{video}/btnAD");
            game.WatchVideo();
            game.Click("ObtainPanel/btnClose");
            game.Click($"Video{video}/btnAD");
            Assert.False(game.IsShown("btnSkipVideo"));
            Assert.Equal(before + reward[1], Owned(reward));
        }

        var expected = Owned(config.CompleteReward) + config.CompleteReward[1];
        game.Click("btnReceive");
        game.Restart();
        OpenVideos(game);
        // Firing the action directly asks for the reward again without relying on the button; the
        // balance must stay and the tip must refuse.
        game.Screens.FireAction(GameAction.Receive);
        Assert.Equal(expected, Owned(config.CompleteReward));
        Assert.Equal(("已领取", "已领取"), (game.Text("txtADTips"), game.Text("txt_tips")));
    }

    /// <summary>
    /// The hours of the local day at which the shop is opened, whether each visit finds the videos back, and the day of the next reset.
    /// </summary>
    public static TheoryData<int, (double Hour, bool Resets)[], int> Days => new()
    {
        { -8, [(12, true), (23.99, false), (24.01, true), (24.02, false), (47, false)], 2 },
        { 8, [(12, true), (23.99, false), (24.01, true), (24.02, false), (47, false)], 2 },
        // A reset stamp left by a clock set far ahead counts as passed.
        { 0, [(24 * 300 + 12, true), (12, true), (13, false), (23.99, false)], 1 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_videos_come_back_once_at_local_midnight(int hoursEast, (double Hour, bool Resets)[] visits, int nextReset)
    {
        using var game = TestGame.AfterGuide();
        game.Host.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(hoursEast), null, null);
        var day = new DateTime(2026, 6, 10, 0, 0, 0, DateTimeKind.Utc);
        var progress = UserDataManager.getInstance.GetShopAdsData();

        // Each visit first marks a video as seen, so a 0 afterwards can come only from a reset.
        // Local hour 12 at eight hours east is 04:00 UTC, and hours above 24 fall on later days.
        foreach (var (hour, resets) in visits)
        {
            (progress.AD1, game.Host.UtcNow) = (1, day.AddHours(hour - hoursEast));
            game.Click("Shop/btnClick");
            Assert.Equal(resets ? 0 : 1, progress.AD1);
            game.Click("frame/btnClose");
        }
        Assert.Equal(UIUtils.GetTimeStamp(day.AddDays(nextReset)), progress.Tomorrow);
    }

    [Fact]
    public void No_round_trip_through_the_shelf_gains_anything()
    {
        using var world = BareWorld.WithTables();
        var rows = ResExchangeConfigMgr.m_ins.List_Datas;
        // The number of resources is enough steps for any loop that passes through each resource
        // once, and it also ends the recursion.
        foreach (var start in ResConfigMgr.m_ins.Dic_Datas.Keys)
            Trade(start, start, 1, ResConfigMgr.m_ins.List_Datas.Count);

        void Trade(int start, int held, double amount, int stepsLeft)
        {
            Assert.False(held == start && amount > 1, $"Resource {start} grows by {amount}.");
            // If 10 A buy 50 B, one A becomes 5 B; if 10 B then buy 1 A, that returns as 0.5 A,
            // which is a loss and passes.
            foreach (var row in rows.Where(row => row.Const[0] == held && stepsLeft > 0))
                Trade(start, row.Goods[0], amount * row.Goods[1] / row.Const[1], stepsLeft - 1);
        }
    }

    static float Owned(int[] pair) => GameResManager.getInstance.GetResValue(pair[0]);

    static void OpenVideos(TestGame game)
    {
        game.Click("Shop/btnClick");
        game.Click("btnBuyDiamond");
    }
}
