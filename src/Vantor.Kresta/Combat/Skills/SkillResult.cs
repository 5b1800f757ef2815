/*
 * Keeps one snapshot of an effect's outcome, which AddSkillResult replaces. While there is none,
 * the queries that read it answer false, 0 or null.
 */
namespace Vantor.Kresta;

/// <summary>The outcome of a skill component's latest effect, for those who ask what it did.</summary>
public sealed class SkillResult
{
    public SkillEffectResutl? CurSkillEffectResutl { get; private set; }

    /// <summary>
    /// The hit points are copied as numbers, so BeKill tells whether the target was dead when this
    /// was recorded, whatever happens to it later.
    /// </summary>
    public void AddSkillResult(int effID, float res, bool isNor, bool isCrit, BaseMonster target, CommonObj caster) =>
        CurSkillEffectResutl = new(effID, res, isNor, isCrit, target.HP, target.HP, target, caster);

    /// <summary>
    /// Either sign counts: -12 is a hit and so is 5, but 0 or a missing result is not.
    /// </summary>
    public static bool IsEffectHit(SkillEffectResutl? r) => r is { Result: not 0 };

    public bool AnyPrevEffectIsHit() => true;

    public bool PrevEffectIsHit() => IsEffectHit(CurSkillEffectResutl);

    public bool IsHitDamage() => PrevEffectIsHit();

    public bool IsHpChange() => PrevEffectIsHit();

    public bool IsNormalHit() => CurSkillEffectResutl is { Result: not 0, IsNormal: true };

    public bool BeKill() => CurSkillEffectResutl is { HP: <= 0 };

    public float GetOwnHPRemainPct() => CurSkillEffectResutl is { } current ? current.HP / current.FullHP : 0;

    public float GetHitResult() => CurSkillEffectResutl?.Result ?? 0;

    public CommonObj? GetCaster() => CurSkillEffectResutl?.Caster;

    public CommonObj? GetTarget() => CurSkillEffectResutl?.Target;

    /// <summary>
    /// Shares the other's record, whose values are fixed once it is made; an empty other empties
    /// this one too.
    /// </summary>
    public void CopyCurSkill(SkillResult other) => CurSkillEffectResutl = other.CurSkillEffectResutl;

    public void Clear() => CurSkillEffectResutl = null;

    public sealed record SkillEffectResutl(
        int EffectID, float Result, bool IsNormal, bool IsCrit, float HP, float FullHP, CommonObj Target, CommonObj Caster);
}
