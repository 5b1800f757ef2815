/*
 * Turns a tower's attack into bullets in flight. AttackTarget picks the launch by the skill's
 * BulletTrail, and each launch takes a route from the pool, sets it up, announces its effect and
 * adds it to ListRoute. OnUpdate then moves the routes, which report their hits through onStrike,
 * and gives back those that have ended. OnDestory ends and returns whatever is still flying.
 */
using System.Collections.Immutable;

namespace Vantor.Kresta;

public enum EnuRouteType { Type_None = -1, Type_Dir, Type_Trace, Type_Parabola, Type_CricleRound }

public enum EnuPoolType { Type_Route, Type_Effect, Type_Parabola, Type_Dir }

/// <summary>Launches a tower's bullets and moves them. They do not outlive it.</summary>
public sealed class RemoteAttackComp : BaseAttackComp
{
    const float RadiansPerDegree = 0.017453292f;

    /// <summary>The places of a fan, in steps of the skill's angle.</summary>
    static readonly ImmutableArray<int> ArryIndex = [0, 1, -1, 2, -2];

    readonly List<RouteBase> ListRoute = [];
    readonly RouteBase.AttackCallBack onStrike;

    public RemoteAttackComp() => onStrike = AttackedResult;

    BaseTower Tower => (BaseTower)Owner;

    /// <summary>The tower's moving part, which is drawn facing left.</summary>
    Node? Top => Owner.GameObj?.Find("top");

    /// <summary>All levels of a tower sound like the first.</summary>
    int ShotSoundID => Owner.TableID / 10 * 10;

    FXPlayConfig Fx => FXPlayConfigMgr.m_ins.Dic_Datas[SkillSetting.Fx];

    public override void OnUpdate(float time)
    {
        for (var i = 0; i < ListRoute.Count;)
        {
            // A route that ends during its Update stays listed until the next call. The index
            // advances only past a route that is kept, as removal shifts the next one into its
            // place.
            if (!ListRoute[i].IsDestoryX)
            {
                ListRoute[i++].Update(time);
                continue;
            }
            PoolManager.ReleaseObject(ListRoute[i]);
            ListRoute.RemoveAt(i);
        }
    }

    public override void OnDestory()
    {
        foreach (var route in ListRoute)
        {
            // Ended before its release, so that its effect is hidden and its callback dropped.
            route.Destory();
            PoolManager.ReleaseObject(route);
        }
        ListRoute.Clear();
    }

    public void PlayEffect() =>
        GameEventManager.BindViewSkillFXEvent(Target.InstanceID, Owner.InstanceID, SkillSetting.Fx, EnuAttackType.Type_Melee, null);

    protected override void AttackTarget()
    {
        // The cooldown starts whether or not a bullet follows: AddRouteTrace launches none when it
        // finds no monster.
        Tower.SetAttackCD(SkillSetting.Id, SkillManager.GetConfigSkillCD(Tower));
        var aim = (Target.Position - Owner.Position).Normalized();
        Top?.LocalScale = new(aim.X > 0 ? -1 : 1, 1);
        switch ((EnuRouteType)SkillSetting.BulletTrail)
        {
            case EnuRouteType.Type_Dir: AddRouteDir(aim, SkillSetting.Buttle_Num); break;
            case EnuRouteType.Type_Trace: AddRouteTrace(aim, SkillSetting.Buttle_Num); break;
            case EnuRouteType.Type_Parabola: Launch<RouteParabola>(aim, Target); break;
            case EnuRouteType.Type_CricleRound: Launch<RouteCircleRound>(aim, Target); break;
        }
        GamePlayUtils.PlayBattleVoice(ShotSoundID);
    }

    /// <summary>
    /// With 3 bullets and a BulletDegree of 15 the fan is 0, 15 and -15 degrees from the aim.
    /// Bullets beyond the five places are not launched.
    /// </summary>
    void AddRouteDir(Vector3 aim, int num)
    {
        for (var i = 0; i < Math.Min(num, ArryIndex.Length); i++)
        {
            var forward = GameUtils.RotateDegree(aim, SkillSetting.BulletDegree * ArryIndex[i] * RadiansPerDegree);
            Launch<RouteDir>(forward, Target).IsGameObjMove = Fx.BindingTarget == ViewManager.AtPosition;
        }
    }

    /// <summary>One bullet each for the first monsters in range, which need not include the tower's target.</summary>
    void AddRouteTrace(Vector3 aim, int num)
    {
        var registry = GameObjManager.getInstance;
        registry.ReSetUniqueData();
        for (var i = 0; i < num && registry.GetUniqueTarget(Owner.Position, Tower.AttackDis, GameObjType.Monster) is { } target; i++)
            Launch<RouteTrace>(aim, target);
    }

    BulletEntity Launch<T>(Vector3 forward, CommonObj target) where T : RouteBase, new()
    {
        var delay = Fx.Delay;
        var route = PoolManager.AcquireObject<T>();
        // Comes before the two steps below, because BulletEntity.Ini resets Muzzle and clears
        // EffectObj.
        route.IniBullet(SkillSetting, Owner.Position, forward, target, delay, onStrike);
        route.MyBullet.Muzzle = Top?.LocalPosition ?? default;
        GameEventManager.BindViewSkillFXEvent(
            target.InstanceID, Owner.InstanceID, SkillSetting.Fx, EnuAttackType.Type_Remote, route.MyBullet);
        ListRoute.Add(route);
        return route.MyBullet;
    }
}
