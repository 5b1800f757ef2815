namespace Vantor.Kresta;

/// <summary>The logic of a screen's UI. It binds its widgets once, as it is made.</summary>
public abstract class UIControllerLogic
{
    protected UIControllerLogic(BaseGameState state) : this(state.GameStateManager, state.UIControllerObj!) =>
        state.UIControllerLogic = this;

    protected UIControllerLogic(KRGameStateManager stateManager, UiRect parent)
    {
        (GameStateManager, Parent) = (stateManager, parent);
        OnAwake();
    }

    public KRGameStateManager GameStateManager { get; }

    /// <summary>The root of the screen's UI; null once that is destroyed.</summary>
    public UiRect Parent { get; private set; }

    public virtual void OnAwake() => IniBindUI();

    public virtual void OnUpdate() { }

    public virtual void OnLateUpdate() { }

    public virtual void OnDestroy() => Parent = null!;

    protected abstract void IniBindUI();
}
