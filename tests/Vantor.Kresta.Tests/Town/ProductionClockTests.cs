using static Vantor.Kresta.Tests.Town.TownPlay;

namespace Vantor.Kresta.Tests.Town;

public sealed class ProductionClockTests : IDisposable
{
    const int Period = 12, Batch = 20;

    readonly TestGame game = TestGame.AfterGuide();

    WoodData Wood => game.Record.WoodData;

    /// <summary>Seconds of play in the town: the market's count, which nothing here resets.</summary>
    static int Played => ProductionManager.getInstance.MarketProduceTime;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("save")]
    [InlineData("log-out")]
    [InlineData("restart")]
    public void After_a_collection_the_next_batch_is_a_full_period_away_whatever_comes_between(string pause)
    {
        Assert.Equal(Period, MaterialFactoryConfigMgr.m_ins.Dic_Datas[ConstData.WoodID].ProduceSecond);
        game.WaitUntil(() => Wood.StorageValue == Batch);
        var batch = Played;
        var wood = Owned(GameResType.Wood);

        game.WaitUntil(() => Played == batch + 10);
        Pause(pause);
        Assert.Equal(batch + 10, Played);
        game.Click("LumberYard/btnGain");
        game.WaitUntil(() => Owned(GameResType.Wood) != wood);
        Assert.Equal((batch + 11, wood + Batch), (Played, Owned(GameResType.Wood)));
        game.WaitUntil(() => Played == batch + 17);
        Pause(pause);
        game.WaitUntil(() => Wood.StorageValue > 0);

        Assert.Equal((batch + 11 + Period, Batch), (Played, Wood.StorageValue));
    }

    /// <summary>Saves, and is back in the town within the second.</summary>
    void Pause(string pause)
    {
        switch (pause)
        {
            case "save":
                game.Host.World.SetFocus(false);
                game.Host.World.SetFocus(true);
                return;
            case "log-out":
                game.LogOut();
                break;
            case "restart":
                game.Quit();
                game.Boot();
                break;
        }
        game.Host.Click(game.Point("btnGoGame"));
    }
}
