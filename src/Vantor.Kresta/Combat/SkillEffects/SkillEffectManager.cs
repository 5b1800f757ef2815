namespace Vantor.Kresta;

/// <summary>Knows the component class of each kind of effect row.</summary>
public sealed class SkillEffectManager : GamePlay.Code.SingletonX<SkillEffectManager>
{
    readonly Dictionary<string, Type> DicSkillEffect = [];

    public IReadOnlyCollection<string> Kinds => DicSkillEffect.Keys;

    public void Ini()
    {
        AddSkillEffect<HPEffectComp>(ConstData.TYPE_EFFECT_DAMAGE);
        AddSkillEffect<HPMagicEffect>(ConstData.TYPE_EFFECT_MAGICDAMAGE);
        AddSkillEffect<AddBufferEffectComp>(ConstData.TYPE_EFFECT_ADD_BUFF);
        AddSkillEffect<HPEffectSuccessionComp>(ConstData.TYPE_EFFECT_DAMAGESUCCESSION);
        AddSkillEffect<HPEffectBoomerang>(ConstData.TYPE_EFFECT_DAMAGEBOOMERANGE);
        AddSkillEffect<RangeDamage>(ConstData.TYPE_EFFECT_RANGEDAMAGE);
        AddSkillEffect<AddTrapEffectComp>(ConstData.TYPE_EFFECT_ADD_TRAP);
        AddSkillEffect<AddTrapAloneEffectComp>(ConstData.TYPE_EFFECT_ADDTRAPALONE);
        AddSkillEffect<HPMagicEffectChargeComp>(ConstData.TYPE_EFFECT_MAGICDMAGECHARGE);
        AddSkillEffect<AddBufferEffectLockComp>(ConstData.TYPE_EFFECT_ADD_BUFF_LockTarget);
        AddSkillEffect<HPEffectIceBlade>(ConstData.TYPE_EFFECT_DAMAGEICEBLADE);
        AddSkillEffect<RangeBufferComp>(ConstData.TYPE_EFFECT_RANGEBUFFER);
        AddSkillEffect<AddTrapOnceEffectComp>(ConstData.TYPE_EFFECT_ADD_TRAPONE);
        AddSkillEffect<HPEffectPressComp>(ConstData.TYPE_EFFECT_DAMAGEPRESS);
    }

    /// <summary>A component from the pool, for the caller to set up and to give back.</summary>
    public SkillEffectComBase GetSkillEffect(string effect) => (SkillEffectComBase)PoolManager.AcquireObject(DicSkillEffect[effect]);

    void AddSkillEffect<T>(string type) where T : SkillEffectComBase, new() => DicSkillEffect[type] = typeof(T);
}
