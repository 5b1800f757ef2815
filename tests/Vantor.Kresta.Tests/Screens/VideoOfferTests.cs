/*
 * Plays the video offers of the town from opening to payout. InTown starts a game past the guide
 * and installs three reward rows, then the tests open an offer, confirm it, and end the video by a
 * skip or a full watch. The wallet, the G_HideAds event and the screen on top then tell whether
 * the offer paid and went.
 */
namespace Vantor.Kresta.Tests;

public class VideoOfferTests
{
    /// <summary>
    /// Reads the live amounts anew at each use, in the order diamond, rock, wood. The expected
    /// differences in the first test must keep that order.
    /// </summary>
    static float[] Wallet =>
        [.. new[] { GameResType.Diamond, GameResType.Rock, GameResType.Wood }.Select(GameResManager.getInstance.GetResValue)];

    [Theory]
    [InlineData(AdsType.Merchant, "btnMerchantAD", "Merchant", 1, 2, 3)]
    [InlineData(AdsType.DroppedBox, "btnDroppedBox", "TownTreasureChest", 4, 0, 0)]
    [InlineData(AdsType.BattleTreasureChest, null, "BattleTreasureChest", 5, 0, 0)]
    public void An_offer_stays_after_a_skip_and_pays_and_goes_after_a_whole_video(
        AdsType type, string? button, string panel, int diamonds, int rock, int wood)
    {
        using var game = InTown();
        var (before, hidden) = (Wallet, new List<AdsType>());
        new Subscriptions().On<AdsType>(GameEventID.G_HideAds, hidden.Add);

        Open();
        game.Click("frame/btnClose");
        Open();
        Assert.True(game.IsShown($"frame/{panel}"));
        Assert.Equal($"{diamonds}", game.Text("diamond/txtDiamond"));
        Assert.Empty(game.OverflowingTexts());
        game.Click("btnConfirm");
        game.SkipVideo();
        Assert.Equal("跳过广告无法获得奖励", game.Text("txt_tips"));
        Assert.Equal(before, Wallet);
        Assert.Empty(hidden);

        game.Click("btnConfirm");
        game.WatchVideo();
        Assert.Equal([diamonds, rock, wood], Wallet.Zip(before, (now, then) => now - then));
        Assert.Equal([type], hidden);
        Assert.IsType<HomePageState>(game.Top);

        void Open()
        {
            // The battle chest case has no button in its data, so its screen is entered directly
            // with the offer's type.
            if (button is null)
                game.Screens.ChangeState(game.Screens.ReadADRewardState, type);
            else
                game.Click(button);
            game.Wait(0.4f);
        }
    }

    [Fact]
    public void A_screen_that_opened_behind_the_video_is_not_closed_in_place_of_the_offer()
    {
        using var game = InTown();
        game.Click("btnDroppedBox");
        game.Click("btnConfirm");
        // The mail screen now lies over the offer while the video runs. The click on its close
        // button fails if the finished video closed the top screen, and the town is on top
        // afterwards only if the offer went.
        game.Screens.ChangeState(game.Screens.MailState);

        game.WatchVideo();
        game.Click("MailPanel/frame/btnClose");

        Assert.IsType<HomePageState>(game.Top);
    }

    static TestGame InTown()
    {
        var game = TestGame.AfterGuide();
        ADsRewardConfigMgr.Install(
            new() { Id = 0, CoolingTime = 60, Reward = [[ConstData.DiamondID, 1], [ConstData.RockID, 2], [ConstData.WoodID, 3]] },
            new() { Id = 1, CoolingTime = 60, Reward = [[ConstData.DiamondID, 4]] },
            new() { Id = 2, CoolingTime = 60, Reward = [[ConstData.DiamondID, 5]] });
        game.WaitUntil(() => game.IsShown("btnMerchantAD"));
        return game;
    }
}
