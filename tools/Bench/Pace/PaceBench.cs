/*
 * Plays simulated games on the shipped tables and holds the outcomes against limits given to
 * AtMost or AtLeast; a Report.Figure carries no limit. Run goes through the topics in turn, and
 * each topic plays its cases through Each, every case opening and disposing its own game. Novice
 * starts a game at log-on and goes through the guide, while TestGame.AfterGuide skips it. Player
 * then makes the decisions, and Field gives the layouts, the prices and the measured parade.
 */
namespace Vantor.Kresta.Bench;

/// <summary>How the shipped tables play. Of a figure that depends on the dice, the worst seed's is judged.</summary>
sealed class PaceBench : IBench
{
    const int Minute = 60, Hour = 3600;

    static readonly int[] Seeds = [1, 2, 3, 4, 5, 6];

    /// <summary>Archers alone, and mixtures that make the most of slowing and of broken defences.</summary>
    static readonly int[][] TopTeams =
    [
        [10012],
        [10022, 10062, 10032, 10052, 10102],
        [10082, 10092, 10122, 10112, 10102],
        [10022, 10092, 10062, 10122, 10032],
    ];

    public void Run(Report report)
    {
        TheGuide(report);
        TheTowers(report);
        TheLateGame(report);
        TheComeback(report);
        TheFirstHour(report);
        TheEvening(report);
        TheAbsence(report);
    }

    /// <summary>
    /// Cases run in parallel, but AsOrdered keeps the results in the order of the cases. Callers
    /// rely on that when they match a result to its case by index, as with damage[0] and
    /// streaks[0].
    /// </summary>
    static T[] Each<TCase, T>(IEnumerable<TCase> cases, Func<TCase, T> play) => [.. cases.AsParallel().AsOrdered().Select(play)];

    /// <summary>
    /// The caller has to dispose the game. The player is made after the town is entered and before
    /// the guide, so its clock leaves out the log-on, and its kills and escapes include those of
    /// the guide.
    /// </summary>
    static TestGame Novice(int seed, out Player player)
    {
        var game = TestGame.AtLogOn(seed);
        game.Click("BtnAgree");
        game.EnterTown();
        player = new(game, seed);
        player.Learn();
        return game;
    }

    static void TheGuide(Report report)
    {
        var runs = Each(Enumerable.Range(1, 24), seed =>
        {
            using var game = Novice(seed, out var player);
            // Taken before the boss is watched, so only the guide's monsters count: 8 kills and 2
            // escapes give 80.
            var stopped = 100.0 * player.Kills / (player.Kills + player.Escapes);
            var escapes = player.Escapes;
            // The tuple is evaluated from left to right, so the minutes are read after the boss
            // fight and include it.
            var (won, minutes) = (player.WatchBoss(), player.Now / Minute);
            // Escapes leave bosses out, so this waits for the first ordinary monster to get past
            // since the count above, and the wave index read next is the wave of that leak.
            game.WaitUntil(() => player.Escapes > escapes, Hour);
            return (Stopped: stopped, Won: won, Minutes: minutes, Leak: Field.Waves.WaveIndex);
        });
        report.AtMost("the guide, to the end of its boss", runs.Max(run => run.Minutes), 5, "min");
        report.AtLeast("first wave stopped by the one tower, on average", runs.Average(run => run.Stopped), 80, "%");
        report.AtLeast("first wave stopped by the one tower, at worst", runs.Min(run => run.Stopped), 50, "%");
        report.AtLeast("guide's boss beaten with nothing more built", 100.0 * runs.Count(run => run.Won) / runs.Length, 100, "%");
        report.AtMost("building nothing more, first leak in wave", runs.Max(run => run.Leak), 10);
    }

    static void TheTowers(Report report)
    {
        var kinds = Catalogue();
        foreach (var (mode, name) in ((string[])["single", "area"]).Index())
        {
            // Goes on while any kind still has this level, and kinds with shorter chains drop out.
            // With chains of 3 and 5 levels, the last two rounds compare only the longer one.
            for (var level = 0; kinds[mode].Any(kind => level < kind.Levels.Length); level++)
            {
                var towers = kinds[mode].Where(kind => level < kind.Levels.Length)
                    .Select(kind => (kind.Name, Id: kind.Levels[level])).ToList();
                var values = Each([.. towers.Select(tower => tower.Id)], DamageForThePrice);
                // The values stand in the order of the towers, so the index of the highest or
                // lowest value is also that of its tower.
                var (best, worst) = (towers[Array.IndexOf(values, values.Max())].Name, towers[Array.IndexOf(values, values.Min())].Name);
                report.AtMost($"damage for the price, {best} to {worst}: {name}, level {level + 1}", values.Max() / values.Min(), 2, "×");
            }
        }
        // The avenue has 6 rows of 4 cells, 24 in all, so the maze is cut from 30 cells to its
        // first four walls and both layouts get the same number of archers.
        var damage = Each([Field.Maze[..Field.Avenue.Length], Field.Avenue], cells =>
        {
            using var game = TestGame.AfterGuide();
            foreach (var cell in cells)
                Field.Raise(Field.Archer, cell);
            return Field.Parade(game, health: 1e5f);
        });
        report.AtLeast("damage of a maze over the same towers without one", damage[0] / damage[1], 1.5, "×");
    }

    /// <summary>Each kind of tower, by the name of its templates, and its levels' ids, by attack mode: 0 single target, 1 area.</summary>
    static ILookup<int, (string Name, int[] Levels)> Catalogue()
    {
        // The lookup and the arrays of levels are filled at once, so nothing is read from the
        // tables after this game is disposed.
        using var game = TestGame.AtLogOn();
        var rows = DefensiveTownerConfigMgr.m_ins.Dic_Datas;
        return TowerInfoConfigMgr.m_ins.List_Datas.ToLookup(row => row.AttackMode == 0 ? 0 : 1,
            row => (rows[row.Id].Model.Split('_')[1], Levels(row.Id).ToArray()));

        IEnumerable<int> Levels(int id)
        {
            // Follows NextID from row to row and ends at an id that has no row. The chain must not
            // loop, or this would never end.
            for (var row = rows[id]; row is not null; row = rows.GetValueOrDefault(row.NextID))
                yield return row.Id;
        }
    }

    /// <summary>One tower in a maze, against monsters that it can just kill a few of, so that every effect has its chance.</summary>
    static double DamageForThePrice(int id)
    {
        // Health grows with the price, so cheap and dear towers face an equal task. At a price of
        // 500 each monster has 2000 health, and 10,000 lost in all gives 20, which is five
        // monsters' worth.
        using var game = TestGame.AfterGuide();
        Field.Raise(id, (3, 5));
        Field.Fence();
        return Field.Parade(game, health: 4 * Field.Price(id)) / Field.Price(id);
    }

    static void TheLateGame(Report report)
    {
        var streaks = Each(TopTeams, team =>
        {
            using var game = TestGame.AfterGuide();
            // The team is dealt out over the 30 cells in turn, so each of five kinds gets six
            // places.
            foreach (var (index, cell) in Field.Maze.Index())
                Field.Raise(team[index % team.Length], cell);
            var player = new Player(game, seed: 1);
            // Ends at the first boss that is not beaten. The cap of 60 stops a maze that never
            // loses, and lies above the judged limit of 40 so that such a maze still misses it.
            do
                game.CallBoss();
            while (player.WatchBoss() && player.Bosses < 60);
            return player.Bosses;
        });
        Report.Figure("bosses in a row, top-level maze of archers", streaks[0]);
        report.AtMost("bosses in a row, best top-level maze", streaks.Max(), 40);
    }

    static void TheComeback(Report report)
    {
        var minutes = Each(Seeds, seed =>
        {
            using var game = TestGame.AfterGuide(record => record.ResDatas.ForEach(stock => stock.Value = 0), seed);
            var player = new Player(game, seed);
            // The condition is checked only between rounds of field and town, so the time includes
            // the rest of the round in which the boss fell. Without a win it reaches the full
            // hour, well over the limit.
            player.Play(until: Hour, done: () => player.Bosses > 0);
            return player.Now / Minute;
        });
        report.AtMost("from nothing at all, unprotected, to a beaten boss", minutes.Max(), 20, "min");
    }

    static void TheFirstHour(Report report)
    {
        var runs = Each(Seeds, seed =>
        {
            using var game = Novice(seed, out var player);
            player.Play(until: Hour);
            // Without a slot bought, the time at the end of play stands in, which is 60 minutes or
            // more.
            var third = player.Purchases.FirstOrDefault(purchase => purchase.What == Purchase.Slot, (player.Now, default)).Time;
            return (Wait: LongestWait(player.Chances, Hour / 2), Castle: game.Record.CastleData.Level, player.Bosses, Third: third);
        });
        report.AtMost("first half hour: longest wait for something affordable", runs.Max(run => run.Wait), 2 * Minute, "s");
        report.AtLeast("first hour: castle level", runs.Min(run => run.Castle), 10);
        report.AtLeast("first hour: bosses beaten", runs.Min(run => run.Bosses), 5);
        report.AtMost("first hour: a third kind of tower in the team", runs.Max(run => run.Third) / Minute, 60, "min");
    }

    static void TheEvening(Report report)
    {
        var runs = Each(Seeds, seed =>
        {
            using var game = Novice(seed, out var player);
            player.Play(until: 3 * Hour);
            var unlocks = player.Purchases.Where(bought => bought.What is Purchase.Kind or Purchase.Slot).Select(bought => bought.Time);
            var kinds = game.Record.TowerUnitData.TowerUnlockedIDs.Count;
            // Once every kind is unlocked, measuring stops at the last unlock; otherwise the time
            // after it would count as a wait for something that no longer exists.
            var end = kinds == TowerInfoConfigMgr.m_ins.List_Datas.Count ? unlocks.Last() : 3 * Hour;
            return (Wait: LongestWait(player.Chances, 3 * Hour), Unlock: LongestWait(unlocks, end), Kinds: kinds, player.Bosses);
        });
        report.AtMost("three hours: longest wait for something affordable", runs.Max(run => run.Wait) / Minute, 10, "min");
        report.AtMost("three hours: longest wait for a new kind or slot", runs.Max(run => run.Unlock) / Minute, 45, "min");
        Report.Figure("three hours: kinds unlocked", runs.Min(run => run.Kinds));
        Report.Figure("three hours: bosses beaten", runs.Min(run => run.Bosses));
    }

    /// <summary>Half an hour's play, and then the game is left running with the new player's protection over.</summary>
    static void TheAbsence(Report report)
    {
        var runs = Each(Seeds, seed =>
        {
            using var game = Novice(seed, out var player);
            player.Play(until: Hour / 2);
            // The last visit to town may have called a boss, so that fight is finished before the
            // absence begins.
            if (player.IsBossDue)
                player.WatchBoss();
            game.Record.BaseUserInfo.ProtectTime = 0;
            var (before, escapes, held) = (Wealth(game), player.Escapes, 0);
            for (var minute = 0; minute < 8 * 60; minute++)
            {
                game.Wait(Minute);
                // Escapes only grow, so after the first one no further minute is added: a first
                // escape in minute 31 leaves 30.
                held += player.Escapes == escapes ? 1 : 0;
            }
            return (Held: held, Gain: Wealth(game) - before);
        });
        Report.Figure("left running: the field holds for", runs.Min(run => run.Held), "min");
        report.AtLeast("left running: gold, wood and stone gained in eight hours", runs.Min(run => run.Gain), 0);
    }

    /// <summary>
    /// Adds up every stock but the diamonds, one for one, so a loss in one can be made up by
    /// another.
    /// </summary>
    static float Wealth(TestGame game) => game.Record.ResDatas.Where(stock => stock.ID != ConstData.DiamondID).Sum(stock => stock.Value);

    /// <summary>
    /// Takes times in rising order, at least one of them before the end, since Max throws on an
    /// empty sequence. The span before the first event is not counted, but the one up to the end
    /// is: 10, 70 and 100 until 200 give gaps of 60, 30 and 100, so 100.
    /// </summary>
    static double LongestWait(IEnumerable<double> events, double until)
    {
        double[] times = [.. events.Where(time => time < until), until];
        return times.Zip(times.Skip(1), (from, to) => to - from).Max();
    }
}
