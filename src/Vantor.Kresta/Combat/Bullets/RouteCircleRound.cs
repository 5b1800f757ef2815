namespace Vantor.Kresta;

/// <summary>A boomerang: slows to a stop, comes back ever faster, and strikes each monster once on either way.</summary>
public sealed class RouteCircleRound : PiercingRoute
{
    /// <summary>World units a second, each second.</summary>
    const float Pull = 6;

    Vector3 OrPos, OrDir;
    float ASS; // the change of speed so far
    bool forwadFlage;

    float AS => forwadFlage ? -Pull : Pull;

    protected override void IniRoute()
    {
        base.IniRoute();
        (OrPos, OrDir, ASS, forwadFlage) = (MyBullet.Position, MyBullet.Forward, 0, true);
    }

    protected override void Trace(float deltalTime)
    {
        ASS += AS * deltalTime;
        var from = forwadFlage ? OrPos : MyBullet.Position;
        var speed = MyBullet.Speed + ASS;
        var nextSpeed = speed + AS * deltalTime;
        MyBullet.Position += MyBullet.Forward * Math.Max(speed, 0) * deltalTime;
        Sweep(from, MyBullet.Position + MyBullet.Forward * Math.Max(nextSpeed, 0) * deltalTime);
        if (nextSpeed > 0 || !forwadFlage)
            return;
        (forwadFlage, ASS, MyBullet.Speed, MyBullet.Forward) = (false, 0, 0, -MyBullet.Forward);
        ListObjInstanceid.Clear();
    }

    protected override bool IsAttack() => !forwadFlage && Vector3.Dot(OrDir, MyBullet.Position - OrPos) <= 0;
}
