/*
 * Holds one instance of each damage formula under its IdString; Ini must run before
 * GetSkilSettleMent is used, as that relies on finding its formula here.
 */
namespace Vantor.Kresta;

/// <summary>The formulas by their ids.</summary>
public sealed class NativeSkillFormulaManager : GamePlay.Code.SingletonX<NativeSkillFormulaManager>
{
    Dictionary<string, NativeSkillFormulaBase> DicList = [];

    public void Ini() => DicList = new NativeSkillFormulaBase[] { new NativeDamageNormalHitFormula(), new NativeMagicNormalHitFormula() }
        .ToDictionary(formula => formula.IdString);

    public NativeSkillFormulaBase? GetFormalContent(string idst) => DicList.GetValueOrDefault(idst);

    public void Destory() => DicList.Clear();
}
