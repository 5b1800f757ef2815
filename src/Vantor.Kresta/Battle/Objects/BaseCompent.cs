namespace Vantor.Kresta;

public enum ComponentType
{
    None = -1,
    NavCompent = 1,
    ATTACK,
    ATTACKEFFECT,
    BUFFER,
    REMOTEATTACK,
    ATTACKRESULT,
    RECORD,
    PASSIVESKILL,
    ATTRIBUTECHANGE,
}

/// <summary>One thing that a battle object does.</summary>
public abstract class BaseCompent
{
    public CommonObj Owner { get; set; } = null!;

    /// <summary>Runs each time the owner is set up. The component may come from the pool, with another's state in it.</summary>
    public virtual void OnIni() { }

    public virtual void OnUpdate(float time) { }

    public virtual void OnDestory() { }
}
