namespace Vantor.Kresta;

/// <summary>A screen. It lives for the whole run; its objects and their logic only from its load to its unload.</summary>
public abstract class BaseGameState(KRGameStateManager stateManager, StatesData.GameStates gameState)
    : StateManager<BaseGameState, GameAction>.State(stateManager)
{
    public KRGameStateManager GameStateManager { get; } = stateManager;
    public StatesData.GameStates GameState { get; } = gameState;
    public StatesData.StateData? Data { get; set; }
    public string Tag => Data?.Name ?? "";

    /// <summary>Whether its logic takes the per-frame steps.</summary>
    public bool IsVisible { get; set; }

    public Node? ScenceObj { get; set; }
    public UiRect? UIControllerObj { get; set; }
    public UIControllerLogic? UIControllerLogic { get; set; }
    public SceneControllerLogic? ScneControllerLogic { get; set; }

    /// <summary>The camera of its scene, if it has one.</summary>
    public Camera? SceneCamera => ScenceObj is null ? null : UIUtils.FindFunc(ScenceObj, "ScenceCamera")?.Get<Camera>();

    /// <summary>Runs once the templates stand; this is where a screen makes its logic.</summary>
    public virtual void OnLoad(BaseGameState? previousState, object? data) { }

    public virtual void OnUnload()
    {
        UIControllerLogic?.OnDestroy();
        (UIControllerLogic, ScneControllerLogic) = (null, null);
    }

    public override void OnEnter(BaseGameState? previousState, object? data)
    {
        var ui = GameStateManager.UIManager;
        if (ScenceObj is null)
            ui.EnableUICamera();
        else if (SceneCamera is { } camera)
        {
            ui.SetMainCamera(camera, SceneControllerLogic.DefaultCameraDepth);
            if (!camera.Stack.Contains(ui.UICamera))
                camera.Stack.Add(ui.UICamera);
        }
    }

    public override void OnExit(BaseGameState? nextState, object? data) { }

    public override void OnAction(GameAction action, object? data) => GameStateManager.FireUnhandledAction(action, data);

    /// <summary>Goes back to the screen below.</summary>
    protected void Close() => ChangeState(null);
}
