namespace Vantor.Kresta.Tests;

public class PopupTests
{
    static float Gold => GameResManager.getInstance.GetResValue(GameResType.Gold);

    [Theory]
    [InlineData("btnConfirm", null, 500)]
    [InlineData("btnDouble", true, 1000)]
    [InlineData("btnDouble", false, 0)]
    public void An_absence_pays_once_or_twice_for_a_whole_video(string button, bool? watches, int paid)
    {
        using var game = TestGame.AfterGuide();
        game.Quit();
        game.Host.UtcNow += TimeSpan.FromMinutes(45);
        game.Boot();
        OfflineIncomeConfigMgr.Install(new OfflineIncomeConfig { Id = 1, Minute = 30, Reward = [ConstData.GoldID, 500] });
        game.EnterTown();
        var before = Gold;

        game.Screens.FireAction(GameAction.Return);
        game.Wait(0.1f);
        Assert.Equal(("500", "离线收益时间:45分钟"), (game.Text("txtCoin"), game.Text("txtOfflineTime")));
        Assert.Empty(game.OverflowingTexts());
        game.Click(button);
        if (watches is true)
            game.WatchVideo();
        else if (watches is false)
            game.SkipVideo();

        Assert.Equal(before + paid, Gold);
        if (paid > 0)
        {
            Assert.Equal($"{paid}", game.Text("bg (1)/txtCount"));
            Assert.Same(UIUtils.GetMoneySprite(), game.Find("bg (1)/imgIcon").Get<Image>()!.Sprite);
            game.Click("ObtainPanel/btnClose");
        }
        Assert.IsType<HomePageState>(game.Top);
    }

    [Fact]
    public void The_welcome_back_can_be_closed_when_it_opens_over_a_level_up()
    {
        using var game = TestGame.AfterGuide();
        game.Quit();
        game.Host.UtcNow += TimeSpan.FromHours(2);
        game.Boot();
        game.Host.Click(game.Point("btnGoGame"));
        game.Wait(0.2f);
        game.Click("Castle/btnBuildingUpgrade");
        game.Wait(0.5f);
        Assert.Equal([game.Screens.UpgradeState, game.Screens.OfflineState], game.Screens.ActiveStates.Skip(1));

        game.Click("OfflinePanel/frame/btnConfirm");
        game.Click("ObtainPanel/btnClose");
        game.Click("UpgradePanel/btnClose");
        Assert.IsType<HomePageState>(game.Top);
    }

    [Fact]
    public void The_unlock_dialog_runs_its_step_only_when_confirmed_and_hides_a_missing_price_icon()
    {
        using var game = TestGame.AfterGuide();
        var ranUnder = new List<BaseGameState>();
        foreach (var (button, costID) in new[] { ("frame/btnClose", 0), ("btnUnLock", ConstData.DiamondID) })
        {
            GameEventID.U_SendMaskUnlockData.Send(
                new MaskUnlockData { Content = "解锁 防御塔位置", CostID = costID, Cost = 1234567, Action = () => ranUnder.Add(game.Top) });
            game.Wait(0.4f);
            Assert.Equal("1234567", game.Text("btnUnLock/txtCost"));
            Assert.Equal(costID != 0, game.IsShown("btnUnLock/imgCostIcon"));
            Assert.Empty(game.OverflowingTexts());
            game.Click(button);
            Assert.IsType<HomePageState>(game.Top);
        }
        Assert.Equal([game.Screens.MaskUnlockState], ranUnder);
    }

    [Fact]
    public void A_level_up_shows_the_building_as_it_now_looks_and_the_mailbox_opens_and_closes()
    {
        using var game = TestGame.AfterGuide(record =>
        {
            record.CastleData.Level = 9;
            record.ResDatas.ForEach(resource => resource.Value = 100_000);
        });

        game.Click("Castle/btnBuildingUpgrade");
        Assert.Equal("城堡 Lv.10", game.Text("UpgradePanel/frame/txtTitle"));
        Assert.Same(UIUtils.GetSprite("castle_02"), game.Find("imgBuilding").Get<Image>()!.Sprite);
        Assert.Empty(game.OverflowingTexts());
        game.Click("UpgradePanel/btnClose");

        game.Click("btnMail");
        Assert.Empty(game.OverflowingTexts());
        game.Click("MailPanel/frame/btnClose");
        Assert.IsType<HomePageState>(game.Top);
    }

    /// <summary>The second click of a double-click lands on what the first has opened.</summary>
    [Theory]
    [InlineData("Castle/btnBuildingUpgrade", "UpgradePanel")]
    [InlineData("Goods4/btnBuy", "ObtainPanel")]
    [InlineData("btnMail", "MailPanel")]
    public void A_popup_takes_no_click_until_it_has_popped_in(string opener, string popup)
    {
        using var game = TestGame.AfterGuide(record => record.ResDatas.ForEach(resource => resource.Value = 100_000));
        if (opener.StartsWith("Goods"))
            game.Click("Shop/btnClick");
        var (point, below) = (game.Point(opener), game.Top);

        game.Host.Click(point);
        game.Host.Click(point);
        var opened = game.Top;
        Assert.NotSame(below, opened);
        var close = game.Find(popup).GetBelow<GameActionButton>().Single(button => button.Node.Name == "btnClose");
        var poppingIn = close.Node.GetAbove<Animator>()!;
        Assert.True(poppingIn.IsPlayingOnce);
        game.Wait(poppingIn.ClipLength - poppingIn.Time - 0.1f);
        game.Host.Click(close.Rect.ScreenBounds.Center);
        Assert.Same(opened, game.Top);

        game.Wait(0.1f);
        game.Host.Click(close.Rect.ScreenBounds.Center);
        Assert.Same(below, game.Top);
    }
}
