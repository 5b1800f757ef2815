namespace Vantor.Event;

/// <summary>A general bus that holds a listener at most once for each key. The game's own events go by the dispatcher.</summary>
public static class EventBus
{
    public const string Tag = "EventBus";

    static EventListenerList Listeners => Stage.Shared<EventListenerList>();

    public static void AddListener(int key, OnEvent listener) => Listeners.Add(key, listener);

    public static void AddListener(string key, OnEvent listener) => Listeners.Add(key, listener);

    public static void AddListener(EventKey key, OnEvent listener) => Listeners.Add(key, listener);

    public static void RemoveListener(int key, OnEvent listener) => Listeners.Remove(key, listener);

    public static void RemoveListener(string key, OnEvent listener) => Listeners.Remove(key, listener);

    public static void RemoveListener(string key) => Listeners.Remove(key);

    public static void RemoveListener(EventKey key) => Listeners.Remove(key);

    public static void FireEvent(int key, object? eventData = null) => Call(Listeners.GetAllListeners(key)?.ToList(), eventData);

    public static void FireEvent(string key, object? eventData = null) => Call(Listeners.GetAllListeners(key)?.ToList(), eventData);

    public static void FireEvent(EventKey key, object? eventData = null) => Call(Listeners.GetAllListeners(key)?.ToList(), eventData);

    /// <summary>Walks the set itself, so its listeners must leave it as it is.</summary>
    public static void FireEventNoCpy(EventKey key, object? eventData) => Call(Listeners.GetAllListeners(key), eventData);

    static void Call(IEnumerable<OnEvent>? listeners, object? eventData)
    {
        foreach (var listener in listeners ?? [])
            listener(eventData);
    }
}
