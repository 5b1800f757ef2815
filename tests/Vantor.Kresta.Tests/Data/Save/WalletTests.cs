/*
 * Checks the wallet by sending one batch of changes as an event, then comparing what the listeners
 * heard with the record and with the wallet's own answers. The starting amounts come from the
 * installed rows.
 */
using static Vantor.Kresta.ConstData;
using static Vantor.Kresta.GameEventID;

namespace Vantor.Kresta.Tests;

public class WalletTests
{
    [Fact]
    public void Changes_go_into_the_record_stop_at_zero_and_are_announced_with_the_total()
    {
        using var world = BareWorld.WithTables();
        ResConfigMgr.Install(new ResConfig { Id = GoldID, IniValue = 50 }, new ResConfig { Id = WoodID, IniValue = 2 });
        var wallet = GameResManager.getInstance;
        var heard = new List<(GameEventID Id, float? Total)>();
        GameEventID[] announced = [U_GoldChange, G_CheckCastleCanUpgrade, G_CheckRockCanUpgrade, G_CheckWoodCanUpgrade, U_WoodChange];
        foreach (var id in announced)
            new Subscriptions().On<ResValueChange?>(id, change => heard.Add((id, change?.Value)));

        G_MultipleResValueChange.Send(new List<ResValueChange> { new(GoldID, -80), new(WoodID, 10.5f), new(1004, 3) });

        Assert.Equal(announced, heard.Select(each => each.Id));
        // Gold stops at 0, since 50 - 80 is below it, and wood becomes 2 + 10.5 = 12.5. The three
        // upgrade checks carry no total. Resource 1004 has no row, yet is entered with 3.
        Assert.Equal([0, null, null, null, 12.5f], heard.Select(each => each.Total));
        Assert.Equal([0, 12.5f, 3], UserDataManager.getInstance.userGameData.ResDatas.Select(entry => entry.Value));
        // The fraction is dropped for display, and 12.5 covers a price of 12 but not of 13.
        Assert.Equal("12", wallet.GetResValueStr(WoodID));
        Assert.Equal((true, false), (wallet.JudgeIsEnoughRes([WoodID, 12]), wallet.JudgeIsEnoughRes([WoodID, 13])));
    }
}
