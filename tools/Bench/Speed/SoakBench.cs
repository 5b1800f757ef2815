/*
 * Plays one game for eight hours of game time to see whether memory, nodes, pooled objects or
 * frame cost creep up. Each round tours the town, fights a boss, waits out its ten minutes and
 * ends with Read, which measures a Crowd of the same size each time. Run boils the rounds of an
 * hour down to one Reading and compares the last hour with the second.
 */
namespace Vantor.Kresta.Bench;

/// <summary>Eight hours of waves, bosses, screens and log-outs, in rounds that each end on the same full battle.</summary>
sealed class SoakBench : IBench
{
    const int Hours = 8, RoundsAnHour = 6, RoundSeconds = 3600 / RoundsAnHour;
    const int SettlingSeconds = 20, MeasuredSeconds = 40;

    /// <summary>A log-out sweeps up whatever has gathered, so the last hours do without.</summary>
    const int LastHourWithLogOuts = 5;

    public void Run(Report report)
    {
        using var game = LateGame.Start();
        var hours = new List<Reading>();
        for (var hour = 1; hour <= Hours; hour++)
        {
            // ToList plays the rounds here, once; without it each Max and Min below would play
            // them all again. With logsOut true for rounds 0 and 3 of hours 1 to 5, there are ten
            // log-outs in all.
            var rounds = Enumerable.Range(0, RoundsAnHour)
                .Select(round => PlayRound(game, logsOut: hour <= LastHourWithLogOuts && round % 3 == 0)).ToList();
            // The cheapest round is the one that the machine's other work disturbed least.
            hours.Add(new(rounds.Max(r => r.Heap), rounds.Max(r => r.Nodes), rounds.Max(r => r.Pool), rounds.Min(r => r.Frame)));
            Console.WriteLine($"Hour {hour}: {hours[^1]}");
        }
        report.AtLeast("Game time", Stage.Clock.Time / 3600, Hours, "h");
        report.AtLeast("Towers standing", game.TowerCells.Count, LateGame.TowerCells.Length);
        Compare("Live heap", reading => reading.Heap);
        Compare("Node count", reading => reading.Nodes);
        Compare("Pool size", reading => reading.Pool);
        Compare("Frame cost", reading => reading.Frame);

        // The list counts from 0, so hours[1] is the second hour. A heap of 50 MB then and 54 MB
        // in the last hour gives 8 %, within the budget of 10.
        void Compare(string what, Func<Reading, double> figure) =>
            report.AtMost($"{what}, last hour over second", 100 * (figure(hours[^1]) / figure(hours[1]) - 1), 10, "%");
    }

    static Reading PlayRound(TestGame game, bool logsOut)
    {
        // Fixed before the log-out and the tour, so that their time counts towards the round.
        var end = Stage.Clock.Time + RoundSeconds;
        if (logsOut)
        {
            game.LogOut();
            game.EnterTown();
        }
        foreach (var button in LateGame.Tour)
        {
            game.Click(button);
            Watch(game, seconds: 1);
        }
        game.Host.World.SetFocus(false);
        game.Host.World.SetFocus(true);

        game.CallBoss();
        // The fight is looked at every 2 seconds and has until the end of the round; after that
        // the soak stops with an exception.
        while (!game.IsShown("Settlement/btnDefine"))
            Watch(game, Stage.Clock.Time < end ? 2 : throw new TimeoutException("The boss fight does not end."));
        Watch(game, seconds: 1);
        game.Click("Settlement/btnDefine");
        // Uses up what is left of the round, less the 60 seconds that Read takes. If the boss took
        // so long that this is negative, Watch returns at once and the round runs over.
        Watch(game, end - Stage.Clock.Time - SettlingSeconds - MeasuredSeconds);

        var reading = Read(game);
        game.SlideToTown();
        return reading;
    }

    static Reading Read(TestGame game)
    {
        var crowd = Crowd.Gather();
        Watch(game, SettlingSeconds);
        var frame = FrameCosts.Measure(game, MeasuredSeconds).Median;
        // The full collection leaves only live objects in the figure. It comes after the frames
        // are measured, so that its cost is not in them, and before Disperse, so that the crowd is
        // still counted.
        var heap = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        var reading = new Reading(heap, Stage.Scene.All().Count(), PoolManager.GetPool().Count, frame);
        crowd.Disperse();
        return reading;
    }

    /// <summary>Waits, and draws twice a second: particles and trails are worked out when they are drawn.</summary>
    static void Watch(TestGame game, double seconds)
    {
        for (var end = Stage.Clock.Time + seconds; Stage.Clock.Time < end; game.Wait(0.5f))
            game.Host.World.Draw(density: 1);
    }

    readonly record struct Reading(double Heap, int Nodes, int Pool, double Frame)
    {
        public override string ToString() => $"{Heap:0.00} MB live, {Nodes} nodes, {Pool} pooled, {Frame:0.000} ms a frame";
    }
}
