/*
 * Keeps the objects it makes, free or in use, and hands free ones out again by class. GetObject
 * takes the first free entry of the class or makes a new one; ReleaseObject marks the entry free,
 * or forgets it once the pool has outgrown its maximum. The full list, the lists by type and the
 * lookup by object hold the same entries and must change together.
 */
namespace Vantor.Kresta;

public interface IObjectFactory
{
    object AcquireObject(string className);

    object AcquireObject(Type type);

    T AcquireObject<T>() where T : class, new();

    void ReleaseObject(object obj);
}

/// <summary>Hands out the oldest free object of exactly the class asked for, as it was left.</summary>
/// <param name="max">Above so many entries, what is given back is dropped.</param>
/// <param name="limit">Whether growing past that is an error.</param>
public sealed class PoolObjectFactory(int max, bool limit) : IObjectFactory
{
    readonly List<PoolData> _pool = [];
    readonly Dictionary<Type, List<PoolData>> byType = [];
    /// <summary>
    /// Keyed by reference, so that a class with its own Equals cannot make two pooled objects pass
    /// for one.
    /// </summary>
    readonly Dictionary<object, PoolData> byObject = new(ReferenceEqualityComparer.Instance);

    public object AcquireObject(string className) => GetObject(TypeFinder.ResolveType(className));

    public object AcquireObject(Type type) => GetObject(type);

    public T AcquireObject<T>() where T : class, new() => (T)GetObject(typeof(T));

    public object GetObject(Type type)
    {
        if (!byType.TryGetValue(type, out var entries))
            byType[type] = entries = [];
        var entry = entries.Find(static each => !each.InUse);
        if (entry is null)
        {
            if (limit && _pool.Count >= max)
                throw new InvalidOperationException($"max limit is arrived.count{_pool.Count},_max:{max}");
            entry = new(Activator.CreateInstance(type)!);
            _pool.Add(entry);
            entries.Add(entry);
            byObject[entry.Obj] = entry;
        }
        entry.InUse = true;
        return entry.Obj;
    }

    public void ReleaseObject(object obj)
    {
        // The count includes objects in use. With a max of 1000 and 1002 entries, the next two
        // releases drop their objects and the third, at 1000, keeps its object for reuse.
        if (_pool.Count <= max)
        {
            PutObject(obj);
            return;
        }
        (obj as IDisposable)?.Dispose();
        if (!byObject.Remove(obj, out var entry))
            return;
        _pool.RemoveAt(_pool.LastIndexOf(entry));
        byType[obj.GetType()].Remove(entry);
    }

    public void PutObject(object obj) => GetPoolData(obj)?.InUse = false;

    public PoolData? GetPoolData(object obj) => byObject.GetValueOrDefault(obj);

    public IReadOnlyList<PoolData> GetPool() => _pool;

    /// <summary>
    /// Objects still in use are forgotten too, so a later release of one finds no entry to mark
    /// free.
    /// </summary>
    public void ClearPool()
    {
        _pool.Clear();
        byType.Clear();
        byObject.Clear();
    }

    public sealed class PoolData(object obj)
    {
        public object Obj => obj;
        public bool InUse { get; set; }
    }
}
