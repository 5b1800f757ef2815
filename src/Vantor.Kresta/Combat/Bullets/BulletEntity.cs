namespace Vantor.Kresta;

/// <summary>What a route and its visual effect both know of a bullet.</summary>
public sealed class BulletEntity
{
    Vector3 start;
    float reach;

    public Vector3 Position;
    public Vector3 Forward;
    public CommonObj Target = null!;
    public float Speed;
    public bool IsDestory;
    public bool IsHide; // it waits for its launch
    public bool IsDir; // it flies straight, so its effect is turned only once
    public bool IsGameObjMove; // its effect follows it
    public Effect? EffectObj;

    /// <summary>From the middle of the tower, where the flight begins, to its top, where the picture does.</summary>
    public Vector3 Muzzle;

    /// <summary>Where the bullet is drawn: it sinks from the muzzle to its true course on the way to the target.</summary>
    public Vector3 ShownPosition => Shown(Position);

    public Vector3 ShownForward => IsDir ? Forward : (Shown(Position + Forward * 0.01f) - ShownPosition).Normalized();

    public void Ini(Vector3 pos, Vector3 forward, CommonObj target, float sp, bool isHide)
    {
        (Position, Forward, Target, Speed) = (pos, forward, target, sp);
        (IsDestory, IsHide, IsGameObjMove, EffectObj) = (false, isHide, true, null);
        (start, reach, Muzzle) = (pos, Math.Max(Vector3.Distance(pos, target.Position), 1), default);
    }

    public void SetEffectObjActive(bool f)
    {
        if (EffectObj is null)
            Log.Error("SetEffectObjActive err");
        else
            EffectObj.SetGameObjActive(f);
    }

    Vector3 Shown(Vector3 point) => point + Muzzle * Math.Max(1 - Vector3.Distance(start, point) / reach, 0);
}
