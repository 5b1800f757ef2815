namespace Vantor.Kresta;

/// <summary>Leaves a trap of its own row where the target stands.</summary>
public sealed class AddTrapAloneEffectComp : SkillEffectComBase
{
    public override float Effect(in Strike strike)
    {
        GameEventManager.CreateTrapAloneEvent(strike.EffectID, strike.Caster, strike.Target);
        return 0;
    }
}
