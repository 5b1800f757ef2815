/*
 * Runs effects on pooled components and sends out what came of them. AttackResult is the core: it
 * acquires, resets, applies and releases, and just returns the result. AttackResultBroad adds the
 * result event and the kill reports, while CountHitValue uses the core for a tick that has no row.
 * The list of struck ids links the steps: effects may fill it, the event carries it, and
 * ReportKills walks it.
 */
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>Runs effects once, and reports what came of them.</summary>
public sealed class SkillUnitl : GamePlay.Code.SingletonX<SkillUnitl>
{
    public static float AttackResult(string effectType, in Strike strike)
    {
        var comp = SkillEffectManager.getInstance.GetSkillEffect(effectType);
        comp.Ini();
        var result = comp.Effect(strike);
        // Released even when Effect has set a Duration, so a lasting effect acts once here and
        // gets no updates; CommonAttack is what keeps such components.
        PoolManager.ReleaseObject(comp);
        return result;
    }

    /// <summary>
    /// Leaves the reporting to the caller. HPEffectIceBlade passes its own strike's list, so
    /// monsters hurt by the second row are reported along with those of the first.
    /// </summary>
    public static float AttackResult(int effectid, CommonObj caster, CommonObj target, List<int> targetList)
    {
        var row = SkillEffectConfigMgr.m_ins.Dic_Datas[effectid];
        return AttackResult(row.Type, new(effectid, caster, target, targetList, row.Oparams));
    }

    /// <summary>Runs an effect row, and reports its result and its kills.</summary>
    public static float AttackResultBroad(int effectid, CommonObj caster, CommonObj target)
    {
        List<int> struck = [];
        var result = AttackResult(effectid, caster, target, struck);
        CreateSkillReulst(target, struck, ComponentType.ATTACK, ComponentType.ATTACKEFFECT, result, isNormal: false, caster.InstanceID);
        // Comes after the result event, because ReportKill asks for the monster's removal and the
        // view looks a monster up by id to set its bar.
        ReportKills(struck);
        return result;
    }

    /// <summary>One tick of damage over time: a hit, and <paramref name="times"/> of it again.</summary>
    public static void CountHitValue(CommonObj caster, BaseMonster owner, int casterID, JsonElement jData, string effectType, float times)
    {
        List<int> struck = [];
        var result = AttackResult(effectType, new(0, caster, owner, struck, jData));
        if (times > ConstData.FloatMin)
        {
            // The result is a change, so damage is negative: a hit of 10 gives -10, a times of 0.5
            // turns it into -5, and adding that brings the loss to 15.
            result *= times;
            owner.HP += result;
        }
        CreateSkillReulst(owner, struck, ComponentType.ATTACK, ComponentType.ATTACKEFFECT, result, isNormal: false, casterID);
    }

    /// <summary>Adds the target to the list and reports the result, unless its author has left the field.</summary>
    public static void CreateSkillReulst(
        CommonObj target, List<int> targets, ComponentType actionType, ComponentType effType, float result, bool isNormal, int ownerInID)
    {
        if (GameObjManager.getInstance.GetObj(ownerInID) is not null)
        {
            GameEventManager.CreateEffectResultEvent(
                target.InstanceID, targets, actionType, effType, EFFECTPROPERTY.HP, AttackResType.COMMON, result, isNormal, ownerInID);
        }
    }

    public static void DispatchSkilResult(int targetID, int ownerID, float result, AttackResType attackType) =>
        GameEventManager.CreateEffectResult(
            targetID, null, ComponentType.ATTACK, ComponentType.ATTACKEFFECT, EFFECTPROPERTY.HP, attackType, result, ownerID);

    public static void ReportKills(List<int> struck)
    {
        foreach (var id in struck)
            ReportKill(id);
    }

    /// <summary>The removal disables the monster, so it is reported once, whatever else hits it in the frame.</summary>
    public static void ReportKill(int id)
    {
        // The pattern "not > 0" also matches NaN, which "<= 0" would not. An id that is gone, or
        // is not a monster's, is skipped.
        if (GameObjManager.getInstance.GetObj(id) is not BaseMonster { Enable: true, HP: not > 0 })
            return;
        GameEventManager.CreateGameDestoryEvent(id, isDestory: true);
        GameEventManager.CreateKillMonsterEvent(id, isDestory: false);
    }

    public static bool IsHPChangeEffecType(string effType) => ConstData.HPChanageEffectType.Contains(effType);

    /// <summary>
    /// An id without a row gives false, where the indexer used elsewhere would throw.
    /// </summary>
    public static bool IsHPChangeEffecTypex(int effID) =>
        SkillEffectConfigMgr.m_ins.Dic_Datas.TryGetValue(effID, out var row) && IsHPChangeEffecType(row.Type);

    public static void DispatchHPChange(CommonObj target, CommonObj caster, SkillResult skillResult, int skillLv, bool isFever) =>
        GameEventManager.CreateHpChangeEvent(target, caster, skillResult, skillLv, isFever);
}
