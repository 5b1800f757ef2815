namespace Vantor.Event;

public delegate void OnEvent(object? eventData);

/// <summary>Sets of listeners under keys of three kinds, which never meet: 1, "1" and <c>(EventKey)1</c> are three keys.</summary>
public sealed class EventListenerList
{
    readonly Dictionary<object, HashSet<OnEvent>> listenerMap = [];

    public void Add(object key, OnEvent listener)
    {
        if (!listenerMap.TryGetValue(key, out var listeners))
            listenerMap[key] = listeners = [];
        listeners.Add(listener);
    }

    public void Remove(object key, OnEvent listener) => GetAllListeners(key)?.Remove(listener);

    public void Remove(object key) => listenerMap.Remove(key);

    public HashSet<OnEvent>? GetAllListeners(object key) => listenerMap.GetValueOrDefault(key);
}
