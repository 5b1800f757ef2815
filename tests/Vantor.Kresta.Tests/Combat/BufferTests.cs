using static Vantor.Kresta.Tests.TestBattle;

namespace Vantor.Kresta.Tests;

public class BufferTests
{
    /// <summary>Two buffers of 20% and 2 s, a second apart: the factor at about 1.5, 2.5, 3.5 and 4.5 s.</summary>
    [Theory]
    [InlineData("COEXIST", "", new[] { 1.4f, 1.2f, 1, 1 })]
    [InlineData("COEXIST", "UNSAMEAATTACKER", new[] { 1.2f, 1, 1, 1 })]
    [InlineData("OVERLAY", "", new[] { 1.4f, 1, 1, 1 })]
    [InlineData("EXTEND", "", new[] { 1.2f, 1.2f, 1.2f, 1 })]
    [InlineData("REPLACE", "", new[] { 1.2f, 1.2f, 1, 1 })]
    [InlineData("UNIQUE", "", new[] { 1.2f, 1, 1, 1 })]
    public void A_factor_is_one_plus_the_changes_that_the_rule_lets_in(string addType, string sameAttack, float[] expected)
    {
        using var battle = new TestBattle();
        var tower = battle.Armed(2, 5);
        var row = battle.BufferRow<AlterBufferPet>(new { atkpet = 20 }, time: 2, addType, sameAttack);
        tower.Buffers!.AddBuffer(row, tower);
        battle.Wait(1);
        tower.Buffers.AddBuffer(row, tower);
        battle.Wait(0.5f);

        foreach (var factor in expected)
        {
            Assert.Equal(factor, tower.AttackPet, 0.001f);
            battle.Wait(1);
        }
        Assert.Empty(tower.Buffers.SkillBufferManager.Buffers);
    }

    /// <summary>
    /// A slow of 20% for 2 s, given three times: by one caster, or by a first and then twice by a second. Whether the hits come in
    /// one frame or a frame apart, after an update the monster holds what the rule allows: how many, its speed, and the seconds
    /// left of them all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hits))]
    public void A_holder_holds_what_the_rule_allows_however_the_hits_come(
        string addType, string sameAttack, bool oneFrame, bool twoCasters, int held, float speed, int secondsLeft)
    {
        using var battle = new TestBattle();
        var (monster, first, second) = (battle.Dummy(3, 5), battle.Armed(2, 5), battle.Armed(4, 5));
        var row = battle.BufferRow<AlterBufferVal>(new { sppet = -20 }, time: 2, addType, sameAttack);

        foreach (var caster in new[] { first, twoCasters ? second : first, twoCasters ? second : first })
        {
            monster.Buffers!.AddBuffer(row, caster);
            if (!oneFrame)
                battle.Host.Step();
        }
        // Those of one frame act at once, each before the rules have seen the others.
        Assert.Equal(oneFrame ? 0.4f : speed, MathF.Round(monster.SPpet, 3));
        battle.Host.Step();

        Assert.Equal((held, speed, secondsLeft), Slows(monster));
    }

    public static TheoryData<string, string, bool, bool, int, float, int> Hits()
    {
        (string AddType, string SameAttack, int Held, float Speed, int Left, int HeldOfTwo, float SpeedOfTwo, int LeftOfTwo)[] rules =
        [
            ("COEXIST", "", 3, 0.4f, 6, 3, 0.4f, 6),
            ("COEXIST", "UNSAMEAATTACKER", 1, 0.8f, 2, 2, 0.6f, 4),
            ("OVERLAY", "", 1, 0.2f, 2, 1, 0.2f, 2),
            ("EXTEND", "", 1, 0.8f, 6, 1, 0.8f, 6),
            ("REPLACE", "", 1, 0.8f, 2, 1, 0.8f, 2),
            ("UNIQUE", "", 1, 0.8f, 2, 1, 0.8f, 2),
        ];
        var cases = new TheoryData<string, string, bool, bool, int, float, int>();
        foreach (var rule in rules)
            foreach (var oneFrame in new[] { true, false })
            {
                cases.Add(rule.AddType, rule.SameAttack, oneFrame, false, rule.Held, rule.Speed, rule.Left);
                cases.Add(rule.AddType, rule.SameAttack, oneFrame, true, rule.HeldOfTwo, rule.SpeedOfTwo, rule.LeftOfTwo);
            }
        return cases;
    }

    /// <summary>
    /// Four slows of 20% for 2 s that coexist, the first of which has just ended, and then a newcomer of the same kind: the three
    /// others are what it meets, whatever its rule.
    /// </summary>
    [Theory]
    [InlineData("REPLACE", 1, 0.8f, 2)]
    [InlineData("OVERLAY", 3, 0.2f, 6)]
    [InlineData("EXTEND", 3, 0.4f, 8)]
    [InlineData("UNIQUE", 3, 0.4f, 6)]
    [InlineData("COEXIST", 4, 0.2f, 8)]
    public void A_newcomer_meets_those_of_its_kind_that_still_act(string addType, int held, float speed, int secondsLeft)
    {
        using var battle = new TestBattle();
        var (monster, tower) = (battle.Dummy(3, 5), battle.Armed(2, 5));
        var buffers = monster.Buffers!;
        var slow = battle.BufferRow<AlterBufferVal>(new { sppet = -20 }, time: 2);
        var ended = buffers.AddBuffer(slow, tower)!;
        for (var i = 0; i < 3; i++)
            buffers.AddBuffer(slow, tower);
        battle.Host.Step();

        ended.InEffect();
        buffers.AddBuffer(battle.BufferRow<AlterBufferVal>(new { sppet = -20 }, time: 2, addType), tower);
        battle.Host.Step();

        Assert.Equal((held, speed, secondsLeft), Slows(monster));
    }

    /// <summary>
    /// Eighteen towers line a lane, each slowing what it hits by a quarter with a slow that replaces itself. The monster comes
    /// first in the registry, as one that takes a freed slot does, so that the hits of a frame reach it after its own update.
    /// </summary>
    [Fact]
    public void Many_towers_slowing_a_monster_at_once_slow_it_as_one_does()
    {
        using var battle = new TestBattle();
        var monster = battle.Dummy(3, 9, speed: 0.5f);
        var frost = battle.EffectRow("ADD_BUFF", new { settingId = battle.BufferRow<AlterBufferVal>(new { sppet = -25 }, 2, "REPLACE") });
        var skill = battle.Skill(EnuRouteType.Type_Trace, effects: frost);
        for (var y = 1; y < 10; y++)
            (_, _) = (battle.Armed(2, y, skill, cooldown: 0.5f), battle.Armed(4, y, skill, cooldown: 0.5f));
        GameEventID.GL_ReSetPath.Send(new EventPath(EventPath.Everyone, IsStart: false));

        // The speed at which it walks in each frame, down the lane for at most a minute.
        List<float> speeds = [];
        for (var before = monster.Position; monster.Position.Y > battle.Centre(3, 1).Y && speeds.Count < 1800; before = monster.Position)
        {
            battle.Host.Step();
            speeds.Add((before.Y - monster.Position.Y) / (monster.SP * HeadlessHost.FrameTime));
        }

        Assert.Equal(0.75f, speeds.Min(), 0.001f);
    }

    [Fact]
    public void A_factor_stops_at_zero_and_recovers_in_full()
    {
        using var battle = new TestBattle();
        var (tower, monster) = (battle.Armed(2, 5), battle.Dummy(3, 5));
        monster.Buffers!.AddBuffer(battle.BufferRow<AlterBufferVal>(new { sppet = -75 }, time: 1), tower);
        monster.Buffers.AddBuffer(battle.BufferRow<AlterBufferPet>(new { sppet = -75 }, time: 3), tower);

        foreach (var factor in new[] { 0, 0.25f, 1 })
        {
            Assert.Equal(factor, monster.SPpet, 0.001f);
            battle.Wait(2);
        }
    }

    [Theory]
    [InlineData(1000, 10 + 11 + 12 + 12, 0)]
    [InlineData(15, 10 + 11, 1)]
    public void Damage_over_time_grows_to_its_cap_and_stops_with_a_kill(float hp, float damage, int kills)
    {
        using var battle = new TestBattle();
        var killed = battle.Hear<object>(GameEventID.GL_KILLMONSTER);
        var monster = battle.Dummy(3, 5, hp);

        monster.Buffers!.AddBuffer(battle.BufferRow<DamagerBuffer>(new { inter = 1, times = 10, max = 2 }, time: 3.5f), battle.Armed(2, 5));
        battle.Wait(6);

        Assert.Equal(damage, hp - monster.HP, 0.01f);
        Assert.Equal(kills, killed.Count);
    }

    /// <summary>How many buffers a monster holds, its speed, and the whole seconds that they have left between them.</summary>
    static (int Held, float Speed, int SecondsLeft) Slows(BaseMonster monster)
    {
        var held = monster.Buffers!.SkillBufferManager.Buffers;
        return (held.Count, MathF.Round(monster.SPpet, 3), (int)MathF.Round(held.Sum(buffer => buffer.KeepTimeLimit)));
    }
}
