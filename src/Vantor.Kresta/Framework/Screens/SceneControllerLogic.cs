namespace Vantor.Kresta;

/// <summary>The logic of a screen's scene.</summary>
public class SceneControllerLogic
{
    public const float DefaultCameraDepth = 1;

    public SceneControllerLogic(BaseGameState state)
    {
        BindInf(state);
        OnAwake();
    }

    /// <summary>Null for a screen without a scene.</summary>
    public Camera StateCamera { get; private set; } = null!;

    public virtual float StateCameraDepth => DefaultCameraDepth;

    public virtual void OnAwake() { }

    public virtual void OnUpdate() { }

    public virtual void OnLateUpdate() { }

    public virtual void BindInf(BaseGameState state) => (state.ScneControllerLogic, StateCamera) = (this, state.SceneCamera!);
}
