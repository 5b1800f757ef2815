/*
 * Runs the game until the token is cancelled or the world has an exit code. Each round asks the
 * pacer for a wait, sleeps, handles all queued events, then steps the world and draws it. Window
 * events change the world's state here, and whatever is not handled goes to Controls.
 */
using System.Diagnostics;
using static SDL.SDL_EventType;

namespace Vantor.Kresta.Desktop;

sealed unsafe class GameLoop(World world, DesktopHost host, Renderer renderer)
{
    /// <summary>Loading counts in frames, and there is nothing to see yet.</summary>
    const int LoadingFrameRate = 250;

    readonly Controls controls = new(world.Input, host.Window);
    readonly WarmUp warmUp = new(world.Assets, renderer);

    /// <returns>The exit code.</returns>
    public int Run(CancellationToken quit)
    {
        var watch = Stopwatch.StartNew();
        var pacer = new FramePacer();
        while (!quit.IsCancellationRequested && world.ExitCode is null)
        {
            var (wait, length) = pacer.Next(watch.Elapsed.TotalSeconds, renderer.HasDrawn ? world.Clock.TargetFrameRate : LoadingFrameRate);
            SDL_DelayNS((ulong)(wait * 1e9));
            for (SDL_Event next; SDL_PollEvent(&next);)
                Handle(next);
            // Waiting and polling go on during a pause, so the event that ends it is seen. The
            // pacer's beat goes on too, so the first step afterwards does not stand for the whole
            // pause.
            if (world.IsPaused)
                continue;
            world.Step(length);
            Draw();
        }
        // Reached after a signal as well, when there may be no exit code and 0 is returned.
        world.Shutdown();
        return world.ExitCode ?? 0;
    }

    void Draw()
    {
        try
        {
            var letterbox = host.Window.Letterbox;
            renderer.Present(world.Draw(letterbox.Density), letterbox);
            warmUp.Step();
        }
        catch (Exception error)
        {
            // A failed drawing costs one frame and its warm-up step, while an exception from
            // world.Step leaves Run.
            Log.Fault(error);
        }
    }

    void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                world.RequestExit(0);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                world.SetFocus(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EVENT_RENDER_DEVICE_RESET:
                // After a device reset, SDL requires textures to be created again.
                renderer.DropTextures();
                break;
            default:
                controls.Post(next);
                break;
        }
    }

    void SetPaused(bool paused)
    {
        // A window can be maximized without having been minimized, so only a real change is passed
        // on.
        if (paused == world.IsPaused)
            return;
        host.Speaker.SetPaused(paused);
        world.SetPaused(paused);
    }
}
