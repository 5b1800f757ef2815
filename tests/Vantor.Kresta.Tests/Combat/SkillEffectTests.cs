/*
 * Strikes dummies with single skill effects, made as table rows for each test, and checks the hit
 * points lost and what the hit leaves behind. Most tests call Hit directly, past the tower's own
 * aiming; the strip goes through SkillManager, which has to choose whom it strikes. The later
 * tests follow a hit onward to death counts and gold, the boss bar, the tower's record of its
 * target and buffers tied to a lock.
 */
using static Vantor.Kresta.Tests.TestBattle;

namespace Vantor.Kresta.Tests;

public class SkillEffectTests
{
    /// <summary>
    /// An attack of 10 against 25 armour gives 10 * 100 / 125 = 8. With 50 as the bonus, the
    /// boomerang's third and sixth hits give 15, the succession climbs to 25 and stays there, and
    /// the press gives 15 only where there is no armour.
    /// </summary>
    [Theory]
    [InlineData("DAMAGE", 25, 0, new[] { 8f })]
    [InlineData("MAGICDAMAGE", 25, 100, new[] { 5f })]
    [InlineData("DAMAGEBOOMERANGE", 0, 0, new[] { 10f, 10, 15, 10, 10, 15 })]
    [InlineData("DAMAGESUCCESSION", 0, 0, new[] { 10f, 15, 25, 25 })]
    [InlineData("DAMAGEPRESS", 0, 100, new[] { 15f })]
    [InlineData("DAMAGEPRESS", 25, 0, new[] { 8f })]
    public void Hits_follow_their_formula(string type, float armour, float ward, float[] expected)
    {
        using var battle = new TestBattle();
        var (tower, monster) = (battle.Armed(2, 5), battle.Dummy(3, 5, armour: armour, ward: ward));
        var effect = battle.EffectRow(type, new { ATI = "50", MP = 3, LIM = 3 });

        // One hit for each expected number, all from the same tower on the same monster, since
        // some effects count on from hit to hit.
        Assert.Equal(expected, expected.Select(_ => Hit(tower, monster, effect)).ToArray());
    }

    [Fact]
    public void Splash_is_measured_on_the_struck_monster_and_may_spare_it()
    {
        using var battle = new TestBattle();
        var tower = battle.Armed(0, 5);
        BaseMonster[] monsters = [battle.Dummy(3, 5, armour: 100), battle.Dummy(4, 5), battle.Dummy(5, 5)];

        Hit(tower, monsters[0], battle.EffectRow("RANGEDAMAGE", new { itarget = 0 }, range: 1.5f));

        // The neighbour loses 10 * 100 / 200 = 5 by the armour of the struck monster, which itself
        // loses nothing. The third stands two cells off, beyond the range of 1.5.
        Assert.Equal([0, 5, 0], monsters.Select(monster => DummyHP - monster.HP));
    }

    [Fact]
    public void A_strip_hits_all_that_stand_in_line_with_the_target()
    {
        using var battle = new TestBattle();
        var tower = battle.Armed(1, 5);
        BaseMonster[] monsters = [battle.Dummy(2, 5), battle.Dummy(4, 5), battle.Dummy(5, 5), battle.Dummy(2, 6), battle.Dummy(0, 5)];
        // From the tower at column 1 the strip reaches 3.5 ahead and 0.5 to the side. That takes
        // in columns 2 and 4, and leaves out column 5, the next row and the monster behind.
        var skill = new SkillConfig { Atk_Type = 2, Atk_Range = 0.5f, Atk_Dis = 3.5f, Effect = [battle.EffectRow("DAMAGE")] };

        SkillManager.CasterSkill(tower.InstanceID, monsters[0], skill);

        Assert.Equal([10, 10, 0, 0, 0], monsters.Select(monster => DummyHP - monster.HP));
    }

    [Fact]
    public void A_monster_dies_once_whatever_hits_it_in_that_frame()
    {
        using var battle = new TestBattle(waves: true) { Gold = 0 };
        var (tower, monster, damage) = (battle.Armed(2, 5), battle.Dummy(3, 5, hp: 1), battle.EffectRow("DAMAGE"));

        // Kills twice over in one hit, then strikes again and asks for removal before a frame has
        // passed; the death, the kill and the 5 gold must still count once.
        Hit(tower, monster, damage, damage);
        Hit(tower, monster, damage);
        GameEventManager.CreateGameDestoryEvent(monster.InstanceID, isDestory: true);

        Assert.Equal((1, 1, 5), (battle.Model.DeadCount, battle.Model.KillCount, battle.Gold));
    }

    [Fact]
    public void A_boss_bar_is_measured_against_the_hit_points_that_it_was_spawned_with()
    {
        using var battle = new TestBattle(waves: true, start: false);
        // Set before the battle starts; three bosses killed before give the next one four times
        // its table's hit points.
        UserDataManager.getInstance.BaseUserInfo.KillBossCount = 3;
        battle.Start();
        var fractions = battle.Hear<float>(GameEventID.GL_BOSSHP);
        var boss = battle.Spawn(30001, battle.Centre(3, 5));
        var full = boss.HP;

        Hit(battle.Armed(2, 5), boss, battle.EffectRow("DAMAGE"));

        Assert.Equal(MonsterConfigMgr.m_ins.Dic_Datas[30001].Hp * 4, full);
        // One message for one hit, as a share of the raised hit points; measured against the
        // table's it would be far above 1.
        Assert.Equal([boss.HP / full], fractions);
    }

    [Fact]
    public void A_tower_forgets_the_monsters_that_are_gone()
    {
        using var battle = new TestBattle();
        var (tower, ramp) = (battle.Armed(2, 5), battle.EffectRow("DAMAGESUCCESSION", new { ATI = 1, LIM = 3 }));
        Hit(tower, battle.Dummy(3, 5, hp: 1), ramp);
        // The dead monster's going is worked off in this frame, before the next one is struck.
        battle.Host.Step();

        var next = battle.Dummy(3, 5);
        Hit(tower, next, ramp);

        Assert.Equal(next.InstanceID, tower.Record!.GetLockTarget());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lock_ends_its_buffer_when_the_monster_leaves_or_the_tower_goes(bool leaves)
    {
        using var battle = new TestBattle();
        var slow = battle.BufferRow<AlterBufferVal>(new { sppet = -50 });
        var (tower, monster) = (battle.Armed(2, 5), battle.Dummy(3, 5));
        var curse = battle.EffectRow("ADD_BUFF_LOCK", new { settingId = slow }, range: 2, duration: 1);
        // Laid on twice, it still slows only to 0.5, and after three seconds it outlives its
        // duration of 1, because the lock holds it.
        Hit(tower, monster, curse, curse);
        battle.Wait(3);
        Assert.Equal(0.5f, monster.SPpet);

        if (leaves)
            Move(monster, battle.Centre(6, 5));
        else
            battle.Sell(2, 5);
        battle.Host.Step();

        Assert.Equal(1, monster.SPpet);
    }
}
