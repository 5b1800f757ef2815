using System.Text.Json;

namespace Vantor.Kresta;

public enum EffectSubType { Inv, HP_ADD, HP_SUB }

/// <summary>One use of an effect row.</summary>
/// <param name="EffectID">0 for a tick of damage over time, which has no row.</param>
/// <param name="TargetList">Takes the ids of other monsters that are hurt, for the caller to report.</param>
public readonly record struct Strike(int EffectID, CommonObj Caster, CommonObj Target, List<int> TargetList, JsonElement Oparams)
{
    public SkillEffectConfig Row => SkillEffectConfigMgr.m_ins.Dic_Datas[EffectID];
    public BaseMonster Monster => (BaseMonster)Target;

    /// <summary>The row's radius, in world units.</summary>
    public float Radius => Row.Atk_range * GameMapManager.getInstance.GridSize;

    public AttackRecordComp Record =>
        Caster.Record ?? throw new InvalidDataException($"Effect {EffectID} needs its tower to keep a record.");

    /// <summary>The caster's plain hit on the target.</summary>
    public float Hit(bool magic = false) => SkillFormlaManger.getInstance
        .GetSkillFormulaX(magic ? EffetctType.HP_MG_EFFECT : EffetctType.HP_EFFECT)
        .GetSkilSettleMent(EffectID, (AttackerObj)Caster, Monster);

    /// <returns>The change in the target's hit points.</returns>
    public float Hurt(float damage)
    {
        Monster.HP -= damage;
        return -damage;
    }
}

/// <summary>Applies an effect row. One that is left with a duration is kept and updated by whoever ran it.</summary>
public abstract class SkillEffectComBase
{
    public float Duration { get; protected set; }
    public bool IsDestory { get; private set; }

    public virtual void Ini() => (Duration, IsDestory) = (0, false);

    /// <returns>The change in hit points, or the <see cref="BufferType"/> of a buffer, or 0.</returns>
    public abstract float Effect(in Strike strike);

    public virtual void Update(float time)
    {
        if (Duration > 0 && (Duration -= time) <= 0)
            Destory();
    }

    public virtual void Destory() => (Duration, IsDestory) = (0, true);
}
