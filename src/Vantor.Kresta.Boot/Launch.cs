using System.Reflection;

namespace Vantor.Kresta;

public enum AssetLoadMethod
{
    /// <summary>Start the built-in logic.</summary>
    Editor,

    /// <summary>Start the logic module of the data folder.</summary>
    StreamingAsset,
}

/// <summary>
/// Starts the game's logic and passes the engine's notifications on to it. The logic may be a copy loaded from the data folder,
/// with statics of its own, so it is reached only through the hooks that it sets here.
/// </summary>
public sealed class Launch : Script
{
    public const string AppMainLogic = "Vantor.Kresta.Main";
    const string BuiltInLogic = "Vantor.Kresta";

    /// <summary>The most play that a crash or a power cut can take, for a player who never leaves the window.</summary>
    const double SaveSeconds = 5 * 60;

    double playedSinceSave;

    public AssetLoadMethod CodeLoadMethod { get; set; } = AssetLoadMethod.StreamingAsset;

    public static Launch? Instanced => Hooks.Launch;

    public static LaunchHooks Hooks => Stage.Shared<LaunchHooks>();

    public bool IsLoadDll()
    {
        Log.Info($"加载类型:{CodeLoadMethod}");
        return CodeLoadMethod == AssetLoadMethod.StreamingAsset;
    }

    public static void SaveData() => Hooks.OnSaveData?.Invoke();

    protected override void OnStart()
    {
        Node.IsPersistent = true;
        Hooks.Launch = this;
        if (IsLoadDll())
            Run(HotUpdateLoader.LoadModule(OnModuleLoaded));
        else
            StartLogic(Assembly.Load(BuiltInLogic), isHotfix: false);
    }

    protected override void OnUpdate()
    {
        Hooks.OnUpdate?.Invoke();
        SaveEveryFewMinutes();
    }

    protected override void OnLateUpdate() => Hooks.OnLateUpdate?.Invoke();

    protected override void OnFixedUpdate() => Hooks.OnFixedUpdate?.Invoke();

    protected override void OnPause(bool paused) => SaveIfRunning(paused);

    protected override void OnFocus(bool focused) => SaveIfRunning(!focused);

    protected override void OnQuit()
    {
        SaveData();
        Hooks.OnApplicationQuitAction?.Invoke();
        HotUpdateLoader.Dispose();
    }

    static void SaveIfRunning(bool isLeaving)
    {
        if (isLeaving && Hooks.OnUpdate is not null)
            SaveData();
    }

    /// <summary>Counts the game's own time, so that neither a stall nor a change of the wall clock is taken for play.</summary>
    void SaveEveryFewMinutes()
    {
        if (Hooks.OnUpdate is null || (playedSinceSave += Stage.Clock.DeltaTime) < SaveSeconds)
            return;
        playedSinceSave -= SaveSeconds;
        SaveData();
    }

    void OnModuleLoaded() => StartLogic(HotUpdateLoader.Module!, isHotfix: true);

    void StartLogic(Assembly logic, bool isHotfix)
    {
        if (logic.GetType(AppMainLogic)?.GetMethod("Start", BindingFlags.Public | BindingFlags.Static) is { } start)
            start.CreateDelegate<Action<bool, Script>>()(isHotfix, this);
        else
            StartFailure.Report(HotUpdateLoader.ModuleFile, $"It has no {AppMainLogic}.Start.");
    }
}

/// <summary>Empty until the game's logic has started.</summary>
public sealed class LaunchHooks
{
    public Action? OnUpdate { get; set; }
    public Action? OnLateUpdate { get; set; }
    public Action? OnFixedUpdate { get; set; }
    public Action? OnApplicationQuitAction { get; set; }
    public Action? OnSaveData { get; set; }

    /// <summary>
    /// Readies what a screen's first frame would otherwise do. It touches no world, so the host may run it on any thread.
    /// </summary>
    public Action? OnWarmUp { get; set; }

    internal Launch? Launch { get; set; }
}
