namespace Vantor.Kresta;

/// <summary>
/// The numbers on a tower's catalogue card. Physics, Magic, ATKDistance and ATKSpeed are held to the tower's first level, and
/// TowerID and Level are read by nothing.
/// </summary>
public sealed record TowerAttributeConfig : TableRow
{
    public int TowerID;
    public int Level;
    [Bound(Least = 0, Most = Shown, Why = InBox)] public int Physics;
    [Bound(Least = 0, Most = Shown, Why = InBox)] public int Magic;
    public int ATKDistance;
    public float ATKSpeed; // shots a second

    /// <summary>The most that the card's box of four digits shows of an attack.</summary>
    public const int Shown = 9999;

    const string InBox = "the card shows it in a box of four digits";
}

public sealed record TowerAttributeConfigs(List<TowerAttributeConfig> TowerAttributeConfig)
    : TableFile<TowerAttributeConfig>(TowerAttributeConfig);

public sealed class TowerAttributeConfigMgr : Table<TowerAttributeConfigMgr, TowerAttributeConfig>;
