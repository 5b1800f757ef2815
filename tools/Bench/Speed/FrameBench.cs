/*
 * Measures what a frame costs with 10, 40 and 160 monsters, each time in a fresh game from
 * LateGame with a Crowd in place of the waves. The run with 40 is judged against fixed budgets,
 * and the other two show how the median grows with the crowd.
 */
namespace Vantor.Kresta.Bench;

/// <summary>The cost of a frame in a full maze: the game's step and the building of its draw list.</summary>
sealed class FrameBench : IBench
{
    const int SettlingSeconds = 60, MeasuredSeconds = 180;

    public void Run(Report report)
    {
        var full = Measure(Crowd.FullBattle, report);
        report.AtMost("Frame at the 99th percentile, 40 monsters", full.Percentile(99), 2, "ms");
        report.AtMost("Draw calls in the worst frame", full.DrawCalls, 30);
        report.AtMost("Allocated a frame", full.Kilobytes, 16, "KB");

        var (few, many) = (Measure(10), Measure(160));
        Report.Figure("Median frame, 10 monsters", few.Median, "ms");
        Report.Figure("Median frame, 40 monsters", full.Median, "ms");
        Report.Figure("Median frame, 160 monsters", many.Median, "ms");
        // Four times the monsters may cost at most four times the median, so growth steeper than
        // linear is a miss.
        report.AtMost("Growth from 10 to 40 monsters", full.Median / few.Median, 4, "times");
        report.AtMost("Growth from 40 to 160 monsters", many.Median / full.Median, 4, "times");
    }

    static FrameCosts Measure(int monsters, Report? report = null)
    {
        using var game = LateGame.Start();
        game.SlideToBattle();
        Crowd.Gather().Size = monsters;
        // The result is dropped on purpose: the crowd gathers by one spawn a frame at most, and
        // those frames must stay out of the figures.
        FrameCosts.Measure(game, SettlingSeconds);
        report?.AtLeast("Top-level towers", game.TowerCells.Count, 35);
        return FrameCosts.Measure(game, MeasuredSeconds);
    }
}
