using System.Collections.Immutable;
using System.Globalization;

namespace Vantor.Kresta;

/// <summary>The root of the game's logic: it builds the framework once the tables are in, and then runs the main loop.</summary>
public sealed class Main : MainHelper
{
    const int SkinWeights = 4;

    static readonly ImmutableArray<string> AssetSearchPaths =
    [
        TemplateKinds.Effects, TemplateKinds.Towers, TemplateKinds.Monsters, "UI/BubbleTips/Controller", TemplateKinds.Scenes,
        "UI/HomePage", "UI/HomePage/Controller", "UI/LogOn/Controller", "UI/LogOn", "UI/Atlases", TemplateKinds.Walkers,
        "UI/TowerLayout/Controller", "UI/Shop/Controller", "UI/Mail/Controller",
        "UI/Ranking/Controller", "UI/Upgrade/Controller", "UI/MaskUnlock/Controller", "AudioClip", "UI/Offline/Controller",
        "UI/Set/Controller", "UI/Guide/Controller", "UI/Battle", "UI/Challenge/Controller", "UI/Obtain/Controller",
        "UI/ReadADReward/Controller",
    ];

    int IntroFrameDelay = 3;
    DownloadAB? DownloadAB;

    public static Main Instance => Current.Instance!;
    public static UiRect MainOverlayUI => Instance.SceneControllerManager.TransformRootUIOverlay;
    public static UiRect MainUI => Instance.SceneControllerManager.TransformRootUIMain;

    /// <summary>Whether to load every bundle before the first screen, in place of each asset when it is asked for.</summary>
    public static bool DownLoadAB { get => Current.DownLoadAB; set => Current.DownLoadAB = value; }

    public static bool DownFinsh { get => Current.DownFinsh; set => Current.DownFinsh = value; }

    /// <summary>Whether a table that breaks a rule of play stops the start; the content check holds the tables to them itself.</summary>
    public static bool ChecksTables { get => Current.ChecksTables; set => Current.ChecksTables = value; }

    public UIManager UIManager { get; private set; } = null!;
    public StateControllerManager SceneControllerManager { get; private set; } = null!;
    public KRGameStateManager GameStateManager { get; private set; } = null!;

    /// <summary>Whether the start button has been pressed in this run.</summary>
    public bool IsSignin { get; set; }

    static Statics Current => Stage.Shared<Statics>();

    /// <summary>The entry that <see cref="Launch"/> looks up by name.</summary>
    public static void Start(bool isHotfix, Script mono)
    {
        MonoParent = mono;
        Current.Instance ??= new();
        Stage.Scene.AddComponentTypes(typeof(Main).Assembly);
        TransparencySortGraphicsHelper.OnLoad();
        mono.Node.Add<SpriteAtlasBinding>();
        Launch.Hooks.OnSaveData = SaveData;
        Launch.Hooks.OnWarmUp = MapDataManager.WarmUp;
        DataMgr.getInstance.Loadsuccess = OnTablesLoaded;
        DataMgr.getInstance.Start();
    }

    public static void OnAwake() => Instance.Awake();

    public static void OnUpdate() => Instance.Update();

    public static void OnLateUpdate() => Instance.LateUpdate();

    /// <summary>A fixed step runs the late step too, so that timers fire at its finer grain.</summary>
    public static void OnFixeUpdate() => Instance.LateUpdate();

    public static void OnApplicationQuit()
    {
        Instance.OnDestroy();
        Current.Instance = null;
    }

    public static void IniAssetsSearchPath()
    {
        if (!DownLoadAB)
            Stage.Assets.Initialize();
        foreach (var path in AssetSearchPaths)
            Stage.Assets.AddSearchPath(TemplateKinds.Root + path);
    }

    public override void Awake()
    {
        var ui = Stage.Scene.Find("UI")!;
        SceneControllerManager = new(ui);
        UIManager = new(ui);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        base.Awake();
        StateManager.IsActionAndUpdateBlocked = true;
        IniAssetsSearchPath();
        GameStateManager = new(UIManager, SceneControllerManager) { OnNullStateEnter = QuitApp };
        World.Current.IsLogEnabled = true;
        Stage.Shell.KeepScreenAwake(true);
        UIUtils.SetSkinWeight(SkinWeights);
        if (!DownLoadAB)
            return;
        DownFinsh = false;
        DownloadAB = new();
        DownloadAB.IniManifet();
    }

    public override void Update()
    {
        if (!DownFinsh)
        {
            DownloadAB?.Update();
            return;
        }
        base.Update();
        if (IntroFrameDelay > 0)
        {
            if (--IntroFrameDelay > 0)
                return;
            // Content that would fail in play stops the start here, before the first screen, with the place of each fault.
            if (ChecksTables && !TableCheck.Passes())
                return;
            InitObjects();
        }
        GameStateManager.Update();
        SceneControllerManager.OnUpdate();
        ProductionManager.Existing?.Update();
        AIManager.Existing?.Update();
    }

    public override void OnBackPress() { }

    public override void OnAppPause(bool quitting) => GameStateManager.OnAppPause();

    public override void OnAppResume() => GameStateManager.OnAppResume();

    static void OnTablesLoaded()
    {
        OnAwake();
        var hooks = Launch.Hooks;
        hooks.OnUpdate = OnUpdate;
        hooks.OnLateUpdate = OnLateUpdate;
        hooks.OnFixedUpdate = OnFixeUpdate;
        hooks.OnApplicationQuitAction = OnApplicationQuit;
    }

    /// <summary>Before the log-on screen there is no record, and none must be made here: the tables may not be in yet.</summary>
    static void SaveData()
    {
        UserDataManager.Existing?.Offline();
        UserDataManager.Existing?.SaveData();
    }

    void InitObjects()
    {
        // The first screens are made here. One whose template cannot be made would leave the window dark.
        try
        {
            GameStateManager.Init();
        }
        catch (InvalidDataException error) when (TemplateFault.Of(error) is { File: { } file })
        {
            StartFailure.Report(file, error.Message);
            return;
        }
        UIManager.Init();
        StateManager.IsActionAndUpdateBlocked = false;
    }

    void LateUpdate()
    {
        StateManager.AfterUpdate();
        GameStateManager.OnLateUpdate();
        SceneControllerManager.OnLateUpdate();
        TimerManager.getInstance.Update();
    }

    void OnDestroy()
    {
        if (!IsSignin)
            return;
        TimerManager.getInstance.Dispose();
        AIManager.getInstance.Dispose();
        GameResManager.getInstance.Dispose();
        BuildingGroupManager.getInstance.Dispose();
    }

    sealed class Statics
    {
        public Main? Instance;
        public bool DownLoadAB;
        public bool DownFinsh = true;
        public bool ChecksTables = true;
    }
}
