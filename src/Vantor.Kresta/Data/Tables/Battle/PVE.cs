namespace Vantor.Kresta;

/// <summary>An entry of the wave script.</summary>
public sealed record PVE : TableRow
{
    [Bound(Least = 1, Most = 2, Why = "1 is an ordinary wave, 2 a boss's")] public int Monster; // a monster type in the live model, an id in the others
    [Bound(Above = 0, Most = TableBounds.Seconds)] public float Interval;
    [Bound(Least = 0, Most = TableBounds.Seconds, Why = "below 0, no monster would ever come")] public float Delay;
    public int Repeat;
    [Bound(Least = 0, Most = 1)] public int ChangeMonster; // 1 moves on to the next kind drawn
}

public sealed record PVEs(List<PVE> PVE) : TableFile<PVE>(PVE);

public sealed class PVEMgr : Table<PVEMgr, PVE>;
