/*
 * Lays traps through skill effects and watches the monsters' speed and hit points as traps
 * overlap, fill up, run out or are cleared. Auras come with a tower and last until it is sold,
 * while the other traps are laid by a hit and go after their duration or at a boss countdown.
 * Scene nodes under TrapParent show whether a trap's look went with it.
 */
using static Vantor.Kresta.Tests.TestBattle;

namespace Vantor.Kresta.Tests;

public class TrapTests
{
    const int FrostLook = 5001, PuddleLook = 5011;

    [Fact]
    public void Auras_slow_once_however_many_overlap_outlast_a_boss_call_and_end_with_their_towers()
    {
        using var battle = new TestBattle();
        var aura = battle.EffectRow("ADD_TRAP", new { settingId = Slow(battle), fx = FrostLook }, range: 2);
        (_, _) = (battle.Armed(2, 5, aura: aura), battle.Armed(4, 5, aura: aura));
        // The auras are laid before the countdowns, with a frame after each, so that a clearing
        // would have taken effect before the monster arrives.
        battle.Host.Step();
        GameEventID.G_BossCountdown.Send(1);
        battle.Host.Step();
        GameEventID.G_BossCountdown.Send(1);
        battle.Host.Step();

        var monster = battle.Dummy(3, 5);
        // Both auras cover the monster, yet -50 counts once: 0.5, not 0.
        Assert.Equal(0.5f, SpeedAfter(() => { }));
        Assert.Equal(1, SpeedAfter(() => Move(monster, battle.Centre(3, 1))));
        Assert.Equal(0.5f, SpeedAfter(() => Move(monster, battle.Centre(3, 5))));
        // The other tower's aura still holds it, so one sale must not lift the slow.
        Assert.Equal(0.5f, SpeedAfter(() => battle.Sell(2, 5)));
        Assert.Equal(1, SpeedAfter(() => battle.Sell(4, 5)));
        Assert.Empty(Stage.Scene.Find("TrapParent")!.Children);

        float SpeedAfter(Action change)
        {
            change();
            // Four frames let the traps notice who came, left or was sold before the speed is
            // read.
            battle.Host.Step(4);
            return monster.SPpet;
        }
    }

    [Fact]
    public void A_trap_holds_its_number_of_monsters_hits_each_once_kills_and_runs_out()
    {
        using var battle = new TestBattle { Gold = 0 };
        // The inner trap strikes each monster with both effects, named by their row ids joined
        // with a comma; the outer trap lays it through skID.
        var once =
            battle.EffectRow("ADD_TRAPONCE", new { skIDs = $"{battle.EffectRow("DAMAGE")},{battle.EffectRow("MAGICDAMAGE")}" }, range: 1);
        var trap =
            battle.EffectRow("ADD_TRAP_ALONE", new { settingId = Slow(battle), num = 1, skID = once, fx = PuddleLook }, 1, duration: 2);
        var (first, second, frail) = (battle.Dummy(3, 5), battle.Dummy(3, 5), battle.Dummy(3, 5, hp: 5));

        Hit(battle.Armed(1, 5), first, trap);
        battle.Wait(1);
        // With room for one, the slow takes only the first of two monsters on the same spot.
        Assert.Equal((0.5f, 1), (first.SPpet, second.SPpet));
        Assert.Equal((false, 5), (frail.Enable, battle.Gold));
        battle.Wait(2);

        // Three seconds have passed against a duration of 2, so the slow is over, and each
        // survivor has lost exactly two hits, however long it stood there.
        Assert.Equal((1, DummyHP - 2 * Attack, DummyHP - 2 * Attack), (first.SPpet, first.HP, second.HP));
        Assert.Empty(battle.Traps);
    }

    [Fact]
    public void A_trap_cleared_for_a_boss_does_not_lend_its_look_to_the_next()
    {
        using var battle = new TestBattle();
        var tower = battle.Armed(1, 5);
        Hit(tower, battle.Dummy(3, 5), battle.EffectRow("ADD_TRAP_ALONE", new { settingId = 0, fx = PuddleLook }));
        battle.Host.Step();
        GameEventID.G_BossCountdown.Send(1);
        battle.Host.Step();

        Hit(tower, battle.Dummy(3, 5), battle.EffectRow("ADD_TRAP_ALONE", new { settingId = 0, fx = FrostLook }));
        battle.Host.Step();

        // A single child means that the cleared trap's node is gone, and "ring" tells the frost
        // look from the puddle that was laid before.
        Assert.NotNull(Assert.Single(Stage.Scene.Find("TrapParent")!.Children).Find("ring"));
    }

    /// <summary>
    /// Returns the id of a buffer row that takes 50 percent off the speed, which the tests see as
    /// 0.5.
    /// </summary>
    static int Slow(TestBattle battle) => battle.BufferRow<AlterBufferPet>(new { sppet = -50 });
}
