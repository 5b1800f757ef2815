/*
 * Checks the registry of live objects and the pool that reuses them. A killed object stays
 * registered until the next step; after that its slot and the object itself are free again. The
 * tests watch which one is handed out next, and what is left when the pool outgrows its capacity.
 */
namespace Vantor.Kresta.Tests;

public class RegistryTests
{
    [Fact]
    public void A_newcomer_takes_the_slot_freed_last_and_an_area_holds_the_first_six()
    {
        using var battle = new TestBattle();
        var old = Enumerable.Range(0, 7).Select(_ => battle.Dummy(3, 3)).ToList();
        TestBattle.Kill(old[1]);
        TestBattle.Kill(old[3]);
        Assert.Same(old[1], battle.Registry.GetObj(old[1].InstanceID));
        battle.Host.Step();

        var (first, second) = (battle.Dummy(3, 3), battle.Dummy(3, 3));

        // Slots 1 and 3 were freed in that order, so the first newcomer takes 3 and the second
        // takes 1. The seventh monster stands in the area too, but falls outside the six.
        Assert.Equal([old[0], second, old[2], first, old[4], old[5]], battle.Registry.GetTargets(first.Position, 1, GameObjType.Monster));
    }

    [Fact]
    public void Objects_pooled_before_a_log_out_come_back_whole()
    {
        using var battle = new TestBattle();
        // Spawned close to the end, so that it is gone and pooled before the log-out.
        var before = battle.Spawn(20001, battle.Centre(6, 1));
        battle.Buy(TestBattle.Archer, 0, 9);
        battle.Wait(3);
        battle.LogOut();
        battle.Start();

        var monster = battle.Spawn(20001, battle.Centre(2, 6));
        battle.Buy(TestBattle.Archer, 3, 6);
        battle.WaitUntil(() => monster.HP < monster.FullHP);

        Assert.Same(before, monster);
        Assert.Equal(monster.HP / monster.FullHP, battle.UI.GetBelow<Slider>().Single(bar => bar.IsLive).Value);
        Assert.DoesNotContain("err", battle.Host.Logged);
    }

    [Fact]
    public void The_pool_hands_back_the_oldest_free_object_of_the_very_class_and_shrinks_to_its_capacity()
    {
        var pool = new PoolObjectFactory(3, limit: false);
        var (first, second) = (pool.AcquireObject<Monster1>(), pool.AcquireObject<Monster1>());
        pool.ReleaseObject(first);
        pool.ReleaseObject(second);

        // Two free Monster1 objects are at hand, yet a request for BaseMonster must not be
        // answered with one.
        Assert.IsType<BaseMonster>(pool.AcquireObject(nameof(BaseMonster)));
        Assert.Same(first, pool.AcquireObject<Monster1>());
        // The wave is the fourth object in a pool for three, so its release makes the pool drop
        // one.
        pool.ReleaseObject(pool.AcquireObject<Wave>());
        Assert.Equal(3, pool.GetPool().Count);
        Assert.Throws<InvalidOperationException>(() => new PoolObjectFactory(0, limit: true).AcquireObject<Wave>());
    }

    [Fact]
    public void Monsters_that_an_overfull_pool_drops_leave_no_nodes_or_bars()
    {
        using var battle = new TestBattle();
        for (var i = 0; i < 400; i++)
            battle.Spawn(20001, battle.Centre(6, 1));

        battle.Wait(3);

        var kept = PoolManager.GetPool().Count(entry => entry.Obj is BaseMonster);
        Assert.InRange(kept, 1, 300);
        // Each monster still pooled keeps one bar and one node; those of the dropped ones must be
        // gone.
        Assert.Equal((kept, kept), (battle.UI.GetBelow<Slider>().Count(), Stage.Scene.Find("Monsterparent")!.Children.Count));
    }
}
