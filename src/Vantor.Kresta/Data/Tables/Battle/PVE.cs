namespace Vantor.Kresta;

/// <summary>An entry of the wave script.</summary>
public sealed record PVE : TableRow
{
    public int Monster; // a monster type in the live model, an id in the others
    public float Interval;
    public float Delay;
    public int Repeat;
    public int ChangeMonster; // 1 moves on to the next kind drawn
}

public sealed record PVEs(List<PVE> PVE) : TableFile<PVE>(PVE);

public sealed class PVEMgr : Table<PVEMgr, PVE>;
