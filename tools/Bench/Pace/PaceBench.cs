namespace Vantor.Kresta.Bench;

/// <summary>How the shipped tables play. Of a figure that depends on the dice, the worst seed's is judged.</summary>
sealed class PaceBench : IBench
{
    const int Minute = 60, Hour = 3600;

    static readonly int[] Seeds = [1, 2, 3, 4];

    public void Run(Report report)
    {
        TheGuide(report);
        TheTowers(report);
        TheLateGame(report);
        TheComeback(report);
        TheFirstHours(report);
    }

    static T[] Each<TCase, T>(IEnumerable<TCase> cases, Func<TCase, T> play) => [.. cases.AsParallel().AsOrdered().Select(play)];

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
            var stopped = 100.0 * player.Kills / (player.Kills + player.Escapes);
            var (least, escapes) = (1f, player.Escapes);
            new Subscriptions().On<EventRemoveMonster>(GameEventID.GL_KILLMONSTER, k => { if (GameObjManager.getInstance.GetObj(k.InstanceID) is BaseMonster { IsBoss: true } b && seed < 12) Console.Write($"{b.TableID}@{b.Navigation!.MapGridIndex} "); });
            var (won, minutes) = (player.WatchBoss(), player.Now / Minute);
            game.WaitUntil(() => player.Escapes > escapes, Hour);
            return (Stopped: stopped, Won: won, Minutes: minutes, Leak: Field.Waves.WaveIndex);
        });
        report.AtMost("the guide, to the end of its boss", runs.Max(run => run.Minutes), 5, "min");
        report.AtLeast("first wave stopped by the one tower, on average", runs.Average(run => run.Stopped), 80, "%");
        report.AtLeast("first wave stopped by the one tower, at worst", runs.Min(run => run.Stopped), 60, "%");
        report.AtLeast("guide's boss beaten with nothing more built", 100.0 * runs.Count(run => run.Won) / runs.Length, 100, "%");
        report.AtMost("building nothing more, first leak in wave", runs.Max(run => run.Leak), 10);
    }

    static void TheTowers(Report report)
    {
        var catalogue = Each([0], _ => { using var g = TestGame.AtLogOn(); return TowerInfoConfigMgr.m_ins.List_Datas; })[0];
        foreach (var mode in catalogue.GroupBy(tower => tower.AttackMode))
        {
            for (var level = 0; level < 3; level++)
            {
                var values = Each(mode.Select(tower => tower.Id + level).ToArray(), DamageForThePrice);
                Console.WriteLine(string.Join(' ', values.Select(value => $"{value:0.0}")));
                var what = $"damage for the price, best over worst: {(mode.Key == 0 ? "single" : "area")}, level {level + 1}";
                report.AtMost(what, values.Max() / values.Min(), 2, "×");
            }
        }
        var damage = Each([Field.Maze[..Field.Avenue.Length], Field.Avenue], cells =>
        {
            using var game = TestGame.AfterGuide();
            foreach (var cell in cells)
                Field.Raise(Field.Archer, cell);
            return Field.Parade(game, health: 1e5f);
        });
        report.AtLeast("damage of a maze over the same towers without one", damage[0] / damage[1], 1.5, "×");
    }

    /// <summary>One tower in a maze, against monsters that it can just kill a few of, so that every effect has its chance.</summary>
    static double DamageForThePrice(int id)
    {
        using var game = TestGame.AfterGuide();
        Field.Raise(id, (3, 5));
        Field.Fence();
        return Field.Parade(game, health: 4 * Field.Price(id)) / Field.Price(id);
    }

    static void TheLateGame(Report report)
    {
        int[][] teams = [[10012], [10012, 10072, 10042, 10022, 10102], [10022, 10062, 10122, 10092, 10102], [10032, 10082, 10052, 10112, 10102], [10022, 10092, 10022, 10092, 10062, 10122, 10102, 10032]];
        var streaks = Each(teams, team =>
        {
            using var game = TestGame.AfterGuide();
            foreach (var (index, cell) in Field.Maze.Index())
                Field.Raise(team[index % team.Length], cell);
            var player = new Player(game, seed: 1);
            do
                game.CallBoss();
            while (player.WatchBoss() && player.Bosses < 60);
            return player.Bosses;
        });
        Console.WriteLine(string.Join(' ', streaks));
        Report.Figure("bosses in a row: a top-level maze of archers", streaks[0]);
        report.AtMost("bosses in a row: the best top-level maze of five kinds", streaks.Max(), 40);
    }

    static void TheComeback(Report report)
    {
        var minutes = Each(Seeds, seed =>
        {
            using var game = TestGame.AfterGuide(record => record.ResDatas.ForEach(stock => stock.Value = 0), seed);
            var player = new Player(game, seed);
            player.Play(until: Hour, done: () => game.TowerCells.Count >= 5);
            return player.Now / Minute;
        });
        report.AtMost("from nothing at all, unprotected, to five towers", minutes.Max(), 15, "min");
    }

    static void TheFirstHours(Report report)
    {
        var runs = Each(Seeds, seed =>
        {
            using var game = Novice(seed, out var player);
            var log = "";
            for (var m = 10; m <= int.Parse(Environment.GetEnvironmentVariable("M") ?? "60"); m += m < 60 ? 10 : 30)
            {
                player.Play(until: m * Minute);
                log += $"s{seed} {m}m wave {Field.Waves.WaveIndex} castle {game.Record.CastleData.Level} boss {player.Bosses}/{player.Defeats} towers {game.TowerCells.Count} worth {player.Worth} esc {player.Escapes} kinds {game.Record.TowerUnitData.TowerUnlockedIDs.Count} slots {game.Record.TowerUnitData.UnLockedGrid.Sum()} buys {player.Purchases.Count} res {string.Join(',', game.Record.ResDatas.Select(r => (int)r.Value))}\n";
            }
            Console.WriteLine(log + string.Join(' ', player.Purchases.Where(p => p.What is "kind" or "slot").Select(p => $"{p.What}@{p.Time / 60:0}")));
            var times = player.Purchases.Select(purchase => purchase.Time).Where(time => time < 30 * Minute).Append(30 * Minute).ToArray();
            return times.Zip(times.Skip(1), (from, to) => to - from).Max();
        });
        report.AtMost("longest wait for a purchase in the first half hour", runs.Max(), 120, "s");
    }
}
