namespace Vantor.CommonUtils;

/// <summary>The scene's one script of type <typeparamref name="T"/>, which outlasts scene loads.</summary>
public abstract class MonoSingleton<T> : Script where T : MonoSingleton<T>, new()
{
    public static T instance => Stage.Shared<Holder>().Instance ??=
        Stage.Scene.All().Select(node => node.Get<T>()).FirstOrDefault(found => found is { IsLive: true })
        ?? new Node(typeof(T).Name, Stage.Scene.Find("Boot")).Add<T>();

    public virtual void Init() { }

    public virtual void Dispose() { }

    /// <summary>Does nothing: <c>instance.Startup()</c> is how a caller has the instance made.</summary>
    public void Startup() { }

    public void DestroySelf(bool imm)
    {
        Dispose();
        Stage.Shared<Holder>().Instance = null;
        if (imm)
            Node.Destroy();
        else
            Node.DestroyAfterFrame();
    }

    protected override void OnCreate()
    {
        Stage.Shared<Holder>().Instance ??= (T)this;
        Node.IsPersistent = true;
        Init();
    }

    sealed class Holder
    {
        public T? Instance;
    }
}
