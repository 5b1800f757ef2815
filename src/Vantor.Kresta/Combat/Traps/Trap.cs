namespace Vantor.Kresta;

/// <summary>Carries the auras of an effect row at one place, with its tower's attack, for its duration or until that tower goes.</summary>
public sealed class Trap : AttackerObj
{
    /// <summary>The row of an aura that applies its effects once to each monster, which is read as one whatever its type.</summary>
    static readonly Oparam<int> Once = Oparam.Id<SkillEffectConfig>(ConstData.Key_SkID, ConstData.TYPE_EFFECT_ADD_TRAPONE) with
    {
        Optional = true,
    };

    SkillEffectComBase? SkillBaseTrap, SkillOnceTrap;
    BaseTower Owner = null!;
    int ownerID;

    /// <summary>The row of FXConfig that its row shows it by.</summary>
    public static Oparam<int> Look { get; } = Oparam.Id<FXConfig>(ConstData.Key_FX);

    public int EffectId { get; private set; }

    /// <summary>Whether it is a tower's passive skill, and not something that a shot has left.</summary>
    public bool IsAura { get; set; }

    public void Effect(int effectid, BaseTower caster) => (EffectId, Owner, ownerID, IsAura) = (effectid, caster, caster.InstanceID, false);

    public override float GetAttackValue() => Owner.GetAttackValue();

    public override void Update(float time)
    {
        if (GameObjManager.getInstance.GetObj(ownerID) is { Enable: true })
        {
            if (SkillBaseTrap is null)
                (SkillBaseTrap, SkillOnceTrap) = (CreateSkillTrap(ConstData.TYPE_EFFECT_ADD_TRAP, EffectId), CreateOnceSkillTrap());
            TrapUdpate(time);
            SkillOnceTrap?.Update(time);
            if (!SkillBaseTrap.IsDestory)
                return;
        }
        Retrieve();
        GameEventManager.CreateGameDestoryEvent(InstanceID, isDestory: true);
    }

    public void TrapUdpate(float deltaTime) => SkillBaseTrap?.Update(deltaTime);

    /// <summary>Keeps nothing, not even its look: the next trap may be of another row.</summary>
    public override void Retrieve()
    {
        End(ref SkillBaseTrap);
        End(ref SkillOnceTrap);
        GameUtils.DestoryGameObj(GameObj);
    }

    static void End(ref SkillEffectComBase? aura)
    {
        if (aura is null)
            return;
        aura.Destory();
        PoolManager.ReleaseObject(aura);
        aura = null;
    }

    SkillEffectComBase? CreateOnceSkillTrap() =>
        SkillEffectConfigMgr.m_ins.Dic_Datas[EffectId].Oparams is var data && Once.In(data)
            ? CreateSkillTrap(ConstData.TYPE_EFFECT_ADD_TRAPONE, Once.Of(data))
            : null;

    SkillEffectComBase CreateSkillTrap(string type, int effectid)
    {
        var aura = SkillEffectManager.getInstance.GetSkillEffect(type);
        aura.Ini();
        aura.Effect(new(effectid, this, this, [], default));
        return aura;
    }
}
