using System.Collections.Frozen;

namespace Vantor.Kresta;

/// <summary>Knows the class of each kind of component.</summary>
public sealed class CompentManager : GamePlay.Code.SingletonX<CompentManager>
{
    static readonly FrozenDictionary<ComponentType, Type> DicComp = new Dictionary<ComponentType, Type>
    {
        [ComponentType.NavCompent] = typeof(NavCompents),
        [ComponentType.ATTACK] = typeof(AttackComp),
        [ComponentType.REMOTEATTACK] = typeof(RemoteAttackComp),
        [ComponentType.ATTACKRESULT] = typeof(CommonAttack),
        [ComponentType.RECORD] = typeof(AttackRecordComp),
        [ComponentType.BUFFER] = typeof(SkillBufferComp),
        [ComponentType.PASSIVESKILL] = typeof(PassiveSkillComp),
        [ComponentType.ATTRIBUTECHANGE] = typeof(WaveIncreateComp),
    }.ToFrozenDictionary();

    /// <summary>The kinds that an object can carry, which a table may name: those that have a class.</summary>
    public static IEnumerable<ComponentType> Made => DicComp.Keys;

    public BaseCompent? CreateCompent(ComponentType type) =>
        DicComp.TryGetValue(type, out var found) ? (BaseCompent)PoolManager.AcquireObject(found) : null;
}
