/*
 * Keeps two maps from an event's id to an array of handlers, one for those that take the event and
 * one for those that take nothing. Adding and removing swap in a new array, and a send calls its
 * handlers before it returns, so an exception from one ends the send.
 */
namespace Vantor.Kresta;

/// <summary>Delivers an event inside the send: to its data handlers and then to its plain ones, each in the order added.</summary>
public sealed class GameEventDispatcher : IDispatcher
{
    // The arrays are replaced and never changed, so a send walks them uncopied whatever its handlers add or remove.
    readonly Dictionary<int, EventHandlerFunction[]> listners = [];
    readonly Dictionary<int, DataEventHandlerFunction[]> dataListners = [];

    public static GameEventDispatcher Inst => Stage.Shared<GameEventDispatcher>();

    public void addEventListener(int id, EventHandlerFunction handler) => Add(listners, id, handler);

    public void addEventListener(int id, DataEventHandlerFunction handler) => Add(dataListners, id, handler);

    public void removeEventListener(int id, EventHandlerFunction handler) => Remove(listners, id, handler);

    public void removeEventListener(int id, DataEventHandlerFunction handler) => Remove(dataListners, id, handler);

    public void dispatchEvent(int id) => dispatchEvent(id, null);

    public void dispatchEvent(int id, object? data)
    {
        // Stays null when the id has no data handlers; nothing can then stop the send, and the
        // plain loop calls every handler.
        GameEvent? e = null;
        if (dataListners.TryGetValue(id, out var dataHandlers))
        {
            // Both loops ask this one event, so a stop in a data handler holds back plain handlers
            // too, save those of the current target after stopPropagation.
            e = new(id, data, this);
            foreach (var handler in dataHandlers)
                if (e.canBeDisptached(handler.Target))
                    handler(e);
        }
        // Looked up only after the data handlers ran, so plain handlers that they add or clear for
        // this id already count in this send.
        if (listners.TryGetValue(id, out var plainHandlers))
            foreach (var handler in plainHandlers)
                if (e?.canBeDisptached(handler.Target) ?? true)
                    handler();
    }

    public void clearEvents()
    {
        listners.Clear();
        dataListners.Clear();
    }

    public void clearEvent(int id)
    {
        listners.Remove(id);
        dataListners.Remove(id);
    }

    /// <summary>
    /// A handler added twice is held twice and called twice.
    /// </summary>
    static void Add<T>(Dictionary<int, T[]> map, int id, T handler) => map[id] = [.. map.GetValueOrDefault(id, []), handler];

    static void Remove<T>(Dictionary<int, T[]> map, int id, T handler)
    {
        // Takes out the first equal handler only, and does nothing when there is none.
        if (!map.TryGetValue(id, out var handlers) || Array.IndexOf(handlers, handler) is not (>= 0 and var index))
            return;
        // The last handler takes its key along, so no empty array stays; otherwise [A, B, C]
        // without index 1 becomes [A, C].
        if (handlers.Length == 1)
            map.Remove(id);
        else
            map[id] = [.. handlers.AsSpan(0, index), .. handlers.AsSpan(index + 1)];
    }
}
