namespace Vantor.Kresta;

/// <summary>The battle's fixed values.</summary>
public sealed record IniGameDataConfig : TableRow
{
    [Pairs] public int[] SinglePrice = [];
    [Pairs] public int[] ManyPrice = [];
    public int GoldValue;
    public int DiamondValue;
    public int WaitWavetTime;
    public int IncreatePercent; // a monster's growth for each wave
    public int BIncreatePercent; // a boss's for each boss
    public int AtriUpWaveNum; // the first wave that grows
    public int SpeedUpWaveNum;
    public int HP;
    public int DiamondRelife;
    public int VidoRelife;
    public float HandTowerTime; // seconds of pressing that lift a tower
}

public sealed record IniGameDataConfigs(List<IniGameDataConfig> IniGameDataConfig) : TableFile<IniGameDataConfig>(IniGameDataConfig);

public sealed class IniGameDataConfigMgr : Table<IniGameDataConfigMgr, IniGameDataConfig>;
