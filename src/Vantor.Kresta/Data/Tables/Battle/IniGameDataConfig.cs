namespace Vantor.Kresta;

/// <summary>
/// The battle's fixed values. BIncreatePercent and AtriUpWaveNum are held to what the boss panel assumes, and SpeedUpWaveNum,
/// DiamondRelife and VidoRelife are read by nothing.
/// </summary>
public sealed record IniGameDataConfig : TableRow
{
    [Pairs, Bound(Most = TableBounds.Amount)] public int[] SinglePrice = [];
    [Pairs, Bound(Most = TableBounds.Amount)] public int[] ManyPrice = [];
    [Bound(Least = 0, Most = TableBounds.Amount)] public int GoldValue;
    [Bound(Least = 0, Most = TableBounds.Amount)] public int DiamondValue;
    [Bound(Least = 0, Most = TableBounds.Seconds, Why = "below 0, no wave would ever come")] public int WaitWavetTime;
    [Bound(Least = 0, Most = 1000)] public int IncreatePercent; // a monster's growth for each wave
    public int BIncreatePercent; // a boss's for each boss
    [Bound(Least = 0)] public int AtriUpWaveNum; // the first wave that grows
    public int SpeedUpWaveNum;
    [Bound(Least = 1, Most = TableBounds.Amount)] public int HP;
    public int DiamondRelife;
    public int VidoRelife;
    [Bound(Above = 0, Most = 10)] public float HandTowerTime; // seconds of pressing that lift a tower
}

public sealed record IniGameDataConfigs(List<IniGameDataConfig> IniGameDataConfig) : TableFile<IniGameDataConfig>(IniGameDataConfig);

public sealed class IniGameDataConfigMgr : Table<IniGameDataConfigMgr, IniGameDataConfig>;
