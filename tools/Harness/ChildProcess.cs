/*
 * Runs another program for a test, which can read its output, signal it, kill it or wait for its
 * end. Error output is gathered in the background from the start, whereas standard output is left
 * to the caller. Dispose ends a child that still runs, so none outlives its test.
 */
using System.Diagnostics;

namespace Vantor.Kresta.Harness;

public sealed class ChildProcess : IDisposable
{
    /// <summary>Only a failing test waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly Task<string> errors;

    public ChildProcess(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        // Read from the start, because a child that fills an unread pipe blocks and would never
        // exit.
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public StreamReader Output => process.StandardOutput;

    /// <summary>
    /// The error text is complete only when the child's error stream closes, hence it is taken
    /// after the exit.
    /// </summary>
    public (int Code, string Errors) WaitForExit() => process.WaitForExit(Patience)
        ? (process.ExitCode, errors.Result)
        : throw new TimeoutException($"{process.StartInfo.FileName} did not end.");

    /// <summary>Ends the process on the spot, as <c>kill -9</c> does.</summary>
    public void Kill() => process.Kill();

    public void Signal(string name)
    {
        // The shell's kill is itself run as a child and waited for, so the command has finished
        // when this returns.
        using var kill = new ChildProcess("sh", ["-c", $"kill -{name} {Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        // Killing a process that has already ended does no harm, so a test may dispose of it in
        // either state.
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
