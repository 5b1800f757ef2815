namespace Vantor.Kresta;

public enum EnuMouseDirection { Null, Left, Right, Up, Down }

/// <summary>
/// Drives a rig whose camera looks down on ground in the x–z plane. A held pointer pans it like a joystick, and a pinch or the
/// wheel zooms it. The ground needs colliders on the layers "GroundCollider" and "Water".
/// </summary>
public sealed partial class CameraParamController : Script
{
    const float GroundReach = 100, WaterReach = 1000;
    const float ReferenceWidth = 1334, ReferenceHeight = 750;
    const float SideSlack = 0.42f;

    static readonly Vector3 RightLandmark = new(212, 0, -80), LeftLandmark = new(-42, 0, -5.7f);

    public Camera MainCamera { get; private set; } = null!;

    /// <summary>The screen whose shape the view is fitted to at the start.</summary>
    public Vector2 ScreenSize { get; set; } = Stage.Screen.Size;

    /// <summary>The place about which <see cref="ClampCamera1"/> holds the rig.</summary>
    public Vector3 DefaultPos { get; set; }

    /// <summary>Moves the rig once, at the next fixed step.</summary>
    public Vector3 LogicMove { get; set; }

    public float MovePortraitDis { get; set; } = 2;

    /// <summary>The share by which the camera's distance may differ from what it was at the start.</summary>
    public float ScalFactor { get; set; } = 0.3f;

    public float CameraDis { get; private set; }
    public float CameraDis_Tem { get; private set; }
    public float MoveForwardMin { get; private set; }
    public float MoveFrowardMax { get; private set; }

    /// <summary>How far the ground is along the line of sight now; 0 without ground.</summary>
    public float CameraDisTest => CountCameraDisGroup(default);

    float ScreenRatio => ScreenSize.X / ScreenSize.Y;

    public void IniPosition(Vector3 pos) => DefaultPos = pos;

    public void SetCameraXAddValue(float x) => SetCameraXValue(Node.Position.X + x);

    public void SetCameraXValue(float x) => SetCameraXZValue(x, Node.Position.Z);

    public void SetCameraXZValue(float x, float z) => Node.Position = Node.Position with { X = x, Z = z };

    public void ClampCamera1()
    {
        var slack = SideSlack * CameraDis_Tem;
        SetCameraXZValue(
            Math.Min(Math.Max(Node.Position.X, ConstData.LeftUp.X - slack), ConstData.RightUp.X + slack),
            Math.Min(Math.Max(Node.Position.Z, DefaultPos.Z - MovePortraitDis), DefaultPos.Z + MovePortraitDis));
    }

    /// <returns>What <see cref="ClampCamera"/> measures.</returns>
    public (Vector2 Right, Vector2 Left) CameraScClamp(float distance)
    {
        (CameraDis, CameraDis_Tem) = (CameraDis + distance, CameraDis_Tem + distance);
        return ClampCamera();
    }

    /// <summary>Measures how far from the screen's centre the ground's two landmarks appear. It moves nothing.</summary>
    public (Vector2 Right, Vector2 Left) ClampCamera() => (MainCamera.WorldToScreen(RightLandmark), MainCamera.WorldToScreen(LeftLandmark));

    /// <summary>The corners of the view at a distance: upper left, upper right, lower left, lower right.</summary>
    public Vector3[] GetCorners(float distance)
    {
        var height = MathF.Tan(float.DegreesToRadians(MainCamera.FieldOfView / 2)) * distance;
        var (right, up) = (MainCamera.Right * height * ScreenRatio, MainCamera.Up * height);
        var middle = MainCamera.Node.Position + MainCamera.Forward * distance;
        return [middle - right + up, middle + right + up, middle - right - up, middle + right - up];
    }

    protected override void OnCreate() => MainCamera = Node.GetBelow<Camera>().First();

    protected override void OnStart()
    {
        (LogicMove, CameraDis, CameraDis_Tem) = (default, CameraDisTest, 0);
        (MoveForwardMin, MoveFrowardMax) = (CameraDis - CameraDis * ScalFactor, CameraDis + CameraDis * ScalFactor);
        IniCameraView();
        Log.Info($"screenRatio:{ScreenRatio}");
    }

    protected override void OnFixedUpdate()
    {
        var touches = Stage.Input.Touches;
        if (touches is [] or [{ Phase: TouchPhase.Ended }, ..])
            m_MousePosOld = null;
        else if (touches.Count == 1)
            Press(touches[0].Position);
        if (LogicMove != default)
            ApplyLogicMove();
        UpdateSceneZoom(touches);
    }

    static Hit? Cast(Ray ray, float reach, string layer) => Stage.Physics.Raycast(ray, reach, Stage.Scene.LayerMask(layer));

    static Vector3? WaterPoint(Ray ray) => Cast(ray, WaterReach, "Water")?.Point;

    float CountCameraDisGroup(Vector3 offset) =>
        Cast(new(MainCamera.Node.Position + offset, MainCamera.Forward), GroundReach, "GroundCollider")?.Distance ?? 0;

    void IniCameraView() => MainCamera.FieldOfView *= MathF.Round(ReferenceWidth / ScreenSize.X * ScreenSize.Y) / ReferenceHeight;

    void ApplyLogicMove()
    {
        var clamped = Math.Clamp(CameraDis, MoveForwardMin, MoveFrowardMax);
        if (clamped != CameraDis)
            (CameraDis, CameraDis_Tem) = (clamped, MathF.CopySign(clamped * ScalFactor, CameraDis - clamped));
        Node.Position += LogicMove;
        LogicMove = default;
    }
}
