/*
 * Starts the game and turns its end into an exit code. Main ties the termination signals to a
 * token, Run builds the parts in order of dependence and hands them to GameLoop, and an exception
 * that escapes Run becomes a notice and exit code 1.
 */
using System.Runtime.InteropServices;

namespace Vantor.Kresta.Desktop;

static class Program
{
    const string BootScene = "Assets/Prefab/UI/CommonScence/Boot.prefab";

    public static void Boot(World world)
    {
        world.Scene.AddComponentTypes(typeof(Launch).Assembly);
        world.Scene.Load(BootScene);
    }

    [STAThread]
    static int Main()
    {
        var quit = new CancellationTokenSource();
        using PosixSignalRegistration terminate = QuitOn(PosixSignal.SIGTERM, quit), interrupt = QuitOn(PosixSignal.SIGINT, quit),
            hangUp = QuitOn(PosixSignal.SIGHUP, quit);
        try
        {
            return Run(quit.Token);
        }
        catch (Exception error)
        {
            // These two are shown by their message alone; others also get a preface and their full
            // text on standard error.
            var isForeseen = error is StartException or MissingFontException;
            if (!isForeseen)
                Console.Error.WriteLine(error);
            var preface = isForeseen ? "" : "游戏无法继续。\nThe game cannot go on.\n\n";
            Notice.Show(preface + error.Message, isLast: true, quit.Token);
            return 1;
        }
        finally
        {
            // By now Run's usings have released the window and the speaker, and any notice has
            // been shown.
            SDL_Quit();
        }
    }

    static int Run(CancellationToken quit)
    {
        WarmUp.Begin();
        var files = new DesktopFiles();
        GameWindow.ConnectToDisplay();
        // Disposal runs in reverse, so the save lock is held until the world and all else below is
        // gone.
        using var saveLock = SaveLock.Take(files.UserFolder);
        using var pages = new AtlasPages(files.DataFolder);
        using var host = new DesktopHost(files, new SkiaFont(), quit);
        using var renderer = new Renderer(host.Window, pages);
        using var world = new World(host);
        Boot(world);
        return new GameLoop(world, host, renderer).Run(quit);
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal, CancellationTokenSource quit) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Keeps the signal from ending the process at once, so that the loop can see the token
            // and shut the world down.
            context.Cancel = true;
            quit.Cancel();
        });
}

/// <summary>Why the game cannot start on this machine, in words for the player.</summary>
sealed class StartException(string message) : Exception(message);
