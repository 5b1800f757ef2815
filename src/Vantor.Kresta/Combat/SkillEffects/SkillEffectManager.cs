using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>Knows the component class of each kind of effect row.</summary>
public sealed class SkillEffectManager : GamePlay.Code.SingletonX<SkillEffectManager>
{
    /// <summary>What <see cref="Ini"/> registers, in its order. The tables are read against it before any battle has begun.</summary>
    static readonly ImmutableArray<(string Type, Type Component, ImmutableArray<Oparam> Reads)> Registry =
    [
        Kind<HPEffectComp>(ConstData.TYPE_EFFECT_DAMAGE),
        Kind<HPMagicEffect>(ConstData.TYPE_EFFECT_MAGICDAMAGE),
        Kind<AddBufferEffectComp>(ConstData.TYPE_EFFECT_ADD_BUFF),
        Kind<HPEffectSuccessionComp>(ConstData.TYPE_EFFECT_DAMAGESUCCESSION),
        Kind<HPEffectBoomerang>(ConstData.TYPE_EFFECT_DAMAGEBOOMERANGE),
        Kind<RangeDamage>(ConstData.TYPE_EFFECT_RANGEDAMAGE),
        // A row that lays a trap is read by the trap too, and by the aura that the trap carries.
        Kind<AddTrapEffectComp>(ConstData.TYPE_EFFECT_ADD_TRAP, typeof(Trap)),
        Kind<AddTrapAloneEffectComp>(ConstData.TYPE_EFFECT_ADDTRAPALONE, typeof(Trap), typeof(AddTrapEffectComp)),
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

    /// <summary>What a row of each type has read from its parameters.</summary>
    public static FrozenDictionary<string, ImmutableArray<Oparam>> Reads { get; } =
        Registry.ToFrozenDictionary(kind => kind.Type, kind => kind.Reads);

    public void Ini()
    {
        DicSkillEffect.Clear();
        foreach (var (type, component, _) in Registry)
            DicSkillEffect[type] = component;
    }

    /// <summary>A component from the pool, for the caller to set up and to give back.</summary>
    public SkillEffectComBase GetSkillEffect(string effect) => (SkillEffectComBase)PoolManager.AcquireObject(DicSkillEffect[effect]);

    /// <param name="alsoReadBy">What else reads the parameters of the kind's rows.</param>
    static (string, Type, ImmutableArray<Oparam>) Kind<T>(string type, params Type[] alsoReadBy) where T : SkillEffectComBase, new() =>
        (type, typeof(T), Oparam.ReadBy([typeof(T), .. alsoReadBy]));
}
