namespace Vantor.Kresta;

/// <summary>Knows the class of each kind of component.</summary>
public sealed class CompentManager : GamePlay.Code.SingletonX<CompentManager>
{
    readonly Dictionary<ComponentType, Type> DicComp = new()
    {
        [ComponentType.NavCompent] = typeof(NavCompents),
        [ComponentType.ATTACK] = typeof(AttackComp),
        [ComponentType.REMOTEATTACK] = typeof(RemoteAttackComp),
        [ComponentType.ATTACKRESULT] = typeof(CommonAttack),
        [ComponentType.RECORD] = typeof(AttackRecordComp),
        [ComponentType.BUFFER] = typeof(SkillBufferComp),
        [ComponentType.PASSIVESKILL] = typeof(PassiveSkillComp),
        [ComponentType.ATTRIBUTECHANGE] = typeof(WaveIncreateComp),
    };

    public BaseCompent? CreateCompent(ComponentType type) =>
        DicComp.TryGetValue(type, out var found) ? (BaseCompent)PoolManager.AcquireObject(found) : null;
}
