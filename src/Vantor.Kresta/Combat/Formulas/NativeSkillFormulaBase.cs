using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>Works out the damage of one hit, without chance or rounding.</summary>
public abstract class NativeSkillFormulaBase(string id)
{
    readonly Dictionary<JsonElement, (float Rate, float LevelRate)> DicTemData = [];

    public string IdString => id;

    public abstract float CountResult(AttackerObj caster, BaseMonster target);

    /// <param name="effectID">0 for a hit that has no row. A row that does not exist does no damage.</param>
    public float GetSkilSettleMent(int effectID, AttackerObj caster, BaseMonster target) =>
        effectID != 0 && !SkillEffectConfigMgr.m_ins.Dic_Datas.ContainsKey(effectID)
            ? 0
            : NativeSkillFormulaManager.getInstance.GetFormalContent(IdString)!.CountResult(caster, target);

    /// <summary>Parses the rates in a row's parameters, the first time that it is given them.</summary>
    public (float Rate, float LevelRate) SetTempValue(JsonElement data) => DicTemData.TryGetValue(data, out var rates)
        ? rates
        : DicTemData[data] = (data.Float(ConstData.Key_Rate), data.Float(ConstData.Key_LevelRate));

    public void Clear() => DicTemData.Clear();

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
