namespace Vantor.Kresta;

/// <summary>
/// An entry of the spare wave script. No battle of the game reads it, so its numbers have no bounds.
/// </summary>
public sealed record PVE2 : TableRow
{
    public int Monster;
    public float Interval;
    public float Delay;
    public int Repeat;
}

public sealed record PVE2s(List<PVE2> PVE2) : TableFile<PVE2>(PVE2);

public sealed class PVE2Mgr : Table<PVE2Mgr, PVE2>;
