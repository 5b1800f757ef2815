/*
 * Maps kinds of damage to formula objects, which RegisterX must fill in before the first lookup.
 */
namespace Vantor.Kresta;

public enum EffetctType { HP_EFFECT = 1, HP_MG_EFFECT, HP_EFFECTSUCCESION }

/// <summary>The formula of each kind of damage.</summary>
public sealed class SkillFormlaManger : GamePlay.Code.SingletonX<SkillFormlaManger>
{
    readonly Dictionary<EffetctType, NativeSkillFormulaBase> DicSkillFormulaX = [];

    public void RegisterX()
    {
        DicSkillFormulaX[EffetctType.HP_EFFECT] = new NativeDamageNormalHitFormula();
        DicSkillFormulaX[EffetctType.HP_MG_EFFECT] = new NativeMagicNormalHitFormula();
    }

    /// <summary>
    /// Throws KeyNotFoundException for a kind that RegisterX does not enter, such as
    /// HP_EFFECTSUCCESION, and for every kind after Destory.
    /// </summary>
    public NativeSkillFormulaBase GetSkillFormulaX(EffetctType type) => DicSkillFormulaX[type];

    public void Destory() => DicSkillFormulaX.Clear();

    public override void Dispose() => Destory();
}
