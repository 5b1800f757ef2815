namespace Vantor.Kresta;

/// <summary>One counter for battle objects, buffers and effects, which runs on from battle to battle.</summary>
public sealed class IDManager : SingletonX<IDManager>
{
    int ID = 1;

    public int GetGlobalID => ID++;

    public override void Dispose() => ID = 0;
}
