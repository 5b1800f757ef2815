namespace Vantor.Engine;

/// <summary>Something that a node is or does.</summary>
public abstract class Component
{
    bool isEnabled = true;
    bool isCreated;

    public Node Node { get; internal set; } = null!;

    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            if (isCreated)
                Refresh();
        }
    }

    /// <summary>Enabled, on a live node.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Runs once, active or not, when the component has its node and its template's values.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Lets the engine keep its lists without relying on subclasses to call their base.</summary>
    private protected virtual void Register(bool live) { }

    internal void Refresh()
    {
        if (!isCreated)
        {
            isCreated = true;
            OnCreate();
        }
        if (IsLive == (isEnabled && Node.IsLive))
            return;
        IsLive = !IsLive;
        Register(IsLive);
        if (IsLive)
            OnEnable();
        else
            OnDisable();
    }

    internal void Release() => OnDestroy();
}
