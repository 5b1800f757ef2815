/*
 * Moves a bullet at constant speed along its Forward, striking through Sweep what it meets.
 */
namespace Vantor.Kresta;

/// <summary>Flies straight until it leaves the grid.</summary>
public sealed class RouteDir : PiercingRoute
{
    public void ResetDir() =>
        MyBullet.Forward = GameUtils.RotateDegree(MyBullet.Forward, float.DegreesToRadians(SkillSetting.BulletDegree));

    protected override void IniRoute()
    {
        base.IniRoute();
        MyBullet.IsDir = true;
    }

    protected override void Trace(float deltalTime)
    {
        var (from, step) = (MyBullet.Position, MyBullet.Forward * MyBullet.Speed * deltalTime);
        MyBullet.Position += step;
        // Looks one step ahead: from 1.0 with a step of 0.2 it covers 1.0 to 1.4. The overlap with
        // the next sweep cannot strike twice.
        Sweep(from, MyBullet.Position + step);
    }

    protected override bool IsAttack() => MyBullet.Forward == Vector3.Zero || GameMapManager.getInstance.IsOutMap(MyBullet.Position);
}
