namespace Vantor.Kresta;

/// <summary>
/// An entry of the wave script. Repeat is held to the wave's entries, and read from a wave's first row alone.
/// </summary>
public sealed record PVE : TableRow
{
    /// <summary>The type of monster of the row's wave; an id in the wave models that no battle plays.</summary>
    [Bound(Least = 1, Most = 2, Why = "1 is an ordinary wave, 2 a boss's")] public int Monster;
    [Bound(Above = 0, Most = TableBounds.Seconds)] public float Interval;
    [Bound(Least = 0, Most = TableBounds.Seconds, Why = "below 0, no monster would ever come")] public float Delay;
    public int Repeat;
    [Bound(Least = 0, Most = 1)] public int ChangeMonster; // 1 moves on to the next kind drawn
}

public sealed record PVEs(List<PVE> PVE) : TableFile<PVE>(PVE);

public sealed class PVEMgr : Table<PVEMgr, PVE>;
