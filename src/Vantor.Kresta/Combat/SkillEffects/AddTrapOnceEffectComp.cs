namespace Vantor.Kresta;

/// <summary>An aura around its caster that applies the rows "skIDs" to each monster once, as it comes in.</summary>
public sealed class AddTrapOnceEffectComp : SkillEffectComBase
{
    readonly List<int> ListInObj = [];
    int[] ListEffect = [];
    CommonObj Caster = null!;
    float TrapW;

    public override float Effect(in Strike strike)
    {
        (Caster, Duration, TrapW) = (strike.Caster, strike.Row.duration, strike.Radius);
        ListEffect = Array.ConvertAll(strike.Row.Oparams.Text(ConstData.Key_SkIDs).Split(','), int.Parse);
        ListInObj.Clear();
        return 0;
    }

    public override void Update(float time)
    {
        var area = new MonstersAround(Caster.Position, TrapW);
        foreach (var effect in ListEffect)
            foreach (var monster in area)
                if (monster is { Enable: true } && !ListInObj.Contains(monster.InstanceID))
                    SkillUnitl.AttackResultBroad(effect, Caster, monster);

        ListInObj.RemoveAll(static id => GameObjManager.getInstance.GetObj(id) is null);
        foreach (var monster in area)
            if (monster is not null && !ListInObj.Contains(monster.InstanceID))
                ListInObj.Add(monster.InstanceID);
        base.Update(time);
    }
}
