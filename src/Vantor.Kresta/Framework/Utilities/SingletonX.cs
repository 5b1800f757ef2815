/// <summary>The running world's one <typeparamref name="T"/>, made on first use.</summary>
public abstract class SingletonX<T> where T : SingletonX<T>, new()
{
    public static T getInstance => Existing ?? Create();
    public static T instance => getInstance;

    /// <summary>The instance if it has been made, for those who must not be the ones to make it.</summary>
    public static T? Existing => Stage.Shared<Holder>().Instance;

    /// <summary>Forgets the instance without disposing it.</summary>
    public static void Release() => Stage.Shared<Holder>().Instance = null;

    /// <summary>Runs once, with the instance already stored.</summary>
    public virtual void Init() { }

    public abstract void Dispose();

    /// <summary>Does nothing: <c>getInstance.Startup()</c> is how a caller has the instance made.</summary>
    public void Startup() { }

    static T Create()
    {
        var made = Stage.Shared<Holder>().Instance = new T();
        made.Init();
        return made;
    }

    sealed class Holder
    {
        public T? Instance;
    }
}
