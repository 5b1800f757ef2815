/*
 * Base of the components that fire: SkillManager.Attack calls Ini and then CastSkill, a subclass's
 * AttackTarget does the shooting, and AttackedResult passes a strike on to the skill's effects.
 */
namespace Vantor.Kresta;

/// <summary>A component that fires. It holds the latest request for a shot.</summary>
public abstract class BaseAttackComp : BaseCompent
{
    public bool CanCastSkillX { get; private set; }
    protected CommonObj Target { get; private set; } = null!;
    protected SkillConfig SkillSetting { get; private set; } = null!;

    /// <summary>
    /// Asks CanCastSkill once; CastSkill goes by that stored answer, so Ini must come before each
    /// shot.
    /// </summary>
    public void Ini(CommonObj target, SkillConfig skillSetting) =>
        (Target, SkillSetting, CanCastSkillX) = (target, skillSetting, SkillManager.CanCastSkill(Owner.InstanceID, target, skillSetting));

    public bool CastSkill()
    {
        if (CanCastSkillX)
            AttackTarget();
        return CanCastSkillX;
    }

    public bool AttackedResult(CommonObj target, SkillConfig skillsetting) =>
        SkillManager.CasterSkill(Owner.InstanceID, target, skillsetting);

    protected abstract void AttackTarget();
}
