namespace GamePlay.Code;

/// <summary>The base of the managers that only the battle uses.</summary>
public abstract class SingletonX<T> : global::SingletonX<T> where T : SingletonX<T>, new()
{
    public override void Dispose() { }
}
