namespace Vantor.Kresta;

/// <summary>Acts in every frame on the monsters around its caster.</summary>
public abstract class AuraEffectComp : SkillEffectComBase
{
    protected CommonObj Caster { get; private set; } = null!;

    /// <summary>The radius, in world units.</summary>
    protected float TrapW { get; set; }

    public override float Effect(in Strike strike)
    {
        (Caster, Duration, TrapW) = (strike.Caster, strike.Row.duration, strike.Radius);
        return 0;
    }

    public override void Update(float time)
    {
        HandleTrap(new(Caster.Position, TrapW));
        base.Update(time);
    }

    protected abstract void HandleTrap(in MonstersAround area);
}
