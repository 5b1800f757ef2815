namespace Vantor.Engine;

/// <summary>An orthographic view. The base camera draws the scene, and then each camera on its stack draws over it.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float ViewSize { get; set; } = Stage.Height / Stage.PixelsPerUnit / 2;

    /// <summary>Degrees; for a rig that reasons about its lens. The projection does not use it.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The line of sight for rays and point conversions. Pictures are always drawn as seen along z.</summary>
    public Vector3 Forward { get; set; } = Vector3.UnitZ;

    public Color Background { get; set; } = Color.Black;

    /// <summary>An overlay draws only from a base camera's stack, and only the nodes on its own layer.</summary>
    public bool IsOverlay { get; set; }

    public List<Camera> Stack { get; } = [];

    public Vector3 Right => Vector3.Cross(Vector3.UnitY, Forward).Normalized() is var right && right != default ? right : Vector3.UnitX;
    public Vector3 Up => Vector3.Cross(Forward, Right);
    public float PixelsPerUnit => Stage.Height / (ViewSize * 2);

    internal Matrix3x2 WorldToScreenMatrix => Matrix3x2.CreateTranslation(-Node.Position.XY()) * Matrix3x2.CreateScale(PixelsPerUnit);

    public Vector2 WorldToScreen(Vector3 world)
    {
        var offset = world - Node.Position;
        return new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up)) * PixelsPerUnit;
    }

    public Vector3 ScreenToWorld(Vector2 screen, float depth = 0) =>
        Node.Position + (Right * screen.X + Up * screen.Y) / PixelsPerUnit + Forward * depth;

    public Ray ScreenToRay(Vector2 screen) => new(ScreenToWorld(screen), Forward);

    private protected override void Register(bool live) => Stage.Scene.Cameras.Keep(this, live);
}
