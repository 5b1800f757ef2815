/*
 * Holds a tower's table row, its range and one cooldown per skill. Ini looks the row up by
 * TableID, so SetAtri has to run before it, and leaves the skills ready to fire. Update then
 * counts the cooldowns down, and CanAttack reads them.
 */
namespace Vantor.Kresta;

/// <summary>A tower at one level. An upgrade replaces the object.</summary>
public class BaseTower : AttackerObj
{
    readonly List<SkillCD> SkillCDList = [];

    public DefensiveTownerConfig Config { get; private set; } = null!;

    /// <summary>The factor that buffers put on the attack.</summary>
    public float AttackPet { get; set; } = 1;

    /// <summary>The range, in world units.</summary>
    public float AttackDis { get; private set; }

    public override void Ini()
    {
        Config = DefensiveTownerConfigMgr.m_ins.Dic_Datas[TableID];
        // Components can read Config in OnIni, but cooldowns or an AttackPet they set there are
        // lost, as both are reset below.
        base.Ini();
        SkillCDList.Clear();
        IniCD();
        (AttackPet, AttackDis) = (1, Config.AttackDis * GameMapManager.getInstance.GridSize);
    }

    public override void Update(float time)
    {
        // Components act first, so they see cooldowns from which this update's time is not yet
        // taken.
        base.Update(time);
        CountAttackCD(time);
    }

    public override float GetAttackValue() => Config.Attack * AttackPet;

    public void SetAttackCD(int skillID, float cd)
    {
        if (FindCD(skillID) is { } entry)
            entry.CD = cd;
        else
            SkillCDList.Add(new(skillID) { CD = cd });
    }

    /// <summary>
    /// A skill without an entry cannot attack, since null fails the pattern.
    /// </summary>
    public bool CanAttack(int skillID) => FindCD(skillID) is { CD: <= 0 };

    public bool InAttackCD(int skillID) => CanAttack(skillID);

    public void ReSetAttackCD(int skillID, float cd) => SetAttackCD(skillID, cd);

    public void UpdateLvPos() => ViewManager.getInstance.UpdateTowerLvPos(InstanceID, Position + ConstData.OffPosTowerLv);

    void IniCD()
    {
        foreach (var skill in Config.Skill1)
            SetAttackCD(skill, 0);
    }

    void CountAttackCD(float detlaTime)
    {
        foreach (var entry in SkillCDList)
            entry.CD = GameUtils.CountCD(detlaTime, entry.CD);
    }

    SkillCD? FindCD(int skillID)
    {
        foreach (var entry in SkillCDList)
            if (entry.SkillID == skillID)
                return entry;
        return null;
    }

    /// <summary>
    /// A class, so that FindCD hands out the stored entry and a new CD stays in the list.
    /// </summary>
    sealed class SkillCD(int skillID)
    {
        public readonly int SkillID = skillID;
        public float CD;
    }
}

public sealed class ArcheryTower : BaseTower;
