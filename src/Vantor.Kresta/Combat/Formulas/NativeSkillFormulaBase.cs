namespace Vantor.Kresta;

/// <summary>Works out the damage of one hit, without chance or rounding.</summary>
public abstract class NativeSkillFormulaBase(string id)
{
    public string IdString => id;

    public abstract float CountResult(AttackerObj caster, BaseMonster target);

    /// <param name="effectID">0 for a hit that has no row. A row that does not exist does no damage.</param>
    public float GetSkilSettleMent(int effectID, AttackerObj caster, BaseMonster target) =>
        effectID != 0 && !SkillEffectConfigMgr.m_ins.Dic_Datas.ContainsKey(effectID)
            ? 0
            : NativeSkillFormulaManager.getInstance.GetFormalContent(IdString)!.CountResult(caster, target);

    protected static float Soften(float attack, float defence) => attack * 100 / (defence + 100);
}

public sealed class NativeDamageNormalHitFormula() : NativeSkillFormulaBase(ConstData.SKILL_FORMULA_DAMAGE)
{
    public override float CountResult(AttackerObj caster, BaseMonster target) => Soften(caster.GetAttackValue(), target.GetPDefense());
}

public sealed class NativeMagicNormalHitFormula() : NativeSkillFormulaBase(ConstData.SKILL_FORMULA_MAGICDAMAGE)
{
    public override float CountResult(AttackerObj caster, BaseMonster target) => Soften(caster.GetAttackValue(), target.GetMDefense());
}
