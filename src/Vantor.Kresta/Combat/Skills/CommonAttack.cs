/*
 * Runs an effect row on a target with a pooled component, then sends the result and the kills.
 * Effect is called by SkillManager.CasterSkill. A component left with a duration is held in
 * DirSkillEffectComp, where OnUpdate runs it until its time is up.
 */
namespace Vantor.Kresta;

/// <summary>Applies the effects of a tower's hits, and keeps those that last running.</summary>
public sealed class CommonAttack : SkillBase
{
    /// <summary>By effect id: while one is held, another of its row acts only once.</summary>
    readonly OrderedDictionary<int, SkillEffectComBase> DirSkillEffectComp = [];

    public override void OnUpdate(float time)
    {
        foreach (var (_, comp) in DirSkillEffectComp)
            comp.Update(time);
        // Backwards, because RemoveAt shifts the later entries down, and apart from the foreach,
        // which does not allow removal.
        for (var i = DirSkillEffectComp.Count - 1; i >= 0; i--)
        {
            if (DirSkillEffectComp.GetAt(i).Value is { Duration: <= 0 } over)
            {
                DirSkillEffectComp.RemoveAt(i);
                PoolManager.ReleaseObject(over);
            }
        }
    }

    public override void OnDestory() => ClearSkillEffect();

    public override bool Effect(CommonObj target, int effectid, bool isNormal)
    {
        List<int> struck = [];
        var result = AttackResult(effectid, target, struck);
        SkillUnitl.CreateSkillReulst(target, struck, ComponentType.None, ComponentType.None, result, isNormal, Owner.InstanceID);
        SkillUnitl.ReportKills(struck);
        var fx = SkillEffectConfigMgr.m_ins.Dic_Datas[effectid].Fx;
        GameEventManager.BindViewSkillFXEvent(Owner.InstanceID, target.InstanceID, fx, EnuAttackType.Type_Melee, null);
        return true;
    }

    public void ClearSkillEffect()
    {
        foreach (var (_, comp) in DirSkillEffectComp)
        {
            comp.Destory();
            PoolManager.ReleaseObject(comp);
        }
        DirSkillEffectComp.Clear();
    }

    float AttackResult(int effectID, CommonObj target, List<int> targetList)
    {
        var row = SkillEffectConfigMgr.m_ins.Dic_Datas[effectID];
        var comp = SkillEffectManager.getInstance.GetSkillEffect(row.Type);
        // A pooled component may still hold the Duration of its last use, which would get an
        // instant effect kept as a lasting one.
        comp.Ini();
        var result = comp.Effect(new(effectID, Owner, target, targetList, row.Oparams));
        // If a row with a duration of 3 strikes twice, TryAdd keeps the first component and
        // refuses the second, which goes back to the pool without extending the first one's time.
        if (!(comp.Duration > 0 && DirSkillEffectComp.TryAdd(effectID, comp)))
            PoolManager.ReleaseObject(comp);
        return result;
    }
}
