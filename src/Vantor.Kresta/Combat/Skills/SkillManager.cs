/*
 * Stands at both ends of a shot. Attack hands the target and the skill to the tower's firing
 * component, which asks CanCastSkill before it shoots. When a bullet strikes, CasterSkill picks
 * the targets and runs the skill's effects through the tower's ATTACKRESULT component.
 */
namespace Vantor.Kresta;

/// <summary>Decides whether a tower may shoot, and what its bullets do when they strike.</summary>
public sealed class SkillManager : GamePlay.Code.SingletonX<SkillManager>
{
    public static bool Attack(int ower, CommonObj target, SkillConfig skillSetting)
    {
        if (GameObjManager.getInstance.GetObj(ower) is not { } tower)
            return false;
        if (tower.GetComp(ComponentType.REMOTEATTACK) is not BaseAttackComp comp)
        {
            Log.Error($"{ComponentType.REMOTEATTACK} is empty");
            return false;
        }
        comp.Ini(target, skillSetting);
        return comp.CastSkill();
    }

    /// <summary>
    /// A lock skill is refused on a monster that the tower has marked. A tower without a record
    /// passes this test, since null == true is false.
    /// </summary>
    public static bool CanCastSkill(int ower, CommonObj target, SkillConfig skillSetting) =>
        GameObjManager.getInstance.GetObj(ower) is BaseTower tower && tower.CanAttack(skillSetting.Id) &&
        !(skillSetting.Condition == ConstData.StrLockTarget && tower.Record?.IsAttacked(target.InstanceID) == true);

    /// <summary>A bullet has struck. All targets get one effect before any gets the next.</summary>
    public static bool CasterSkill(int ower, CommonObj target, SkillConfig skillSetting)
    {
        if (GameObjManager.getInstance.GetObj(ower)?.GetComp(ComponentType.ATTACKRESULT) is not SkillBase comp)
            return false;
        // Looked up once, so that each effect goes to the same list: effects E1, E2 on monsters A,
        // B run as E1A, E1B, E2A, E2B. An empty strip runs nothing and still returns true.
        var area = skillSetting.Atk_Type is 1 or 2 ? Strip(comp.Owner, target, skillSetting) : null;
        foreach (var effect in skillSetting.Effect)
            for (var i = 0; i < (area?.Count ?? 1); i++)
                comp.Effect(area?[i] ?? target, effect, isNormal: true);
        return true;
    }

    public static List<CommonObj> GetTargets(CommonObj obj, Vector3 dir, float w, float h, GameObjType type) =>
        GameObjManager.getInstance.GetRecObjs(obj, dir, w, h, type);

    /// <summary>All of a tower's skills have the tower's one cooldown.</summary>
    public static float GetConfigSkillCD(BaseTower caster) => caster.Config.Attack_SP;

    /// <summary>
    /// Atk_Range and Atk_Dis count grid cells: 1 and 3 make w one GridSize and h three.
    /// </summary>
    static List<CommonObj> Strip(CommonObj tower, CommonObj towards, SkillConfig skill)
    {
        var (dir, cell) = ((towards.Position - tower.Position).Normalized(), GameMapManager.getInstance.GridSize);
        return GetTargets(tower, dir, skill.Atk_Range * cell, skill.Atk_Dis * cell, GameObjType.Monster);
    }
}
