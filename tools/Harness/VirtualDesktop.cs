using System.Diagnostics;

namespace Vantor.Kresta.Harness;

/// <summary>An X server, unless the game is to have no display, and a per-user data folder of their own, for the real executable.</summary>
public sealed class VirtualDesktop : IDisposable
{
    readonly ChildProcess? server;
    readonly string? display;
    readonly DirectoryInfo home;

    /// <param name="withDisplay">Without one, the game ends before it reads a table, so the tables need not be readable.</param>
    /// <exception cref="UnreadableContentException">A shipped table cannot be read, so the game would not start.</exception>
    public VirtualDesktop(bool withDisplay = true)
    {
        if (withDisplay)
        {
            ShippedTables.ThrowIfUnreadable();
            server = new("Xvfb", ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset"]);
            // A constructor that throws leaves nothing to dispose, so the server is ended here.
            try
            {
                display = ":" + (server.Output.ReadLine() ?? throw new InvalidOperationException(server.WaitForExit().Errors));
            }
            catch
            {
                server.Dispose();
                throw;
            }
        }
        home = Directory.CreateTempSubdirectory("kresta-");
    }

    public string SaveFolder => Path.Combine(home.FullName, "Kresta");

    /// <summary>The command that starts the game.</summary>
    public string[] Command { get; set; } = ["dotnet", Path.Combine(AppContext.BaseDirectory, "Kresta.dll")];

    /// <param name="environment">Goes over the desktop's own; null takes a variable away.</param>
    public ChildProcess StartGame(params (string Name, string? Value)[] environment) => new(
        Command[0], Command[1..],
        [
            ("DISPLAY", display), ("SDL_VIDEO_DRIVER", "x11"), ("SDL_AUDIO_DRIVER", "dummy"), ("XDG_DATA_HOME", home.FullName),
            .. environment,
        ]);

    /// <summary>Waits for the game to show a window.</summary>
    public string WindowOf(ChildProcess game)
    {
        var window = "";
        WaitUntil(game, () => (window = Xdotool($"search --onlyvisible --pid {game.Id}")) != "");
        return window;
    }

    public string Xdotool(string arguments)
    {
        using var tool = new ChildProcess("xdotool", arguments.Split(' '), ("DISPLAY", display));
        tool.WaitForExit();
        return tool.Output.ReadToEnd().Trim();
    }

    public static void WaitUntil(ChildProcess game, Func<bool> isDone)
    {
        for (var watch = Stopwatch.StartNew(); !isDone(); Thread.Sleep(100))
        {
            if (game.HasExited)
                throw new InvalidOperationException($"The game ended early: {game.WaitForExit()}");
            if (watch.Elapsed > ChildProcess.Patience)
                throw new TimeoutException("The game did not get there.");
        }
    }

    public void Dispose()
    {
        if (server is not null)
        {
            // Asked first, so that it takes its socket with it.
            server.Signal("TERM");
            server.WaitForExit();
            server.Dispose();
        }
        home.Delete(recursive: true);
    }
}
