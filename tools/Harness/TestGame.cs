using Vantor.Engine.Skia;
using Vantor.UI;

namespace Vantor.Kresta.Harness;

/// <summary>The whole game with its shipped content, played through the pointer. It belongs to the thread that made it.</summary>
public sealed partial class TestGame(int seed = 1) : IDisposable
{
    const string BootScene = "Assets/Prefab/UI/CommonScence/Boot.prefab";

    static readonly Lazy<SkiaFont> Font = new(() => new());

    public HeadlessHost Host { get; } = new(seed) { Font = Font.Value };

    /// <summary>Built in by default, so that a test sees the same types and state as the game.</summary>
    public AssetLoadMethod CodeLoadMethod { get; set; } = AssetLoadMethod.Editor;

    /// <summary>
    /// Whether the built-in game holds its tables to the rules of play at start, as it does but in the content check, which holds
    /// them to the rules itself.
    /// </summary>
    public bool ChecksTables { get; init; } = true;

    public KRGameStateManager Screens => Main.Instance.GameStateManager;
    public BaseGameState Top => Screens.CurrentState!;
    public UserGameData Record => UserDataManager.getInstance.userGameData;

    /// <summary>A new player at the log-on screen.</summary>
    /// <param name="overrides">Stands in for files of the data folder, by path within it, as the host's byte overrides do.</param>
    public static TestGame AtLogOn(int seed = 1, IReadOnlyDictionary<string, byte[]>? overrides = null)
    {
        var game = new TestGame(seed);
        foreach (var (file, bytes) in overrides ?? new Dictionary<string, byte[]>())
            game.Host.ByteOverrides[file] = bytes;
        game.Boot();
        if (game.Host.World.ExitCode is not null)
        {
            game.Dispose();
            throw new InvalidOperationException($"The game did not start. It said:\n{string.Join('\n', game.Host.Messages)}");
        }
        return game;
    }

    /// <summary>In the town, with every guide marked as done.</summary>
    /// <param name="arrange">Changes the record before the town is opened.</param>
    public static TestGame AfterGuide(
        Action<UserGameData>? arrange = null, int seed = 1, IReadOnlyDictionary<string, byte[]>? overrides = null)
    {
        var game = AtLogOn(seed, overrides);
        game.Click("BtnAgree");
        game.Record.NoviceGuideData = new()
        {
            UnlockTowerSort = 9,
            BossCountdownSort = 2,
            UpgradeTowerSort = 2,
            UnlockTowerComplete = 1,
            BossCountdownComplete = 1,
            NormalBattleStartComplete = 1,
            NormalBattleEndComplete = 1,
            UpgradeTowerComplete = 1,
        };
        arrange?.Invoke(game.Record);
        game.EnterTown();
        return game;
    }

    /// <summary>Starts the process, in place of one that may be running, and lets it come to the log-on screen or to its end.</summary>
    /// <param name="prepare">Runs in the new world before its first frame.</param>
    /// <exception cref="UnreadableContentException">
    /// A shipped table cannot be read or breaks a rule of play, and the host does not stand in for it.
    /// </exception>
    public void Boot(Action? prepare = null)
    {
        ShippedTables.ThrowIfUnreadable(Host, ChecksTables);
        var world = Host.Start();
        Main.ChecksTables = ChecksTables;
        world.Scene.AddComponentTypes(typeof(Launch).Assembly);
        world.Scene.Load(BootScene).GetBelow<Launch>().Single().CodeLoadMethod = CodeLoadMethod;
        prepare?.Invoke();
        Host.WaitUntil(() => world.ExitCode is not null || world.Scene.Find("LogOnPanel") is not null);
        Wait(0.5f);
    }

    /// <summary>Presses the start button and waits for what the town does on opening.</summary>
    public void EnterTown()
    {
        Click("btnGoGame");
        Wait(1);
    }

    public void Quit()
    {
        Host.World.Shutdown();
        Host.ThrowIfFaulted();
    }

    /// <summary>Quits, stays away for a while and comes back to the town.</summary>
    public void Restart(TimeSpan away = default)
    {
        Quit();
        Host.UtcNow += away;
        Boot();
        EnterTown();
    }

    public void Wait(float seconds) => Host.Wait(seconds);

    public void WaitUntil(Func<bool> condition, float seconds = 60) => Host.WaitUntil(condition, seconds);

    /// <summary>The widget at a path that may start at any depth. Of several, one that is shown, and the topmost of those.</summary>
    public UiRect Find(string path) =>
        Matches(path).OrderBy(IsShown).LastOrDefault() ?? throw new InvalidOperationException($"There is no widget '{path}'.");

    public bool IsShown(string path) => Matches(path).Any(IsShown);

    public string Text(string path) => Find(path).Get<Text>()!.Value;

    /// <summary>The screen point at the middle of a widget.</summary>
    public Vector2 Point(string path) => Find(path).ScreenBounds.Center;

    /// <summary>
    /// Clicks a widget, which must be shown and not covered, once it has popped in, and gives what it opens the time to pop in.
    /// </summary>
    public void Click(string path)
    {
        WaitUntil(() => Takes(path), seconds: 2);
        Gesture(Point(path), () => Host.Click(Reach(path)));
        Wait(0.4f);
    }

    /// <summary>Whether a widget would take a click now: it has popped in, and the hold-off would not refuse the press.</summary>
    public bool Takes(string path) =>
        Find(path).GetAbove<AbstractActionButton>() is not { IsPoppingIn: true } && !Stage.UI.HoldOff.Refuses(Point(path));

    /// <summary>Clicks a point, pressing it so long after a moment on the host's clock, to the nearest frame.</summary>
    public void ClickAfter(DateTime since, float seconds, Vector2 point)
    {
        WaitUntil(() => Host.UtcNow - since >= TimeSpan.FromSeconds(seconds - HeadlessHost.FrameTime / 2));
        Host.Click(point);
    }

    /// <summary>
    /// Clicks a point and steps a frame at a time until something comes to hold: when, on the host's clock, the click was pressed,
    /// and the moment it came to hold.
    /// </summary>
    public (DateTime Pressed, DateTime Came) ClickUntil(Vector2 point, Func<bool> comes)
    {
        var pressed = Host.UtcNow;
        Host.World.Input.PostButton(MouseButton.Primary, down: true, point);
        Host.World.Input.PostButton(MouseButton.Primary, down: false, point);
        WaitUntil(comes);
        return (pressed, Host.UtcNow);
    }

    /// <summary>As the other, at the middle of a widget where it is then, though it may still be popping in.</summary>
    public void ClickAfter(DateTime since, float seconds, string path)
    {
        WaitUntil(() => Host.UtcNow - since >= TimeSpan.FromSeconds(seconds - HeadlessHost.FrameTime / 2));
        Host.Click(Point(path));
    }

    public void Drag(string path, Vector2 to) => Gesture(Point(path), () => Host.Drag(Reach(path), to));

    /// <summary>
    /// Makes a gesture from a point once the hold-off would take a press there, and makes it again should the hold-off refuse it
    /// for something that came by itself meanwhile, as a player would.
    /// </summary>
    public void Gesture(Vector2 start, Action make)
    {
        for (var tries = 0; tries < 3; tries++)
        {
            WaitUntil(() => !Stage.UI.HoldOff.Refuses(start), seconds: 2);
            make();
            if (!Stage.UI.HoldOff.IsRefusing)
                return;
        }
    }

    /// <summary>Scrolls the list that holds a widget as far as it goes towards bringing the widget to the middle of its view.</summary>
    public void ScrollTo(string path)
    {
        var widget = Find(path);
        var list = widget.GetAbove<ScrollView>() ?? throw new InvalidOperationException($"{widget.Path} is in no list.");
        var (content, view) = (list.Content, (UiRect)list.Content.Parent!);
        var travel = content.Size.Y - view.Size.Y;
        if (travel > 0)
        {
            var offset = widget.BoundsIn(content).Center.Y - content.Bounds.Min.Y - view.Size.Y / 2;
            list.NormalizedPosition = new(0, Math.Clamp(offset / travel, 0, 1));
        }
        Wait(0.1f);
    }

    /// <summary>The shown texts that run over their rectangles.</summary>
    public IEnumerable<string> OverflowingTexts() => Stage.Scene.Roots.SelectMany(root => root.GetBelow<Text>())
        .Where(text => text.IsLive && IsShown(text.Node) && text.Overflows)
        .Select(text => $"{text.Node.Path}: {text.Value}");

    public void Screenshot(string file, float density = 1) => Snapshot.Save(Host.World.Draw(density), density, file);

    public void Dispose() => Host.Dispose();

    public static bool IsShown(Node node) =>
        node.IsLive && node.Get<CanvasGroup>() is not { Alpha: 0 } && (node.Parent is null || IsShown(node.Parent));

    static IEnumerable<UiRect> Matches(string path) => Stage.Scene.All().Select(node => node.Find(path)).OfType<UiRect>();

    Vector2 Reach(string path)
    {
        var widget = Find(path);
        var point = widget.ScreenBounds.Center;
        var hit = Stage.UI.HitTest(point)?.Node;
        return IsShown(widget) && widget.Subtree().Contains(hit)
            ? point
            : throw new InvalidOperationException($"{widget.Path} is out of reach: the pointer meets {hit?.Path ?? "nothing"} there.");
    }
}
