/*
 * Remembers in ListInObj which monsters the aura has already met, so that HandleTrap applies the
 * rows only to newcomers. Effect starts with an empty memory.
 */
namespace Vantor.Kresta;

/// <summary>An aura around its caster that applies the rows "skIDs" to each monster once, as it comes in.</summary>
public sealed class AddTrapOnceEffectComp : AuraEffectComp
{
    static readonly Oparam<int[]> Effects = Oparam.Ids<SkillEffectConfig>(ConstData.Key_SkIDs);

    readonly List<int> ListInObj = [];
    int[] ListEffect = [];

    public override float Effect(in Strike strike)
    {
        ListEffect = Effects.Of(strike.Row.Oparams);
        ListInObj.Clear();
        return base.Effect(strike);
    }

    protected override void HandleTrap(in MonstersAround area)
    {
        foreach (var effect in ListEffect)
            foreach (var monster in area)
                if (monster is { Enable: true } && !ListInObj.Contains(monster.InstanceID))
                    SkillUnitl.AttackResultBroad(effect, Caster, monster);

        // Ids are recorded only after all rows have been applied; doing it inside the loop would
        // give a newcomer just the first row. Ids whose object no longer exists are dropped, while
        // a monster that merely walks out stays remembered.
        ListInObj.RemoveAll(static id => GameObjManager.getInstance.GetObj(id) is null);
        foreach (var monster in area)
            if (monster is not null && !ListInObj.Contains(monster.InstanceID))
                ListInObj.Add(monster.InstanceID);
    }
}
