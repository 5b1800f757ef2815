namespace Vantor.Kresta;

/// <summary>Steers at its target, and strikes when it has passed it.</summary>
public sealed class RouteTrace : RouteBase
{
    Vector3 ToTarget => MyBullet.Target.Position - MyBullet.Position;

    protected override void Trace(float deltalTime)
    {
        MyBullet.Forward = ToTarget.Normalized();
        MyBullet.Position += MyBullet.Forward * MyBullet.Speed * deltalTime;
    }

    // A bullet that lands exactly on a standing monster has no direction left to pass it in.
    protected override bool IsAttack() => Vector3.Dot(MyBullet.Forward, ToTarget) < 0 || MyBullet.Forward == Vector3.Zero;
}
