/*
 * Covers the castle: its price and upgrade, the bubble that opens on a click, and the boss call
 * started from that bubble. Arrange reopens the game with set prices, level and stock, while the
 * boss tests keep the configured ones apart from the waiting time. Results are read from the
 * screen, the saved record and the amounts owned. The game is a field, started for each test case
 * and closed by Dispose.
 */
using static Vantor.Kresta.Tests.Town.TownPlay;

namespace Vantor.Kresta.Tests.Town;

public sealed class CastleTests : IDisposable
{
    readonly TestGame game = TestGame.AfterGuide();

    /// <summary>
    /// Looks the row up at each use, so it is the one in the list at that moment, also after a
    /// reopening.
    /// </summary>
    static CastleUpgradeConfig Config => CastleUpgradeConfigMgr.m_ins.List_Datas[0];

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_upgrade_takes_its_price_changes_the_look_and_marks_the_workshop()
    {
        // 100 / 8 × 9 = 112.5, which goes to the even 112.
        Arrange(level: 9, wood: 212, rock: 163);

        game.Click("Castle/btnBuildingUpgrade");

        Assert.IsType<UpgradeState>(game.Top);
        // The rise of 112 goes on top of both base prices: 100 + 112 = 212 uses up the wood, and
        // 50 + 112 = 162 leaves 1 of the 163 rock.
        Assert.Equal((0, 1), (Owned(GameResType.Wood), Owned(GameResType.Rock)));
        Assert.Equal(("Lv.10 城堡", "castle_02"), (game.Text("Castle/plate/txtBuildingName"), Look(BuildingType.Castle).Sprite!.Name));
        // The mark has to outlast a restart, and goes once the workshop has been opened.
        game.Restart();
        Assert.True(game.IsShown("Alchemy/redPoint"));
        game.Click("Alchemy/btnClick");
        Assert.False(game.IsShown("Alchemy/redPoint"));
    }

    [Fact]
    public void The_bubble_shows_a_price_that_cannot_be_paid_and_refuses_it()
    {
        // At level 3 the rise is 37.5, which goes to the even 38. Wood costs 138 and can just be
        // paid; rock costs 88 and is one short, so only its price is not white.
        Arrange(level: 3, wood: 138, rock: 87);
        Assert.False(game.IsShown("Castle/btnBuildingUpgrade"));

        game.Click("Castle/btnClick");
        game.Click("Castle/btnBuildingUpgrade");

        Assert.Equal(("材料不足无法升级", 3), (game.Tip(), game.Record.CastleData.Level));
        Assert.Equal([true, false], Enumerable.Range(1, 2).Select(i => CostColor(i) == Color.White));
        // A click on another building closes the castle's bubble, and the boss button goes with
        // it.
        game.Click("Market/btnClick");
        Assert.False(game.IsShown("btnBoss"));
        Assert.Equal("定期可以收取居民交易费", game.Text("imgTipsBG/txtTips"));

        static Color CostColor(int i) => Stage.Scene.Find($"Castle/btnBuildingUpgrade/txtCost{i}")!.Get<Text>()!.Color;
    }

    [Theory]
    [InlineData(138, 88, true)]
    [InlineData(138, 87, false)]
    public void Closing_the_bubble_leaves_the_upgrade_shown_while_it_can_be_paid(int wood, int rock, bool isAffordable)
    {
        Arrange(level: 3, wood, rock);
        // Before the click the upgrade shows only if both prices can be paid; the open bubble
        // shows it either way, and closing the bubble brings back the first rule.
        Assert.Equal(isAffordable, game.IsShown("Castle/btnBuildingUpgrade"));

        game.Click("Castle/btnClick");
        Assert.True(game.IsShown("Castle/btnBuildingUpgrade"));
        game.Click("Market/btnClick");

        Assert.Equal((false, isAffordable), (game.IsShown("btnBoss"), game.IsShown("Castle/btnBuildingUpgrade")));
    }

    [Fact]
    public void The_top_level_has_the_last_look_and_no_upgrade()
    {
        Arrange(level: 100, wood: 9999, rock: 9999);

        game.Click("Castle/btnClick");

        Assert.False(game.IsShown("Castle/btnBuildingUpgrade"));
        Assert.Equal("castle_10", Look(BuildingType.Castle).Sprite!.Name);
    }

    [Fact]
    public void A_boss_call_counts_down_while_the_castle_stays_shut()
    {
        Config.CallBossSecond = 4;
        List<int> counted = [];
        ProductionManager.getInstance.CallBossAction += counted.Add;
        var arrivals = Listen(GameEventID.G_CallBossComplete);

        game.Click("Castle/btnClick");
        game.Click("btnBoss");
        // While the call runs, another click on the castle does not bring the boss button back.
        game.Click("Castle/btnClick");
        Assert.Equal((false, true), (game.IsShown("btnBoss"), game.IsShown("BossAdvance")));
        game.Wait(5);

        // Of the 4 seconds set, the steps 3, 2 and 1 are reported; the end comes as the
        // G_CallBossComplete event instead of a 0.
        Assert.Equal([3, 2, 1], counted);
        Assert.Single(arrivals);
        Assert.Equal((0, false), (game.Record.CastleData.BossState, game.IsShown("BossAdvance")));
    }

    [Fact]
    public void A_boss_call_leaves_the_players_corner_in_sight_and_in_reach()
    {
        game.Click("Castle/btnClick");
        game.Click("btnBoss");

        var countdown = game.Find("BossAdvance/Road/back").ScreenBounds;
        foreach (var widget in new[] { "Info/plate", "btnMail", "btnSet" })
            Assert.False(countdown.Overlaps(game.Find(widget).ScreenBounds), widget);
        game.Click("btnMail");
        Assert.IsType<MailState>(game.Top);
    }

    [Fact]
    public void A_double_click_on_the_castle_calls_no_boss_from_the_bubble_that_the_first_click_brought_up()
    {
        // Lies where the castle's own click area and the boss button overlap, so the same point
        // hits the castle first and the button once it is up.
        var point = game.Find("Castle/btnSpire").ScreenBounds.Intersect(game.Find("btnBoss").ScreenBounds).Center;

        var (first, shown) = game.ClickUntil(point, () => game.IsShown("btnBoss"));
        // Timed from the first click, like the second half of a double click, and must not call
        // the boss.
        game.ClickAfter(first, 0.25f, point);
        Assert.Equal((0, true), (game.Record.CastleData.BossState, game.IsShown("btnBoss")));

        // Timed from the moment the button appeared: 0.3 seconds later the same click counts.
        game.ClickAfter(shown, 0.3f, point);
        Assert.Equal(1, game.Record.CastleData.BossState);
    }

    /// <summary>
    /// The changes are made inside Reopen, so the town comes up with them already in place. A cost
    /// is a pair of resource id and amount, here 1001 for wood and 1002 for rock.
    /// </summary>
    void Arrange(int level, int wood, int rock) => game.Reopen(() =>
    {
        (Config.UpgradeCost, Config.IncreaseCost, Config.MaxLevel) = ([[1001, 100], [1002, 50]], 8, 100);
        game.Record.CastleData.Level = level;
        SetOwned(GameResType.Wood, wood);
        SetOwned(GameResType.Rock, rock);
    });
}
