/*
 * Checks how bullets fly and whom they strike, by letting one tower shoot at dummies that stand
 * still. Each test opens its own battle, places the monsters, then the tower, and moves the host's
 * clock on by frames or seconds. The tower's default cooldown of 1000 s keeps it to a single shot,
 * so whatever is lost or still in flight comes from that one.
 */
using static Vantor.Kresta.EnuRouteType;
using static Vantor.Kresta.Tests.TestBattle;

namespace Vantor.Kresta.Tests;

public class BulletTests
{
    [Theory]
    [InlineData(Type_Dir, 1, new[] { 1, 1, 1, 0 })]
    [InlineData(Type_Trace, 1, new[] { 1, 0, 0, 0 })]
    [InlineData(Type_Trace, 5, new[] { 1, 1, 0, 1 })]
    [InlineData(Type_Parabola, 1, new[] { 1, 0, 0, 0 })]
    [InlineData(Type_CricleRound, 1, new[] { 2, 2, 0, 0 })]
    public void One_shot_along_the_top_row_strikes_each_monster_so_often(EnuRouteType route, int bullets, int[] strikes)
    {
        using var battle = new TestBattle();
        BaseMonster[] monsters = [battle.Dummy(2, 9), battle.Dummy(3, 9), battle.Dummy(6, 9), battle.Dummy(1, 7)];
        battle.Armed(1, 9, battle.Skill(route, bullets));

        battle.Wait(2.5f);

        // Each strike costs Attack, 10 hit points, so a dummy left with 980 of its 1000 was struck
        // twice.
        Assert.Equal(strikes, monsters.Select(monster => (int)((DummyHP - monster.HP) / Attack)));
        Assert.Empty(EffectManager.getInstance.Live);
    }

    [Fact]
    public void A_fan_has_five_bullets_at_most_each_pointing_its_own_way()
    {
        using var battle = new TestBattle();
        battle.Dummy(1, 5);
        battle.Armed(4, 5, battle.Skill(Type_Dir, bullets: 9));

        battle.Host.Step();

        // The skill's step is 15 degrees, laid out from the middle to alternate sides, and four of
        // the nine bullets asked for never appear.
        Assert.Equal([0, 15, -15, 30, -30], EffectManager.getInstance.Live.Select(effect => MathF.Round(effect.EffectObj!.LocalRotation)));
    }

    [Fact]
    public void An_arc_at_a_monster_above_the_tower_rises_and_strikes_on_coming_down()
    {
        using var battle = new TestBattle();
        var monster = battle.Dummy(1, 6);
        battle.Armed(4, 5, battle.Skill(Type_Parabola));
        battle.Host.Step(2);
        // Holding the scene object lets the angle and position be read after the hit, without
        // looking in the live list again.
        var bullet = EffectManager.getInstance.Live[0].EffectObj!;
        Assert.True(bullet.LocalRotation < 0);

        battle.WaitUntil(() => monster.HP < DummyHP);

        Assert.True(bullet.LocalRotation > 0);
        Assert.InRange(Vector3.Distance(bullet.Position, monster.Position), 0, 0.7f);
    }

    [Fact]
    public void A_boomerang_turns_from_rest_and_on_its_way_back_strikes_what_it_reaches()
    {
        using var battle = new TestBattle();
        BaseMonster[] monsters = [battle.Dummy(2, 9), battle.Dummy(3, 9)];
        battle.Armed(1, 9, battle.Skill(Type_CricleRound));
        battle.Host.Step();
        var bullet = EffectManager.getInstance.Live[0].EffectObj!;
        var (struck, path) = (new List<int>(), new List<float>());
        var hp = monsters.Select(monster => monster.HP).ToArray();

        for (var frame = 0; frame < 75; frame++)
        {
            battle.Host.Step();
            path.Add(bullet.Position.X);
            // Comparing with the last frame's hit points gives the order of the strikes: near and
            // far going out, far and near coming back.
            foreach (var (index, monster) in monsters.Index().Where(each => each.Item.HP < hp[each.Index]))
            {
                struck.Add(index);
                hp[index] = monster.HP;
            }
        }

        Assert.Equal([0, 1, 1, 0], struck);
        var turn = path.IndexOf(path.Max());
        // Little ground covered in the six frames after the furthest point shows a start from
        // standstill, not a reversal at full speed.
        Assert.InRange(path[turn] - path[turn + 6], 0, 0.3f);
    }

    [Fact]
    public void A_delayed_bullet_waits_unseen_and_none_outlives_its_target_or_tower()
    {
        using var battle = new TestBattle();
        var skill = battle.Skill(Type_Trace, bullets: 2);
        // Must be set before the tower shoots; the checks at 0.9 s and 1.2 s then fall on either
        // side of the delay.
        FXPlayConfigMgr.m_ins.Dic_Datas[skill.Fx].Delay = 1;
        var (doomed, other) = (battle.Dummy(1, 5), battle.Dummy(1, 4));
        battle.Armed(4, 5, skill);
        var effects = EffectManager.getInstance.Live;
        battle.Wait(0.9f);
        Assert.Equal([false, false], effects.Select(effect => effect.EffectObj!.IsLive));

        Kill(doomed);
        battle.Wait(0.3f);
        Assert.True(Assert.Single(effects.OfType<ButtleEffect>()).EffectObj!.IsLive);
        battle.Sell(4, 5);
        battle.Wait(2);

        Assert.Empty(effects);
        Assert.Equal(DummyHP, other.HP);
    }
}
