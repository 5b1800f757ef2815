using System.Runtime.CompilerServices;

namespace Vantor.Kresta;

/// <summary>An own copy of an area query, which an effect applied to one of its monsters cannot overwrite.</summary>
[InlineArray(ConstData.ArraySizeMonster)]
public struct MonstersAround
{
    CommonObj? first;

    public MonstersAround(Vector3 center, float radius) =>
        GameObjManager.getInstance.GetTargets(center, radius, GameObjType.Monster).CopyTo(this);
}

/// <summary>Deals the hit on the struck monster to those around it, and with "itarget" 1 to that monster too.</summary>
public sealed class RangeDamage : SkillEffectComBase
{
    static readonly Oparam<int> Including = Oparam.Whole(ConstData.Key_Itarget);
    static readonly Oparam<bool> Magic = Oparam.Magic;

    public override float Effect(in Strike strike)
    {
        var spared = Including.Of(strike.Oparams) == 1 ? null : strike.Target;
        var damage = strike.Hit(Magic.Of(strike.Oparams, false));
        foreach (var obj in new MonstersAround(strike.Target.Position, strike.Radius))
        {
            if (obj is not BaseMonster monster || monster == spared)
                continue;
            monster.HP -= damage;
            strike.TargetList.Add(monster.InstanceID);
        }
        return -damage;
    }
}

/// <summary>Applies the row "settingId" to the monsters around the struck one, and with "itarget" 1 to that one too.</summary>
public sealed class RangeBufferComp : SkillEffectComBase
{
    static readonly Oparam<int> Including = Oparam.Whole(ConstData.Key_Itarget);
    static readonly Oparam<int> Applied = Oparam.Id<SkillEffectConfig>(ConstData.Key_SettingID);

    public override float Effect(in Strike strike)
    {
        var spared = Including.Of(strike.Oparams) == 1 ? null : strike.Target;
        foreach (var monster in new MonstersAround(strike.Target.Position, strike.Radius))
        {
            if (monster is null || monster == spared)
                continue;
            SkillUnitl.AttackResult(Applied.Of(strike.Oparams), strike.Caster, monster, strike.TargetList);
            // The row may have been one of damage, and then its kills must be reported.
            if (!strike.TargetList.Contains(monster.InstanceID))
                strike.TargetList.Add(monster.InstanceID);
        }
        return 0;
    }
}
