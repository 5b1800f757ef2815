using static Vantor.Kresta.Tests.Town.TownPlay;

namespace Vantor.Kresta.Tests.Town;

public sealed class ProductionClockTests : IDisposable
{
    readonly TestGame game = TestGame.AfterGuide(Protect);

    static MaterialFactoryConfig LumberYard => MaterialFactoryConfigMgr.m_ins.Dic_Datas[ConstData.WoodID];

    /// <summary>Seconds from one batch to the next, and what a batch of a new player's yard holds.</summary>
    static int Period => LumberYard.ProduceSecond;

    static int Batch => LumberYard.YieldValue;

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
        game.WaitUntil(() => Wood.StorageValue == Batch);
        var batch = Played;
        var wood = Owned(GameResType.Wood);

        // A break well into the cycle, then the collection: before the mend the next batch came as many seconds after the
        // collection as were left of the cycle at the break.
        game.WaitUntil(() => Played == batch + Period * 2 / 3);
        Pause(pause);
        game.Click("LumberYard/btnGain");
        game.WaitUntil(() => Owned(GameResType.Wood) != wood);
        var collected = Played;
        Assert.True(collected < batch + Period, "The collection came after the next batch was due.");
        Assert.Equal(wood + Batch, Owned(GameResType.Wood));
        game.WaitUntil(() => Played == collected + Period / 2);
        Pause(pause);
        game.WaitUntil(() => Wood.StorageValue > 0);

        Assert.Equal((collected + Period, Batch), (Played, Wood.StorageValue));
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
        // A click straight after the one that opened the town would count as the second of a double-click.
        game.Wait(0.3f);
    }
}
