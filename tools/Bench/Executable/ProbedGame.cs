using System.Diagnostics;

namespace Vantor.Kresta.Bench;

/// <summary>The real executable in its shipped mode, with a <see cref="Probe"/> inside. It is killed if it takes too long.</summary>
sealed class ProbedGame : IDisposable
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    readonly Timer watchdog;

    ProbedGame(VirtualDesktop desktop, Type probe)
    {
        Process = desktop.StartGame(("DOTNET_STARTUP_HOOKS", probe.Assembly.Location), (Probe.Variable, probe.FullName));
        watchdog = new(_ => Process.Kill(), null, 3 * ChildProcess.Patience, Timeout.InfiniteTimeSpan);
    }

    public ChildProcess Process { get; }
    public double SecondsRun => watch.Elapsed.TotalSeconds;

    public static ProbedGame Start<T>(VirtualDesktop desktop) where T : Probe => new(desktop, typeof(T));

    /// <summary>What the probe tells from here on, until the process ends.</summary>
    public IEnumerable<(string What, double Value)> Listen()
    {
        while (Process.Output.ReadLine() is { } line)
            if (line.Split('\t') is [Probe.Mark, var what, var value])
                yield return (what, double.Parse(value));
    }

    public double WaitFor(string what) => Listen().FirstOrDefault(told => told.What == what) is (not null, var value)
        ? value
        : throw new InvalidOperationException($"The game ended before \"{what}\": {Process.WaitForExit()}");

    public void Dispose()
    {
        watchdog.Dispose();
        Process.Dispose();
    }
}
