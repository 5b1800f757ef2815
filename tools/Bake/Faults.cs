using System.Collections.Concurrent;

namespace Bake;

/// <summary>Collects the faults of a run, so that one broken file does not hide the others.</summary>
sealed class Faults
{
    readonly ConcurrentBag<string> messages = [];

    public bool Any => !messages.IsEmpty;

    public IEnumerable<string> Messages => messages.Distinct().Order(StringComparer.Ordinal);

    public void Add(ContentException fault) => messages.Add(fault.Message);

    public void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException fault)
        {
            Add(fault);
        }
    }

    /// <summary>Maps the items on all cores, keeping their order and leaving out those that fail.</summary>
    public List<TResult> Map<T, TResult>(IEnumerable<T> items, Func<T, TResult> map) where TResult : class
    {
        var sources = items.ToArray();
        var results = new TResult?[sources.Length];
        Parallel.For(0, sources.Length, i => Guard(() => results[i] = map(sources[i])));
        return [.. results.OfType<TResult>()];
    }
}
