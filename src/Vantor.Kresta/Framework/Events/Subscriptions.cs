namespace Vantor.Kresta;

/// <summary>What one object listens to: <c>RegisterEvent</c> chains <c>On</c>, and <c>UnRegisterEvent</c> calls <c>Clear</c>.</summary>
public sealed class Subscriptions
{
    readonly List<Action> removals = [];

    public Subscriptions On(GameEventID id, EventHandlerFunction handler)
    {
        GameEventDispatcher.Inst.addEventListener((int)id, handler);
        removals.Add(() => GameEventDispatcher.Inst.removeEventListener((int)id, handler));
        return this;
    }

    public Subscriptions On(GameEventID id, DataEventHandlerFunction handler)
    {
        GameEventDispatcher.Inst.addEventListener((int)id, handler);
        removals.Add(() => GameEventDispatcher.Inst.removeEventListener((int)id, handler));
        return this;
    }

    /// <summary>Adds a data handler that takes the payload itself.</summary>
    public Subscriptions On<T>(GameEventID id, Action<T> handler) => On(id, e => handler(e.Data<T>()));

    /// <summary>Removes the handlers in the order in which they were added.</summary>
    public void Clear()
    {
        foreach (var remove in removals)
            remove();
        removals.Clear();
    }
}
