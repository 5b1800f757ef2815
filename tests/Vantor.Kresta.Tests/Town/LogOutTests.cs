/*
 * Checks what leaving the town page and entering it again does to a running game: goods in flight,
 * events, production counts and the scene tree. Each test plays in a TestGame of its own, which it
 * disposes at the end. A list from Listen holds only events sent after the call, so the tests
 * subscribe once the setup that they don't want to count is over.
 */
using static Vantor.Kresta.Tests.Town.TownPlay;

namespace Vantor.Kresta.Tests.Town;

public class LogOutTests
{
    [Fact]
    public void An_icon_in_the_air_is_credited_once()
    {
        using var game = TestGame.AfterGuide(record => (record.WoodData.State, record.WoodData.StorageValue) = (1, 70));
        var wood = Owned(GameResType.Wood);
        // No wait follows the click, so the log-out comes while the icon is still in flight.
        game.Host.Click(game.Point("LumberYard/btnGain"));

        game.LogOut();
        game.EnterTown();

        Assert.Equal((wood + 70, false), (Owned(GameResType.Wood), game.IsShown("LumberYard/btnGain")));
    }

    [Fact]
    public void Nothing_of_the_old_page_goes_on_and_production_resumes_where_it_stood()
    {
        using var game = TestGame.AfterGuide();
        var clock = ProductionManager.getInstance;
        ADsRewardConfigMgr.m_ins.Dic_Datas[1].CoolingTime = 10;
        GameEventID.G_HideAds.Send(AdsType.DroppedBox);
        game.Click("Castle/btnClick");
        game.Click("btnBoss");
        var (offers, bosses) = (Listen(GameEventID.U_SetADUIState), Listen(GameEventID.G_CallBossComplete));
        var counted = clock.RockProduceTime;

        game.LogOut();
        game.Wait(100);
        Assert.Empty(offers.Concat(bosses));
        Assert.Null(Stage.Scene.Find("NPCArea"));
        game.Click("btnGoGame");

        // The 100 seconds spent logged out would show here as a jump. One second of slack is left
        // for the play around the log-out.
        Assert.InRange(clock.RockProduceTime, counted, counted + 1);
        Assert.Equal((0, 0), (game.Record.RockData.StorageValue, game.Record.MarketData.State));
        game.Click("Castle/btnClick");
        Assert.True(game.IsShown("btnBoss"));
        game.SlideToBattle();
        game.WaitUntil(() => ModelPlayManager.getInstance.WaveIndex > 1, seconds: 180);
    }

    [Fact]
    public void After_several_log_outs_there_is_one_of_everything()
    {
        using var game = TestGame.AfterGuide();
        var nodes = Stage.Scene.All().Count();
        for (var i = 0; i < 3; i++)
            game.Reopen(() => { });
        Assert.Equal(nodes, Stage.Scene.All().Count());
        var (tips, offers) = (Listen(GameEventID.U_BuildingTips), Listen(GameEventID.U_SetADUIState));

        game.Click("Market/btnClick");
        game.WaitUntil(() => game.Record.WoodData.StorageValue > 0 && offers.Count > 0);

        // A subscriber or clock left over from an earlier page would raise these counts or double
        // the batch.
        Assert.Equal((1, 1), (tips.Count, offers.Count));
        Assert.Equal(MaterialFactoryConfigMgr.m_ins.Dic_Datas[ConstData.WoodID].YieldValue, game.Record.WoodData.StorageValue);
    }
}
