namespace Vantor.Kresta;

public delegate void EventHandlerFunction();

public delegate void DataEventHandlerFunction(GameEvent e);

/// <summary>One send, as its data handlers see it.</summary>
public sealed class GameEvent(int id, object? data, IDispatcher? dispatcher)
{
    public GameEvent() : this(0, 0, null) { }

    public int id { get; private set; } = id;

    /// <summary>The sender's own object, which may be pooled: a handler does not keep it.</summary>
    public object? data { get; private set; } = data;

    public IDispatcher? dispatcher { get; private set; } = dispatcher;
    public bool isStoped { get; private set; }
    public bool isLocked { get; private set; }
    public object? currentTarget { get; private set; }

    public T Data<T>() => (T)data!;

    public void ResetEvent(int newId, object? newData, IDispatcher? newDispatcher) =>
        (id, data, dispatcher, isStoped, isLocked, currentTarget) = (newId, newData, newDispatcher, false, false, null);

    /// <summary>From here on only the current target's handlers are called.</summary>
    public void stopPropagation() => isStoped = true;

    public void stopImmediatePropagation() => isStoped = isLocked = true;

    public bool canBeDisptached(object? target)
    {
        if (isStoped)
            return !isLocked && target == currentTarget;
        currentTarget = target;
        return true;
    }
}
