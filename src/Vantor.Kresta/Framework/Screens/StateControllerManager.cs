namespace Vantor.Kresta;

/// <summary>Makes and destroys the screens' scene and UI objects, and steps the logic of those that are visible.</summary>
public sealed class StateControllerManager(Node ui) : CommonControllerLogic(ui)
{
    readonly List<BaseGameState> LoadedStates = [];

    public UiRect TransformRootUIMain { get; private set; } = null!;
    public UiRect TransformRootUIOverlay { get; private set; } = null!;
    public UiRect TransformRootUIHome { get; private set; } = null!;

    public override void BlindUI()
    {
        TransformRootUIMain = Parent.Bind<UiRect>("MainCanvas");
        TransformRootUIOverlay = Parent.Bind<UiRect>("Guide");
        TransformRootUIHome = Parent.Bind<UiRect>("MainHomeCanvas");
    }

    public void InstantiateState(BaseGameState state)
    {
        LoadState(state, state.Data!);
        LoadedStates.Add(state);
        for (var i = 0; i < LowestUncovered(); i++)
            Show(LoadedStates[i], false);
        state.ScneControllerLogic?.OnAwake();
        state.UIControllerLogic?.OnAwake();
    }

    public void DestroyState(BaseGameState state)
    {
        state.IsVisible = false;
        state.OnUnload();
        state.ScenceObj?.Destroy();
        state.UIControllerObj?.Destroy();
        (state.ScenceObj, state.UIControllerObj) = (null, null);
        LoadedStates.Remove(state);
        for (var i = LowestUncovered(); i < LoadedStates.Count; i++)
            Show(LoadedStates[i], true);
    }

    public void OnUpdate() => StepVisible(static state =>
    {
        state.ScneControllerLogic?.OnUpdate();
        state.UIControllerLogic?.OnUpdate();
    });

    public void OnLateUpdate() => StepVisible(static state =>
    {
        state.ScneControllerLogic?.OnLateUpdate();
        state.UIControllerLogic?.OnLateUpdate();
    });

    static void Show(BaseGameState state, bool visible)
    {
        state.IsVisible = visible;
        state.UIControllerObj?.IsActive = visible;
    }

    static Node? Instantiate(string name, Node? parent)
    {
        if (name.Length == 0)
            return null;
        var template = Stage.Assets.Load<Template>(name);
        if (template is null)
            Log.Fault($"There is no template '{name}'.");
        return template?.Instantiate(parent);
    }

    /// <summary>The place of the topmost full screen, which hides all below it.</summary>
    int LowestUncovered() => Math.Max(LoadedStates.FindLastIndex(static state => state.Data!.IsFullscreen), 0);

    void LoadState(BaseGameState state, StatesData.StateData data)
    {
        // Drawn below an overlay, the top screen would take every action and no click.
        var isOverlay = data.OverlayUI || LoadedStates.Exists(static below => below.Data!.OverlayUI);
        var root = isOverlay ? TransformRootUIOverlay : data.HomeUI ? TransformRootUIHome : TransformRootUIMain;
        state.ScenceObj = Instantiate(data.ScenceUri, null);
        state.UIControllerObj = (UiRect?)Instantiate(data.ControlUri, root);
        state.IsVisible = state.UIControllerObj is not null;
        if (state.UIControllerObj is { } screen)
            MakeLayer(screen);
    }

    /// <summary>
    /// Makes a screen a layer, so that its coming and going, and its being covered and uncovered, hold off a double-click.
    /// </summary>
    static void MakeLayer(Node screen)
    {
        if (screen.Get<CanvasGroup>() is { } group)
            group.HoldsOff = true;
        else
            screen.Add(new CanvasGroup { HoldsOff = true });
    }

    void StepVisible(Action<BaseGameState> step)
    {
        // By index, since a step may open or close a screen.
        for (var i = 0; i < LoadedStates.Count; i++)
            if (LoadedStates[i].IsVisible)
                step(LoadedStates[i]);
    }
}
