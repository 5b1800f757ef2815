namespace Vantor.Kresta;

/// <summary>Picks a tower's target, keeps it while it is in range, and asks for a shot of each skill.</summary>
public sealed class AttackComp : BaseCompent
{
    CommonObj? Target;

    BaseTower Tower => (BaseTower)Owner;

    public override void OnIni() => Target = null;

    public override void OnUpdate(float time)
    {
        foreach (var skill in Tower.Config.Skill1)
        {
            if (GetAimAtTarget() is not { } target)
                return;
            SkillManager.Attack(Owner.InstanceID, target, SkillConfigMgr.m_ins.Dic_Datas[skill]);
        }
    }

    public CommonObj? GetAimAtTarget()
    {
        if (Target is not { Enable: true })
            Target = GameObjManager.getInstance.GetTarget(Owner.Position, Tower.AttackDis, GameObjType.Monster);
        else if (Vector3.Distance(Owner.Position, Target.Position) > Tower.AttackDis)
            Target = null;
        return Target;
    }

    /// <summary>Every monster, the farthest first.</summary>
    public List<CommonObj> GetAimAtTargets() =>
        [.. GameObjManager.getInstance.CopyObjList(GameObjType.Monster)
            .OrderByDescending(m => Vector3.Distance(m.Position, Owner.Position))];
}
