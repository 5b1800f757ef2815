/*
 * Plays seeded games with random inputs on new and late saves, to find inputs that break the game.
 * The games add to one shared coverage, failure queue and input count, which are printed and
 * judged once all have been played.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vantor.Kresta.Bench;

/// <summary>A million random inputs. <c>SEEDS=17</c> or <c>SEEDS=1-40</c> in the environment plays those games only.</summary>
sealed class RandomBench : IBench
{
    /// <summary>
    /// Of 1250 consecutive seeds, 250 are multiples of five and play 2400 inputs each, and the
    /// other 1000 play 400: 600,000 and 400,000 make exactly AllInputs. Change these numbers
    /// together.
    /// </summary>
    const int Games = 1250, AllInputs = 1_000_000, ShownFailures = 10;

    // A new save is played in more and shorter games, because the guide is soon behind it.
    const int NewSaveInputs = 400, LateSaveInputs = 2400, GamesPerLateSave = 5;

    public void Run(Report report)
    {
        var seeds = new Seeds(Games);
        var (coverage, failures, inputs, watch) = (new Coverage(), new ConcurrentQueue<Exception>(), 0, Stopwatch.StartNew());
        seeds.Play(seed =>
        {
            var isLate = seed % GamesPerLateSave == 0;
            using var player = new RandomPlayer(seed, isLate ? StartingSave.Late : StartingSave.New, coverage);
            try
            {
                player.Play(isLate ? LateSaveInputs : NewSaveInputs);
            }
            catch (InvalidOperationException failure)
            {
                // A broken game is queued and the rest play on. Other types of exception are not
                // caught here.
                failures.Enqueue(failure);
                Console.WriteLine(failure.Message.Split('\n')[0]);
            }
            // Runs after a failure too, so a broken game's inputs count. The addition is atomic
            // because games may finish at the same time.
            Interlocked.Add(ref inputs, player.Inputs);
        });

        foreach (var failure in failures.Take(ShownFailures))
            Console.WriteLine($"\n{failure.Message}\n{failure.InnerException!.StackTrace}");
        foreach (var kind in (string[])[Coverage.Moves, Coverage.Screens, Coverage.GuideSteps, Coverage.Actions, Coverage.Events])
            Console.WriteLine($"\n{kind}: {string.Join(", ", coverage.Of(kind).Select(each => $"{each.Key} {each.Value}"))}");
        var unreached = Enum.GetNames<GameAction>().Except([nameof(GameAction.None), .. coverage.Of(Coverage.Actions).Keys]);
        Console.WriteLine($"\nactions that no button fired: {string.Join(", ", unreached)}\n");

        Report.Figure("games", seeds.Count);
        Report.Figure("time", watch.Elapsed.TotalSeconds, "s");
        Report.Figure("screens reached", coverage.Of(Coverage.Screens).Count);
        Report.Figure("actions reached", coverage.Of(Coverage.Actions).Count);
        // When only chosen seeds are played, the minimum falls to 0.
        report.AtLeast("inputs", inputs, seeds.IsAll ? AllInputs : 0);
        report.AtMost("games that broke", failures.Count, 0);
    }
}
