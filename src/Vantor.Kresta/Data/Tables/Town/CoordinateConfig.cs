namespace Vantor.Kresta;

/// <summary>A walker's route. Speeds and times are {min, max}.</summary>
public sealed record CoordinateConfig : TableRow
{
    public int RouteID;
    public int AnimState;
    public float[] MoveSpeed = [];
    public int WaitAnim;
    public int CoordinateType;
    public float[] Coordinate = [];
    public float[] StandbyTime = [];
    public float[] EndStandbyTime = [];
    public float[][] Route = [];
    public int EndNextState; // 0 waits, 1 goes out of sight, 4 waits and keeps its figure
}

public sealed record CoordinateConfigs(List<CoordinateConfig> CoordinateConfig) : TableFile<CoordinateConfig>(CoordinateConfig);

public sealed class CoordinateConfigMgr : Table<CoordinateConfigMgr, CoordinateConfig>;
