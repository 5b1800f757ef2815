namespace Vantor.Kresta;

/// <summary>
/// The numbers on a tower's catalogue card. Physics, Magic, ATKDistance and ATKSpeed are held to the tower's first level, and
/// TowerID and Level are read by nothing.
/// </summary>
public sealed record TowerAttributeConfig : TableRow
{
    public int TowerID;
    public int Level;
    public int Physics;
    public int Magic;
    public int ATKDistance;
    public float ATKSpeed; // shots a second
}

public sealed record TowerAttributeConfigs(List<TowerAttributeConfig> TowerAttributeConfig)
    : TableFile<TowerAttributeConfig>(TowerAttributeConfig);

public sealed class TowerAttributeConfigMgr : Table<TowerAttributeConfigMgr, TowerAttributeConfig>;
