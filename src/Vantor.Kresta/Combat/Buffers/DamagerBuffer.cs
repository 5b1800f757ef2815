/*
 * Deals repeated damage to the monster that holds the buffer. BufferBase.Ini runs ExData, which
 * reads the interval, the growth and the kind of damage, and then Effect, so the first hit lands
 * on arrival and Upate brings the later ones. DamagerBuffer.Effect decides whether a tick may hit,
 * and CountDmage deals it and raises the count for the next.
 */
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>Hits every "inter" seconds, and "times" percent harder with each of its first "max" ticks.</summary>
public abstract class BufferChangeValue : BufferBase
{
    static readonly Oparam<float> Interval = Oparam.Number(ConstData.INTER);
    static readonly Oparam<float> Growth = Oparam.Percent(ConstData.Key_Times) with { Optional = true };
    static readonly Oparam<int> GrowingTicks = Oparam.Whole(ConstData.Key_Max) with { Optional = true, NeededWith = ConstData.Key_Times };
    static readonly Oparam<bool> Magic = Oparam.Magic;

    string ValueType = ConstData.TYPE_EFFECT_DAMAGE;
    float InTimes;
    int TimeMax;
    int timeCount;

    protected override void ExData(JsonElement data)
    {
        (IntervalTime, timeCount) = (Interval.Of(data), 0);
        (InTimes, TimeMax) = Growth.In(data) ? (Growth.Of(data), GrowingTicks.Of(data)) : (0, 0);
        ValueType = Magic.Of(data, false) ? ConstData.TYPE_EFFECT_MAGICDAMAGE : ConstData.TYPE_EFFECT_DAMAGE;
    }

    protected void CountDmage(BaseMonster monster)
    {
        SkillUnitl.CountHitValue(Caster, monster, CasterID, BattleBuffSetting.Oparams, ValueType, InTimes * timeCount);
        GameEventManager.BindViewSkillFXEvent(CasterID, monster.InstanceID, BattleBuffSetting.Fx, EnuAttackType.Type_Melee, null);
        // Raised after the hit, so the first tick has no bonus: with InTimes 0.2 and TimeMax 3 the
        // bonuses run 0, 0.2, 0.4, 0.6, 0.6. Without growth TimeMax is 0, which holds the count at
        // 0.
        timeCount = Math.Min(timeCount + 1, TimeMax);
    }
}

public class DamagerBuffer : BufferChangeValue
{
    protected override void Effect()
    {
        // The pool has made its caster into another tower, whose attack is not this buffer's to use.
        if (Caster.InstanceID != CasterID)
            InEffect();
        else if (Owner is BaseMonster { HP: > 0 } monster)
        {
            CountDmage(monster);
            SkillUnitl.ReportKill(monster.InstanceID);
        }
    }
}

public sealed class LockDamageBuffer : DamagerBuffer;
