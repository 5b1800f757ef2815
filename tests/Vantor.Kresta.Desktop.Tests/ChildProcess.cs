/*
 * Wraps a program started by a test, with both its output streams redirected. Callers read Output
 * themselves, while the errors are gathered from the start and handed over by WaitForExit.
 */
using System.Diagnostics;

namespace Vantor.Kresta.Desktop.Tests;

sealed class ChildProcess : IDisposable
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
        // Reading begins at once, as a child that fills an unread pipe would block and never end.
        errors = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public StreamReader Output => process.StandardOutput;

    public (int Code, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} did not end.");
        return (process.ExitCode, errors.Result);
    }

    public void Signal(string name)
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill -{name} {Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        // Killing a process that has already ended does nothing, so this also serves after a
        // normal exit. Kill does not wait for the end, hence the wait that follows.
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
