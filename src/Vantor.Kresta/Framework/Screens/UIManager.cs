/*
 * Binds the UI camera and both canvases, and points the canvases at one camera at a time. BlindUI
 * has to fill the properties before the other methods use them. BaseGameState.OnEnter chooses
 * between a scene's camera and the UI camera.
 */
namespace Vantor.Kresta;

/// <summary>The UI camera, and the two canvases that are drawn through it or through a screen's own camera.</summary>
public sealed class UIManager(Node ui) : CommonControllerLogic(ui)
{
    public Camera UICamera { get; private set; } = null!;
    public Canvas MainCanvas { get; private set; } = null!;
    public Canvas OverlayCanvas { get; private set; } = null!;
    public Camera? CurrentCamera { get; private set; }

    public override void BlindUI()
    {
        UICamera = Parent.Bind<Camera>("UICamera");
        MainCanvas = Parent.Bind<Canvas>("UICanvas");
        OverlayCanvas = Parent.Bind<Canvas>("OverlayCanvas");
    }

    public void Init() => UICamera.IsOverlay = true;

    public void SetMainCamera(Camera camera, float depth)
    {
        // Both canvases lie at the same distance from the camera.
        MainCanvas.PlaneDistance = OverlayCanvas.PlaneDistance = depth;
        MainCanvas.Camera = OverlayCanvas.Camera = CurrentCamera = camera;
    }

    /// <summary>
    /// Leaves CurrentCamera and the plane distances as the last SetMainCamera set them.
    /// </summary>
    public void EnableUICamera()
    {
        MainCanvas.Camera = OverlayCanvas.Camera = UICamera;
        UICamera.IsEnabled = true;
    }
}
