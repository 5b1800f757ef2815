namespace Vantor.Kresta;

/// <summary>The pool of all battles. Nothing is reset on its way through: whoever takes an object sets it up.</summary>
public sealed class PoolManager : GamePlay.Code.SingletonX<PoolManager>
{
    const int Capacity = 1000;

    readonly PoolObjectFactory PoolObjectFactory = new(Capacity, limit: false);

    public static T AcquireObject<T>() where T : class, new() => getInstance.PoolObjectFactory.AcquireObject<T>();

    public static object AcquireObject(Type type) => getInstance.PoolObjectFactory.AcquireObject(type);

    public static object AcquireObject(string type) => getInstance.PoolObjectFactory.AcquireObject(type);

    public static void ReleaseObject(object obj) => getInstance.PoolObjectFactory.ReleaseObject(obj);

    public static IReadOnlyList<PoolObjectFactory.PoolData> GetPool() => getInstance.PoolObjectFactory.GetPool();

    public override void Dispose() => PoolObjectFactory.ClearPool();
}
