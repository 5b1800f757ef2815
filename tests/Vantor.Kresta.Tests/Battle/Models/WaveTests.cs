/*
 * Plays waves in a TestBattle and checks what the battle model announces, charges and counts.
 * Tests subscribe with Hear before the events they need, let time pass with Wait or WaitUntil, and
 * compare the collected events with the model. Next and KillNext lead a test from monster to
 * monster, and Row finds the table row that a monster was made from. Settings and tables are
 * static, so a test changes them only once its TestBattle exists.
 */
using static Vantor.Kresta.GameEventID;

namespace Vantor.Kresta.Tests;

public class WaveTests
{
    [Fact]
    public void A_wave_of_two_kinds_is_followed_by_a_counted_pause_and_a_stronger_one()
    {
        // Gold starts at 0, so that it ends as the sum of the rewards for the killed monsters.
        using var battle = new TestBattle(waves: true) { Gold = 0 };
        (BaseGameModel.Settings.WaitWavetTime, BaseGameModel.Settings.IncreatePercent) = (3, 50);
        var countdown = battle.Hear(GL_WAITTIME, (WaitTime wait) => wait.Time);

        // ToList makes the kills happen here. The count is read once, before the first kill, as
        // the argument of Range.
        var kinds = Enumerable.Range(0, battle.Model.MonsterGroup.GetMonsterRepeat()).Select(_ => KillNext(battle)).ToList();
        var second = Next(battle);

        Assert.Equal(2, kinds.Distinct().Count());
        Assert.Equal(kinds.Sum(id => Row(id).Value[0][1]), battle.Gold);
        // A pause of 3 is told as 2 and 1; the filter drops a zero that may end it.
        Assert.Equal([2, 1], countdown.Where(seconds => seconds > 0));
        Assert.Equal((2, Row(second.TableID).Hp * 1.5f), (battle.Model.WaveIndex, second.HP));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escapes_cost_nothing_while_the_player_is_protected(bool isProtected)
    {
        using var battle = new TestBattle(waves: true) { Gold = 1000 };
        if (isProtected)
            GL_GUIDESTART.Send();
        var lost = battle.Hear<LostWave>(GL_NORMALFAIL);
        // Read while the first wave is current, since the model is on the second one when the
        // counts are compared.
        var count = battle.Model.MonsterGroup.GetMonsterRepeat();

        battle.WaitUntil(() => battle.Model.WaveIndex == 2);

        Assert.Equal(isProtected, battle.Gold == 1000);
        Assert.Equal(isProtected ? [] : [count], lost.Select(wave => wave.Escaped));
        // Each escape takes one hit point in both cases: the protection spares the gold, not the
        // hit points.
        Assert.Equal(BaseGameModel.Settings.HP - count, battle.Model.PlayerHP);
    }

    [Fact]
    public void The_model_adds_up_what_the_escapes_take()
    {
        using var battle = new TestBattle { Gold = 1000 };
        var escapes = battle.Hear<EventPass>(GL_MonsetPass);
        foreach (var monster in new[] { battle.Dummy(6, 2, speed: 3), battle.Dummy(5, 0, speed: 3) })
            Row(monster.TableID).Damage = [[ConstData.GoldID, 10]];

        battle.WaitUntil(() => escapes.Count == 2);
        // Adds to the tally without touching the wallet. If the two escapes take 10 each, the
        // wallet holds 980 and the expected gold loss is 1000 - 980 + 1 = 21.
        battle.Model.CountLoss(new Dictionary<int, float> { [ConstData.GoldID] = 1, [ConstData.WoodID] = 3 });

        Dictionary<int, float> expected = new() { [ConstData.GoldID] = 1000 - battle.Gold + 1, [ConstData.WoodID] = 3 };
        Assert.Equal(expected, battle.Model.Losses);
    }

    [Fact]
    public void A_novices_first_wave_waits_for_a_tower_and_ends_in_the_guide()
    {
        // The start is put off until the guide data is blank, so that the battle begins as a
        // novice's.
        using var battle = new TestBattle(waves: true, start: false);
        UserDataManager.getInstance.userGameData.NoviceGuideData = new();
        battle.Start();
        var ends = battle.Hear<object?>(GL_NORMALBATTLEEND);
        battle.Wait(5);
        Assert.Equal(0, battle.Model.WaveIndex);

        battle.Buy(TestBattle.Archer, 2, 5);
        battle.Buy(TestBattle.Archer, 3, 5);
        battle.Wait(90);

        // One end is told and the index stays at 1, so no second wave follows by itself.
        Assert.Equal((1, 1), (battle.Model.WaveIndex, ends.Count));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_called_boss_comes_alone_and_the_waves_go_on_after_it(bool isKilled, bool logsOutInCountdown)
    {
        using var battle = new TestBattle(waves: true);
        var announced = battle.Hear<int>(GL_BOSSINFMESS);
        Next(battle);
        // The countdown alone empties the field: the monster that Next found is gone before the
        // boss is called.
        G_BossCountdown.Send(15);
        battle.Wait(5);
        Assert.Empty(battle.Monsters);
        if (logsOutInCountdown)
        {
            battle.LogOut();
            battle.Start();
            Next(battle);
        }

        G_CallBossComplete.Send();
        battle.Wait(5);
        var boss = Assert.Single(battle.Monsters);
        Assert.Equal((true, announced[^1]), (boss.IsBoss, boss.TableID));
        if (isKilled)
            TestBattle.Kill(boss);
        // Long enough for a boss left alive to leave as well. No wave comes until GL_CONTINUEGAME
        // is sent.
        battle.Wait(60);
        Assert.Empty(battle.Monsters);

        GL_CONTINUEGAME.Send();
        Assert.False(Next(battle).IsBoss);
        Assert.Equal((2, isKilled ? 1 : 0), (battle.Model.WaveIndex, UserDataManager.getInstance.BaseUserInfo.KillBossCount));
    }

    [Fact]
    public void A_log_out_in_a_boss_wave_is_followed_by_an_ordinary_wave()
    {
        using var battle = new TestBattle(waves: true);
        G_CallBossComplete.Send();
        Assert.True(Next(battle).IsBoss);

        battle.LogOut();
        battle.Start();

        Assert.False(Next(battle).IsBoss);
    }

    [Fact]
    public void A_wave_can_be_played_again()
    {
        using var battle = new TestBattle(waves: true);
        var first = Next(battle).InstanceID;

        GamePlayManager.getInstance.ContinueGame();
        battle.Host.Step(3);

        // A higher InstanceID shows a newly spawned monster, not the one from before the replay.
        Assert.True(Next(battle).InstanceID > first);
        Assert.Equal(1, battle.Model.WaveIndex);
    }

    [Theory]
    [InlineData(GameModelType.Hook)]
    [InlineData(GameModelType.SGHook)]
    [InlineData(GameModelType.PVE)]
    [InlineData(GameModelType.SGPVE)]
    public void The_other_models_keep_spawning_survive_escapes_and_stop_when_told(GameModelType type)
    {
        using var battle = new TestBattle();
        var row = new PVE { Monster = 1, Interval = 1, Repeat = 1, ChangeMonster = 1 };
        PVEMgr.Install(row, row, row, row, row);
        var escapes = battle.Hear<EventPass>(GL_MonsetPass);
        ModelPlayManager.getInstance.SetGameModel(type);

        battle.WaitUntil(() => escapes.Count >= 2, 90);
        ModelPlayManager.getInstance.DestoryGameModle();
        // With the field cleared, a monster found after the wait could only come from a model that
        // still spawns.
        battle.Registry.ClearMonsters();
        battle.Wait(20);

        Assert.Empty(battle.Monsters);
    }

    [Fact]
    public void The_script_model_spawns_kinds_of_the_type_that_its_row_names()
    {
        using var battle = new TestBattle();
        ModelPlayManager.getInstance.SetGameModel(GameModelType.PVE);
        Assert.Equal(PVEMgr.m_ins.List_Datas[0].Monster, Row(Next(battle).TableID).Type);
    }

    [Fact]
    public void The_battles_own_purse_and_counters_never_go_below_zero()
    {
        using var battle = new TestBattle();
        (BaseGameModel.Settings.GoldValue, BaseGameModel.Settings.SinglePrice) = (70, [1000, 50]);
        var (purse, counters) = (EconomicManager.getInstance, GameDataManager.getInstance);
        purse.Ini();
        counters.Ini();

        // The loss stops at zero, so the 5 added next are the whole stock: a check for 5 passes
        // and one for 6 fails.
        GL_UpdateData.Send(new EventGameData(GameDataType.Wood, -100000));
        GL_UpdateData.Send(new EventGameData(GameDataType.Wood, 5));

        // The first purchase costs 50 of the 70 and leaves 20, which is too little for a second.
        Assert.Equal((true, false, 20), (purse.BuySingle(), purse.BuySingle(), purse.GetMoneyType(EnuMoneyType.Type_Gold)));
        Assert.Equal((true, false), (counters.CheckValue(GameDataType.Wood, 5), counters.CheckValue(GameDataType.Wood, 6)));
    }

    static MonsterConfig Row(int id) => MonsterConfigMgr.m_ins.Dic_Datas[id];

    /// <summary>
    /// Waits for a monster and returns the first in the list without removing it, so a monster that
    /// stays is returned again.
    /// </summary>
    static BaseMonster Next(TestBattle battle)
    {
        battle.WaitUntil(() => battle.Monsters.Count > 0);
        return battle.Monsters[0];
    }

    static int KillNext(TestBattle battle)
    {
        var monster = Next(battle);
        TestBattle.Kill(monster);
        return monster.TableID;
    }
}
