using System.Collections;

namespace Vantor.Kresta;

/// <summary>One owner's waiting routines. The routine host outlives every screen, so the owner clears them as it goes.</summary>
public sealed class Waits
{
    readonly List<IEnumerator> pending = [];

    public void After(float seconds, Action action)
    {
        IEnumerator routine = null!;
        routine = Wait.Then(seconds, () =>
        {
            pending.Remove(routine);
            action();
        });
        pending.Add(routine);
        MainHelper.StartCoroutine(routine);
    }

    public void Clear()
    {
        pending.ForEach(MainHelper.StopCoroutine);
        pending.Clear();
    }
}
