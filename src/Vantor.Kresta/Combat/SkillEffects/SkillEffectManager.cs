namespace Vantor.Kresta;

/// <summary>Knows the component class of each kind of effect row.</summary>
public sealed class SkillEffectManager : GamePlay.Code.SingletonX<SkillEffectManager>
{
    Dictionary<string, Type> DicSkillEffect = [];

    public void Ini() => DicSkillEffect = new()
    {
        [ConstData.TYPE_EFFECT_DAMAGE] = typeof(HPEffectComp),
        [ConstData.TYPE_EFFECT_MAGICDAMAGE] = typeof(HPMagicEffect),
        [ConstData.TYPE_EFFECT_ADD_BUFF] = typeof(AddBufferEffectComp),
        [ConstData.TYPE_EFFECT_DAMAGESUCCESSION] = typeof(HPEffectSuccessionComp),
        [ConstData.TYPE_EFFECT_DAMAGEBOOMERANGE] = typeof(HPEffectBoomerang),
        [ConstData.TYPE_EFFECT_RANGEDAMAGE] = typeof(RangeDamage),
        [ConstData.TYPE_EFFECT_ADD_TRAP] = typeof(AddTrapEffectComp),
        [ConstData.TYPE_EFFECT_ADDTRAPALONE] = typeof(AddTrapAloneEffectComp),
        [ConstData.TYPE_EFFECT_MAGICDMAGECHARGE] = typeof(HPMagicEffectChargeComp),
        [ConstData.TYPE_EFFECT_ADD_BUFF_LockTarget] = typeof(AddBufferEffectLockComp),
        [ConstData.TYPE_EFFECT_DAMAGEICEBLADE] = typeof(HPEffectIceBlade),
        [ConstData.TYPE_EFFECT_RANGEBUFFER] = typeof(RangeBufferComp),
        [ConstData.TYPE_EFFECT_ADD_TRAPONE] = typeof(AddTrapOnceEffectComp),
        [ConstData.TYPE_EFFECT_DAMAGEPRESS] = typeof(HPEffectPressComp),
    };

    public IReadOnlyCollection<string> Kinds => DicSkillEffect.Keys;

    /// <summary>A component from the pool, for the caller to set up and to give back.</summary>
    public SkillEffectComBase GetSkillEffect(string effect) => (SkillEffectComBase)PoolManager.AcquireObject(DicSkillEffect[effect]);
}
