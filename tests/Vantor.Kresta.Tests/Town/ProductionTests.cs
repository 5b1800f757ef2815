/*
 * Plays the town's producers, storehouses and market through gathering, collecting, upgrading,
 * unlocking and restarting. xUnit builds the class anew for each test case, so the constructor
 * writes its small round numbers into the config tables before every one, and the amounts expected
 * below all follow from them. A test that needs other tables or another record changes them inside
 * Reopen, because the town reads them on entry. Balances are set as absolute amounts just before
 * the step that spends them.
 */
using static Vantor.Kresta.Tests.Town.TownPlay;

namespace Vantor.Kresta.Tests.Town;

public sealed class ProductionTests : IDisposable
{
    readonly TestGame game;

    public ProductionTests()
    {
        game = TestGame.AfterGuide(record =>
        {
            Protect(record);
            // A batch of 20 every five seconds fills a storehouse of 50 with the third batch.
            foreach (var row in MaterialFactoryConfigMgr.m_ins.List_Datas)
                (row.ProduceSecond, row.YieldValue, row.Increase, row.IncreaseCost, row.UpgradeCost) =
                    (5, 20, 10, 50, [[1001, 10], [1002, 20]]);
            foreach (var row in StorehouseConfigMgr.m_ins.List_Datas)
                (row.IniStorage, row.StorageIncrease, row.UnlockCost) = (50, 10, [1003, 7]);
            (MarketConfigMgr.m_ins.List_Datas[0].ProduceSecond, MarketConfigMgr.m_ins.List_Datas[0].ProduceNum) = (5, 3);
        });
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("LumberYard", GameResType.Wood, 50)]
    [InlineData("Rock", GameResType.Rock, 50)]
    [InlineData("Market", GameResType.Diamond, 3)]
    public void What_has_gathered_is_credited_once_when_its_icon_arrives(string building, GameResType resource, int amount)
    {
        // Batches fall due at about 5, 10 and 15 seconds, so at 19 the next is a second away.
        // Three of them make 60 wood or rock, which the storage cuts to 50, while the market is
        // expected to hold just one batch of 3.
        game.Wait(19);
        var before = Owned(resource);

        // The next batch comes due during the flight, and must not bring the button back for a second press.
        game.Click($"{building}/btnGain");
        game.Wait(0.45f);
        // This second press lands on the button's place before the icon has arrived, so a credit
        // given at the press, or given twice, would show in the balances.
        game.Host.Click(game.Point($"{building}/btnGain"));
        Assert.Equal(before, Owned(resource));
        game.Wait(3);

        Assert.Equal($"{before + amount}", game.Text($"txt{resource}Num"));
        Assert.False(game.IsShown($"{building}/btnGain"));
        game.Wait(3);
        Assert.True(game.IsShown($"{building}/btnGain"));
    }

    [Theory]
    [InlineData(BuildingType.LumberYard, GameAction.UpgradeWood, "lumber_02")]
    [InlineData(BuildingType.Rock, GameAction.UpgradeRock, "quarry_02")]
    public void A_producer_rises_to_the_castles_level_and_keeps_its_look(BuildingType building, GameAction upgrade, string look)
    {
        // One level below the castle leaves room for exactly one upgrade, so the second attempt
        // must meet the limit.
        game.Reopen(() => (game.Record.CastleData.Level, game.Record.WoodData.Level, game.Record.RockData.Level) = (10, 9, 9));
        // The balances expected further down put the price at this level at 50 wood and 100 rock,
        // so 49 wood is one short.
        SetOwned(GameResType.Wood, 49);
        game.Top.OnAction(upgrade, null);
        Assert.Equal(("材料不足无法升级", false), (game.Tip(), game.IsShown($"{building}/btnBuildingUpgrade")));
        SetOwned(GameResType.Wood, 1000);
        SetOwned(GameResType.Rock, 1000);
        game.Wait(0.5f);

        game.Click($"{building}/btnBuildingUpgrade");
        game.Dismiss();
        game.Top.OnAction(upgrade, null);

        // Only one payment has left the 1000 of each: the refused second upgrade costs nothing.
        Assert.Equal((950, 900, "不能超过城堡等级"), (Owned(GameResType.Wood), Owned(GameResType.Rock), game.Tip()));
        Assert.Equal(look, Look(building).Sprite!.Name);
        game.Restart();
        Assert.Equal(look, Look(building).Sprite!.Name);
    }

    [Theory]
    [InlineData(BuildingType.StorageWood_1, BuildingType.StorageWood_2)]
    [InlineData(BuildingType.StorageRock_1, BuildingType.StorageRock_2)]
    public void A_storehouse_is_bought_and_takes_what_the_first_cannot_hold(BuildingType first, BuildingType second)
    {
        game.Reopen(() => StorehouseConfigMgr.m_ins.Dic_Datas[(int)second].IniStorage = 200);
        // One diamond short of the price of 7 set in the constructor.
        SetOwned(GameResType.Diamond, 6);
        Unlock();
        Assert.Equal(("钻石不足,无法解锁", true), (game.Tip(), game.IsShown($"{second}/Mask")));

        SetOwned(GameResType.Diamond, 7);
        Unlock();
        game.WaitUntil(() => Fill(second) != "0/200");

        // Three batches make 60: the first storehouse takes 50, and the 10 left over go to the
        // second.
        Assert.Equal(("50/50", "10/200", 0), (Fill(first), Fill(second), Owned(GameResType.Diamond)));
        Assert.Equal(Color.White, Look(second).Color);

        // The limit's text carries the slash itself, so the two labels join to a text such as
        // 50/50.
        string Fill(BuildingType type) =>
            game.Text($"{type}/storageSlider/txtProgress") + game.Text($"{type}/storageSlider/txtProgressLimit");

        void Unlock()
        {
            game.Click($"{second}/btnClick");
            game.Click("btnUnLock");
        }
    }

    [Fact]
    public void Unlocking_the_first_storehouse_takes_its_share_from_the_second()
    {
        var wood = game.Record.WoodData;
        // The first storehouse starts locked and the second open with all 30 in it. The count
        // starts at 0, so that no batch joins the stock before the check.
        game.Reopen(() => (wood.Storehouse1, wood.Storehouse2, wood.StorageValue, wood.WoodProduceTime) = (1, 0, 30, 0));
        SetOwned(GameResType.Diamond, 7);

        game.Click("StorageWood_1/btnClick");
        game.Click("btnUnLock");

        Assert.Equal("30", game.Text("StorageWood_1/storageSlider/txtProgress"));
        Assert.Equal("0", game.Text("StorageWood_2/storageSlider/txtProgress"));
    }

    [Fact]
    public void Stock_and_the_count_outlast_a_restart_and_nothing_is_made_meanwhile()
    {
        game.WaitUntil(() => game.Record.WoodData.StorageValue == 20 && ProductionManager.getInstance.WoodProduceTime == 2);

        game.Restart(away: TimeSpan.FromSeconds(50));

        // Fifty seconds away would have been ten batches. The count goes from 2 to 3 only through
        // the play around the restart.
        Assert.Equal((20, 3), (game.Record.WoodData.StorageValue, ProductionManager.getInstance.WoodProduceTime));
        Assert.All(["LumberYard/btnGain", "Market/btnGain"], path => Assert.True(game.IsShown(path)));
    }
}
