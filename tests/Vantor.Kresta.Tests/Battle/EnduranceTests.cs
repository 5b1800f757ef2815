/*
 * Puts a heavy battle under two kinds of strain: many rounds with bosses and log-outs, after which
 * pools, scene nodes and effects must not have grown, and a crowded field, where a frame may
 * allocate only a little memory. Both tests fill the field through BuildFullMaze.
 */
namespace Vantor.Kresta.Tests;

public class EnduranceTests
{
    /// <summary>Five walls with a gap at alternate ends, of top-level towers of every kind.</summary>
    internal static void BuildFullMaze(TestBattle battle)
    {
        // Rows 8, 4 and 0 fill columns 0 to 5 and leave column 6 open; rows 6 and 2 fill columns 1
        // to 6 and leave column 0 open, so a monster has to cross the field between walls.
        var cells = from y in new[] { 8, 6, 4, 2 } from x in Enumerable.Range(y % 4 == 0 ? 0 : 1, 6) select (x, y);
        cells = cells.Concat(Enumerable.Range(0, 6).Select(x => (x, 0)));
        var kinds = TowerInfoConfigMgr.m_ins.List_Datas.Select(kind => TopLevel(kind.Id)).ToArray();
        foreach (var (i, (x, y)) in cells.Index())
            battle.Build(kinds[i % kinds.Length], x, y);

        // Follows NextID until it names no row. The id must exist, and a chain that led back to
        // itself would never end.
        static int TopLevel(int id)
        {
            var levels = DefensiveTownerConfigMgr.m_ins.Dic_Datas;
            while (levels.GetValueOrDefault(levels[id].NextID) is { } next)
                id = next.Id;
            return id;
        }
    }

    [Fact]
    public void Nothing_grows_over_many_waves_bosses_and_log_outs()
    {
        using var battle = new TestBattle(waves: true);
        BuildFullMaze(battle);
        var sizes = new List<(int Pool, int Nodes, int Effects)>();
        for (var round = 0; round < 6; round++)
        {
            battle.Wait(90);
            GameEventID.G_BossCountdown.Send(1);
            battle.Wait(1);
            GameEventID.G_CallBossComplete.Send();
            battle.Wait(20);
            battle.LogOut();
            Assert.Equal(["Camera", "Routines"], Stage.Scene.Roots.Select(root => root.Name).Order());
            Assert.DoesNotContain(PoolManager.GetPool(), entry => entry.InUse && entry.Obj is not BaseCompent);
            battle.Start();
            battle.Wait(0.2f);
            sizes.Add((PoolManager.GetPool().Count, Stage.Scene.All().Count(), EffectManager.getInstance.Live.Count));
        }
        // The pool is measured against the second round, with a fifth to spare; nodes must match
        // the first round exactly.
        Assert.InRange(sizes[^1].Pool, 0, sizes[1].Pool * 1.2);
        Assert.Equal((sizes[0].Nodes, 0), (sizes[^1].Nodes, sizes[^1].Effects));
    }

    [Fact]
    public void A_full_battle_allocates_little()
    {
        const int frames = 300;
        using var battle = new TestBattle();
        BuildFullMaze(battle);
        // Spreads 40 monsters over columns 0 to 6 in rows 9, 7, 5 and 3, which the walls leave
        // free: i = 8 gives column 1, row 7.
        for (var i = 0; i < 40; i++)
            battle.Dummy(i % 7, 9 - i / 7 % 4 * 2, hp: 1e7f, speed: 0.5f);
        // Lets pools and caches fill before the count begins.
        battle.Wait(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        battle.Host.Step(frames);

        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / frames, 0, 8 * 1024);
    }
}
