using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>An effect that an object holds for a time. It acts at once on arrival.</summary>
public abstract class BufferBase
{
    float CountTime;

    public BufferConfig BattleBuffSetting { get; private set; } = null!;
    public int BufferID => BattleBuffSetting.Id;
    public string Type => BattleBuffSetting.Type;
    public int InstanceID { get; private set; }
    public int CasterID { get; private set; }

    /// <summary>Seconds left.</summary>
    public float KeepTimeLimit { get; set; }

    /// <summary>Whether it has ended.</summary>
    public bool IsInEffect { get; private set; }

    protected CommonObj Owner { get; private set; } = null!;
    protected CommonObj Caster { get; private set; } = null!;
    protected int SkillLv { get; private set; }

    /// <summary>Seconds between its ticks, if it acts more than once.</summary>
    protected float? IntervalTime { get; set; }

    public void Ini(CommonObj obj, int sLv, BufferConfig row, CommonObj caster)
    {
        (Owner, SkillLv, BattleBuffSetting, Caster, CasterID) = (obj, sLv, row, caster, caster.InstanceID);
        (KeepTimeLimit, CountTime, IsInEffect, InstanceID) = (row.Time, 0, false, IDManager.getInstance.GetGlobalID);
        ExData(row.Oparams);
        Effect();
        GameEventManager.BindViewBufferEvent(obj.InstanceID, row.Fx, InstanceID);
    }

    /// <summary>A buffer without a time neither ticks nor runs out.</summary>
    public void Upate(float detTime)
    {
        if (IsInEffect || KeepTimeLimit <= 0)
            return;
        if (IntervalTime is { } interval && interval <= CountTime)
        {
            CountTime -= interval;
            Effect();
        }
        CountTime += detTime;
        if ((KeepTimeLimit -= detTime) <= 0)
            InEffect();
    }

    /// <summary>Ends it. Its holder drops it at the next update.</summary>
    public virtual void InEffect() => (KeepTimeLimit, IsInEffect) = (0, true);

    /// <summary>Another of its kind has come that adds to it.</summary>
    public virtual void OverLay() { }

    protected abstract void ExData(JsonElement data);

    protected abstract void Effect();
}
