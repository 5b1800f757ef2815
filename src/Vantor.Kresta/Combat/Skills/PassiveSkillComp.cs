namespace Vantor.Kresta;

/// <summary>Lays a tower's auras at its first update. A passive skill's id is also the id of its effect row.</summary>
public sealed class PassiveSkillComp : BaseCompent
{
    bool ActiveSkill;

    public override void OnIni() => ActiveSkill = false;

    public override void OnUpdate(float time)
    {
        if (ActiveSkill)
            return;
        ActiveSkill = true;
        foreach (var skill in ((BaseTower)Owner).Config.Skill2)
            GameEventManager.CreateTrapAloneEvent(SkillConfigMgr.m_ins.Dic_Datas[skill].Id, Owner, Owner);
    }
}
