using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>Hits every "inter" seconds, and "times" percent harder with each of its first "max" ticks.</summary>
public abstract class BufferChangeValue : BufferBase
{
    string ValueType = ConstData.TYPE_EFFECT_DAMAGE;
    float InTimes;
    int TimeMax;
    int timeCount;

    protected override void ExData(JsonElement data)
    {
        (IntervalTime, timeCount) = (data.Float(ConstData.INTER), 0);
        (InTimes, TimeMax) = data.Has(ConstData.Key_Times) ? (data.Percent(ConstData.Key_Times), data.Int(ConstData.Key_Max)) : (0, 0);
        ValueType = data.IsMagic() ? ConstData.TYPE_EFFECT_MAGICDAMAGE : ConstData.TYPE_EFFECT_DAMAGE;
    }

    protected void CountDmage(BaseMonster monster)
    {
        SkillUnitl.CountHitValue(Caster, monster, CasterID, BattleBuffSetting.Oparams, ValueType, InTimes * timeCount);
        GameEventManager.BindViewSkillFXEvent(CasterID, monster.InstanceID, BattleBuffSetting.Fx, EnuAttackType.Type_Melee, null);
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
