namespace Vantor.Kresta;

/// <summary>What a route and its visual effect both know of a bullet.</summary>
public sealed class BulletEntity
{
    public Vector3 Position;
    public Vector3 Forward;
    public CommonObj Target = null!;
    public float Speed;
    public bool IsDestory;
    public bool IsHide; // it waits for its launch
    public bool IsDir; // it flies straight, so its effect is turned only once
    public bool IsGameObjMove; // its effect follows it
    public Effect? EffectObj;

    public void Ini(Vector3 pos, Vector3 forward, CommonObj target, float sp, bool isHide)
    {
        (Position, Forward, Target, Speed) = (pos, forward, target, sp);
        (IsDestory, IsHide, IsGameObjMove, EffectObj) = (false, isHide, true, null);
    }

    public void SetEffectObjActive(bool f)
    {
        if (EffectObj is null)
            Log.Error("SetEffectObjActive err");
        else
            EffectObj.SetGameObjActive(f);
    }
}
