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
}
