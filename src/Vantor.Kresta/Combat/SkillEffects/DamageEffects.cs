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
    public override float Effect(in Strike strike)
    {
        var bonus = strike.Oparams.Percent(ConstData.Key_ATI);
        return strike.Hurt(strike.Hit() * (strike.Record.AddAttackCount(strike.Oparams.Int(ConstData.Key_MP)) ? 1 + bonus : 1));
    }
}

/// <summary>Every "MP"-th hit of the tower also applies the row "settingId".</summary>
public sealed class HPEffectIceBlade : SkillEffectComBase
{
    public override float Effect(in Strike strike)
    {
        var damage = strike.Hit();
        if (strike.Record.AddAttackCount(strike.Oparams.Int(ConstData.Key_MP)))
            SkillUnitl.AttackResult(strike.Oparams.Int(ConstData.Key_SettingID), strike.Caster, strike.Target, strike.TargetList);
        return strike.Hurt(damage);
    }
}

/// <summary>"ATI" percent stronger against a monster that has no defence left.</summary>
public sealed class HPEffectPressComp : SkillEffectComBase
{
    public override float Effect(in Strike strike)
    {
        var magic = strike.Oparams.IsMagic();
        var isBare = (magic ? strike.Monster.GetMDefense() : strike.Monster.GetPDefense()) <= ConstData.FloatMin;
        return strike.Hurt(strike.Hit(magic) * (isBare ? strike.Oparams.Percent(ConstData.Key_ATI) + 1 : 1));
    }
}

/// <summary>Grows by "ATI" percent a hit, up to "LIM" times, until the tower turns to a monster that it has never hit.</summary>
public sealed class HPEffectSuccessionComp : SkillEffectComBase
{
    public override float Effect(in Strike strike)
    {
        if (strike.Caster.Record is not { } record)
        {
            Log.Error($"异常:{strike.Caster.Record},{strike.Target}");
            return 0;
        }
        record.Meet(strike.Target.InstanceID);
        var count = record.AddAttackSameTargetCount(strike.Oparams.Int(ConstData.Key_LIM));
        return strike.Hurt(strike.Hit() * (strike.Oparams.Percent(ConstData.Key_ATI) * count + 1));
    }
}

/// <summary>A magic hit whose kill gives the tower the buffer "settingId".</summary>
public sealed class HPMagicEffectChargeComp : SkillEffectComBase
{
    public override float Effect(in Strike strike)
    {
        var change = strike.Hurt(strike.Hit(magic: true));
        if (strike.Monster.HP <= 0)
            strike.Caster.Buffers!.AddBuffer(strike.Oparams.Int(ConstData.Key_SettingID), strike.Caster);
        return change;
    }
}
