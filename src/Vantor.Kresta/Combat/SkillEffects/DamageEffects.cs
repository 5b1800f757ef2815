namespace Vantor.Kresta;

public sealed class HPEffectComp : SkillEffectComBase
{
    public override float Effect(in Strike strike) => strike.Hurt(strike.Hit());
}

public sealed class HPMagicEffect : SkillEffectComBase
{
    public override float Effect(in Strike strike) => strike.Hurt(strike.Hit(magic: true));
}

/// <summary>Every "MP"-th hit of the tower is "ATI" percent stronger.</summary>
public sealed class HPEffectBoomerang : SkillEffectComBase
{
    static readonly Oparam<int> Every = Oparam.Whole(ConstData.Key_MP);
    static readonly Oparam<float> Bonus = Oparam.Percent(ConstData.Key_ATI);

    public override float Effect(in Strike strike)
    {
        var bonus = Bonus.Of(strike.Oparams);
        return strike.Hurt(strike.Hit() * (strike.Record.AddAttackCount(Every.Of(strike.Oparams)) ? 1 + bonus : 1));
    }
}

/// <summary>Every "MP"-th hit of the tower also applies the row "settingId".</summary>
public sealed class HPEffectIceBlade : SkillEffectComBase
{
    static readonly Oparam<int> Every = Oparam.Whole(ConstData.Key_MP);
    static readonly Oparam<int> Applied = Oparam.Id<SkillEffectConfig>(ConstData.Key_SettingID);

    public override float Effect(in Strike strike)
    {
        var damage = strike.Hit();
        if (strike.Record.AddAttackCount(Every.Of(strike.Oparams)))
            SkillUnitl.AttackResult(Applied.Of(strike.Oparams), strike.Caster, strike.Target, strike.TargetList);
        return strike.Hurt(damage);
    }
}

/// <summary>"ATI" percent stronger against a monster that has no defence left.</summary>
public sealed class HPEffectPressComp : SkillEffectComBase
{
    static readonly Oparam<float> Bonus = Oparam.Percent(ConstData.Key_ATI);
    static readonly Oparam<bool> Magic = Oparam.Magic;

    public override float Effect(in Strike strike)
    {
        var magic = Magic.Of(strike.Oparams, false);
        var isBare = (magic ? strike.Monster.GetMDefense() : strike.Monster.GetPDefense()) <= ConstData.FloatMin;
        return strike.Hurt(strike.Hit(magic) * (isBare ? Bonus.Of(strike.Oparams) + 1 : 1));
    }
}

/// <summary>Grows by "ATI" percent a hit, up to "LIM" times, until the tower turns to a monster that it has never hit.</summary>
public sealed class HPEffectSuccessionComp : SkillEffectComBase
{
    static readonly Oparam<int> Most = Oparam.Whole(ConstData.Key_LIM);
    static readonly Oparam<float> Bonus = Oparam.Percent(ConstData.Key_ATI);

    public override float Effect(in Strike strike)
    {
        if (strike.Caster.Record is not { } record)
        {
            Log.Error($"异常:{strike.Caster.Record},{strike.Target}");
            return 0;
        }
        record.Meet(strike.Target.InstanceID);
        var count = record.AddAttackSameTargetCount(Most.Of(strike.Oparams));
        return strike.Hurt(strike.Hit() * (Bonus.Of(strike.Oparams) * count + 1));
    }
}

/// <summary>A magic hit whose kill gives the tower the buffer "settingId".</summary>
public sealed class HPMagicEffectChargeComp : SkillEffectComBase
{
    static readonly Oparam<int> Buffer = Oparam.Id<BufferConfig>(ConstData.Key_SettingID, nameof(BaseTower));

    public override float Effect(in Strike strike)
    {
        var change = strike.Hurt(strike.Hit(magic: true));
        if (strike.Monster.HP <= 0)
            strike.Caster.Buffers!.AddBuffer(Buffer.Of(strike.Oparams), strike.Caster);
        return change;
    }
}
