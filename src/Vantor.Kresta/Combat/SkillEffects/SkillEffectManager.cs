using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>Knows the component class of each kind of effect row.</summary>
public sealed class SkillEffectManager : GamePlay.Code.SingletonX<SkillEffectManager>
{
    /// <summary>What <see cref="Ini"/> registers, in its order. The tables are read against it before any battle has begun.</summary>
    static readonly ImmutableArray<(string Type, Type Component)> Registry =
    [
        Kind<HPEffectComp>(ConstData.TYPE_EFFECT_DAMAGE),
        Kind<HPMagicEffect>(ConstData.TYPE_EFFECT_MAGICDAMAGE),
        Kind<AddBufferEffectComp>(ConstData.TYPE_EFFECT_ADD_BUFF),
        Kind<HPEffectSuccessionComp>(ConstData.TYPE_EFFECT_DAMAGESUCCESSION),
        Kind<HPEffectBoomerang>(ConstData.TYPE_EFFECT_DAMAGEBOOMERANGE),
        Kind<RangeDamage>(ConstData.TYPE_EFFECT_RANGEDAMAGE),
        Kind<AddTrapEffectComp>(ConstData.TYPE_EFFECT_ADD_TRAP),
        Kind<AddTrapAloneEffectComp>(ConstData.TYPE_EFFECT_ADDTRAPALONE),
        Kind<HPMagicEffectChargeComp>(ConstData.TYPE_EFFECT_MAGICDMAGECHARGE),
        Kind<AddBufferEffectLockComp>(ConstData.TYPE_EFFECT_ADD_BUFF_LockTarget),
        Kind<HPEffectIceBlade>(ConstData.TYPE_EFFECT_DAMAGEICEBLADE),
        Kind<RangeBufferComp>(ConstData.TYPE_EFFECT_RANGEBUFFER),
        Kind<AddTrapOnceEffectComp>(ConstData.TYPE_EFFECT_ADD_TRAPONE),
        Kind<HPEffectPressComp>(ConstData.TYPE_EFFECT_DAMAGEPRESS),
    ];

    readonly Dictionary<string, Type> DicSkillEffect = [];

    /// <summary>The types that an effect row may have: those that a battle registers.</summary>
    public static ImmutableArray<string> Kinds { get; } = [.. Registry.Select(kind => kind.Type)];

    public void Ini()
    {
        DicSkillEffect.Clear();
        foreach (var (type, component) in Registry)
            DicSkillEffect[type] = component;
    }

    /// <summary>A component from the pool, for the caller to set up and to give back.</summary>
    public SkillEffectComBase GetSkillEffect(string effect) => (SkillEffectComBase)PoolManager.AcquireObject(DicSkillEffect[effect]);

    static (string, Type) Kind<T>(string type) where T : SkillEffectComBase, new() => (type, typeof(T));
}
