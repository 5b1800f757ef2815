namespace Vantor.Kresta;

/// <summary>The flight of one bullet.</summary>
public abstract class RouteBase
{
    AttackCallBack? CallBack;
    float DelayTime;

    public delegate bool AttackCallBack(CommonObj target, SkillConfig skillsetting);

    public BulletEntity MyBullet { get; } = new();
    public bool IsDestoryX => MyBullet.IsDestory;
    protected SkillConfig SkillSetting { get; private set; } = null!;

    public void IniBullet(SkillConfig skill, Vector3 pos, Vector3 forward, CommonObj target, float delayTime, AttackCallBack callBack)
    {
        (SkillSetting, DelayTime, CallBack) = (skill, delayTime, callBack);
        MyBullet.Ini(pos, forward, target, skill.BulletSp * GameMapManager.getInstance.GridSize, isHide: delayTime > 0);
        IniRoute();
    }

    public void Update(float dt)
    {
        if (CheckTarget())
        {
            Destory();
            return;
        }
        if (DelayTime > 0)
            MyBullet.IsHide = (DelayTime -= dt) > 0;
        else
            Trace(dt);
        if (!IsAttack())
            return;
        Attacked();
        Destory();
    }

    public void Destory()
    {
        // The effect of a bullet that has ended may already be showing another.
        if (IsDestoryX)
            return;
        (MyBullet.IsDestory, CallBack) = (true, null);
        MyBullet.SetEffectObjActive(false);
    }

    protected virtual void IniRoute() { }

    /// <summary>Whether the target is lost, which ends the flight without a hit.</summary>
    protected virtual bool CheckTarget() => !MyBullet.Target.Enable;

    protected abstract void Trace(float deltalTime);

    /// <summary>Whether the flight is over.</summary>
    protected abstract bool IsAttack();

    protected virtual void Attacked() => Strike(MyBullet.Target);

    protected void Strike(CommonObj monster) => CallBack?.Invoke(monster, SkillSetting);
}
