/*
 * Measures start-up, screen opening and battle speed on one virtual desktop. The first tour runs
 * before a save is put there and the second on a late save, so both kinds of player are timed,
 * with the starts between them. The figures told by both tours are pooled and held against limits.
 */
namespace Vantor.Kresta.Bench;

/// <summary>The real executable under Xvfb, where the processor also does the work of the graphics card.</summary>
sealed class WindowBench : IBench
{
    const int Starts = 5, SlowestShown = 5;

    public void Run(Report report)
    {
        using var desktop = new VirtualDesktop();
        var told = Tour(desktop);
        File.WriteAllBytes(Path.Combine(desktop.SaveFolder, Preferences.FileName), LateGame.Save(left: DateTime.UtcNow.AddHours(-8)));
        // Sorted, so that the middle one of five, at index 2, is the median.
        var starts = Enumerable.Range(0, Starts).Select(_ => TimeStart(desktop)).Order().ToList();
        told.AddRange(Tour(desktop));

        var openings = told.Where(each => each.What.StartsWith(TourProbe.Opening)).OrderByDescending(each => each.Value).ToList();
        foreach (var (what, value) in openings.Take(SlowestShown))
            Report.Figure(what, value, "ms");
        report.AtMost("Longest frame when a screen opens", openings[0].Value, 100, "ms");
        report.AtMost($"From start to the log-on screen, median of {Starts}", starts[Starts / 2], 1.5, "s");
        report.AtLeast("Frames a second in a full battle", Math.Round(Told(TourProbe.FrameRate), 1), 30);
        report.AtMost("Time between those frames at the 99th percentile", Told(TourProbe.SlowFrame), 50, "ms");
        report.AtMost("Resident at the peak", Told(TourProbe.Resident), 350, "MB");

        // Single holds because only the tour on the late save tells battle figures; a second
        // telling would throw.
        double Told(string what) => told.Single(each => each.What == what).Value;
    }

    static double TimeStart(VirtualDesktop desktop)
    {
        using var game = ProbedGame.Start<TourProbe>(desktop);
        game.WaitFor(Probe.AtLogOn);
        return game.SecondsRun;
    }

    static List<(string What, double Value)> Tour(VirtualDesktop desktop)
    {
        using var game = ProbedGame.Start<TourProbe>(desktop);
        // Reads until the game exits by itself, so the exit code is ready next.
        var told = game.Listen().ToList();
        var (code, errors) = game.Process.WaitForExit();
        return code == 0 && !errors.Contains($"[{LogLevel.Fault}]") ? told : throw new InvalidOperationException(errors);
    }
}
