namespace Vantor.Kresta;

/// <summary>A battle object whose components do its work, in the order of its table row.</summary>
public class CommonObj : BaseObj, IDisposable
{
    readonly OrderedDictionary<ComponentType, BaseCompent> DicComp = [];

    /// <summary>The object's buffers, if it can hold any.</summary>
    public SkillBufferComp? Buffers => GetComp(ComponentType.BUFFER) as SkillBufferComp;

    public AttackRecordComp? Record => GetComp(ComponentType.RECORD) as AttackRecordComp;

    public virtual void Ini() => ResetCompent();

    /// <summary>
    /// Settles the buffers that came since its last update before any component acts, so that a monster walks, and a tower
    /// shoots, by no more of them than their rules allow.
    /// </summary>
    public virtual void Update(float time)
    {
        Buffers?.SkillBufferManager.Settle();
        foreach (var (_, component) in DicComp)
            component.OnUpdate(time);
    }

    /// <summary>Ends a life, keeping the node and the components for the next.</summary>
    public virtual void Retrieve() { }

    /// <summary>Ends a life, and gives up the node and the components.</summary>
    public void Destory()
    {
        Retrieve();
        foreach (var (_, component) in DicComp)
        {
            component.OnDestory();
            PoolManager.ReleaseObject(component);
        }
        DicComp.Clear();
        GameUtils.DestoryGameObj(GameObj);
        GameObj = null;
    }

    /// <summary>The pool drops the object, so nothing will come back for what it has kept.</summary>
    public void Dispose()
    {
        Destory();
        ViewManager.getInstance.Forget(InstanceID);
    }

    public void ResetCompent()
    {
        foreach (var (_, component) in DicComp)
            component.OnIni();
    }

    /// <summary>The first component of a kind stays.</summary>
    public void AddComp(ComponentType type, BaseCompent baseCompent)
    {
        if (DicComp.TryAdd(type, baseCompent))
            baseCompent.Owner = this;
        else
            PoolManager.ReleaseObject(baseCompent);
    }

    public BaseCompent? GetComp(ComponentType type) => DicComp.TryGetValue(type, out var component) ? component : null;

    /// <summary>A component that must be there, handed over to another owner.</summary>
    public BaseCompent? GetComp(ComponentType type, CommonObj owner)
    {
        var component = GetComp(type);
        if (component is null)
            Log.Error($"{type}");
        component?.Owner = owner;
        return component;
    }
}

public class AttackerObj : CommonObj
{
    public virtual float GetAttackValue() => 0;

    public virtual float GetDefreduceValue() => 0;
}
