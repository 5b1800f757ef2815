namespace Vantor.Kresta;

/// <summary>Is lobbed at where its target stands, and strikes it on coming down. A longer flight goes much higher.</summary>
public sealed class RouteParabola : RouteBase
{
    const float G = 2;

    Vector3 Dir;
    float VericalSpeed;
    float PassTime;
    float flightTime;

    protected override void IniRoute()
    {
        var way = MyBullet.Target.Position - MyBullet.Position;
        flightTime = way.Length() / MyBullet.Speed;
        (VericalSpeed, PassTime) = (G * (flightTime * 0.5f), 0);
        MyBullet.Forward = Dir = way.Normalized();
    }

    protected override void Trace(float deltalTime)
    {
        PassTime += deltalTime;
        // The rise is a distance for each frame, not for each second.
        var step = Dir * MyBullet.Speed * deltalTime + Vector3.UnitY * (VericalSpeed - PassTime * G);
        MyBullet.Position += step;
        MyBullet.Forward = step.Normalized();
    }

    protected override bool IsAttack() => PassTime > 0 && PassTime >= flightTime;
}
