using System.Diagnostics;

namespace Vantor.Kresta.Harness;

/// <summary>An X server and a per-user data folder of their own, on which the real executable runs.</summary>
public sealed class VirtualDesktop : IDisposable
{
    readonly ChildProcess server = new("Xvfb", ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset"]);
    readonly DirectoryInfo home = Directory.CreateTempSubdirectory("kresta-");
    readonly string display;

    /// <exception cref="UnreadableContentException">A shipped table cannot be read, so the game would not start.</exception>
    public VirtualDesktop()
    {
        ShippedTables.ThrowIfUnreadable();
        display = ":" + (server.Output.ReadLine() ?? throw new InvalidOperationException(server.WaitForExit().Errors));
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
        // Asked first, so that it takes its socket with it.
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        home.Delete(recursive: true);
    }
}
