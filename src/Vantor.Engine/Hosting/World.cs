namespace Vantor.Engine;

/// <summary>One run of a game, which its host steps and draws. It belongs to the thread that made it.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? current;
    static int slotCount;

    readonly Painter painter;
    readonly List<Action> whenDrawn = [];
    object?[] shared = [];

    public World(IHost host)
    {
        current = this;
        Host = host;
        Clock = new(host.WallClock);
        Input = new(host.WallClock);
        Random = new(host.Random);
        // Seeded from the host's dice, so as repeatable as they are; a stream of its own, so that looks never shift the game's draws.
#pragma warning disable RS0030
        Looks = new(new Random(host.Random.Next()));
#pragma warning restore RS0030
        Assets = new(host.Files);
        Preferences = new(host.Files.UserFolder, host.Shell.ShowMessage);
        UI = new(Input);
        painter = new(Scene, UI, host.Font);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");

    public IHost Host { get; }
    public Clock Clock { get; }
    public Dice Random { get; }
    public Input Input { get; }
    public Scene Scene { get; } = new();
    public UiSystem UI { get; }
    public Physics Physics { get; } = new();
    public Tweens Tweens { get; } = new();
    public AssetLoader Assets { get; }
    public Preferences Preferences { get; }
    public bool IsLogEnabled { get; set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>Set once the game has asked to end; the host then calls <see cref="Shutdown"/>.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>Dice for what is only seen, so that a change of art does not change a seeded game.</summary>
    internal Dice Looks { get; }

    internal Routines Routines { get; } = new();

    public T Shared<T>() where T : class, new()
    {
        var slot = Slot<T>.Index;
        if (slot < shared.Length && shared[slot] is T known)
            return known;
        var made = new T();
        if (slot >= shared.Length)
            Array.Resize(ref shared, slot + 64);
        return (T)(shared[slot] = made);
    }

    public void Step(float seconds)
    {
        if (IsPaused || ExitCode is not null)
            return;
        var fixedSteps = Clock.BeginFrame(seconds);
        var frameTime = Clock.DeltaTime;
        Input.BeginFrame();
        Guard(UI, static ui => ui.BeginFrame());
        Clock.DeltaTime = Clock.FixedStep;
        for (var i = 0; i < fixedSteps; i++)
            Scene.Step(static script => script.OnFixedUpdate());
        Clock.DeltaTime = frameTime;
        Guard(UI, static ui => ui.Update());
        Scene.Step(static script => script.OnUpdate());
        Routines.Update();
        Tweens.Update(frameTime);
        Scene.Step(static script => script.OnAnimate());
        Scene.Step(static script => script.OnLateUpdate());
        Scene.EndFrame();
        Preferences.Flush();
    }

    /// <summary>The frame as it stands, for a surface of so many device pixels to the design pixel. Valid until the next call.</summary>
    public DrawList Draw(float density)
    {
        var frame = painter.Paint(density);
        MarkDrawn();
        return frame;
    }

    /// <summary>Runs an action once the frame that is being stepped has been drawn, when the player can first see it.</summary>
    public void WhenDrawn(Action action) => whenDrawn.Add(action);

    /// <summary>Counts the frame as drawn, for a host that shows it without <see cref="Draw"/>.</summary>
    public void MarkDrawn()
    {
        for (var i = 0; i < whenDrawn.Count; i++)
            Guard(whenDrawn[i], static action => action());
        whenDrawn.Clear();
    }

    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        Notify(script => script.OnPause(paused));
    }

    public void SetFocus(bool focused) => Notify(script => script.OnFocus(focused));

    public void RequestExit(int code) => ExitCode ??= code;

    /// <summary>The orderly end: every script hears of it and what it saves is written.</summary>
    public void Shutdown()
    {
        RequestExit(0);
        Notify(static script => script.OnQuit());
    }

    public void Dispose()
    {
        if (current == this)
            current = null;
    }

    /// <summary>Runs game code so that its failure is logged and the frame goes on.</summary>
    internal static void Guard<T>(T subject, Action<T> step)
    {
        try
        {
            step(subject);
        }
        catch (Exception error)
        {
            Log.Fault(error);
        }
    }

    void Notify(Action<Script> notice)
    {
        Scene.Step(notice);
        Preferences.Flush(retry: true);
    }

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}
