namespace Vantor.Kresta;

/// <summary>
/// A walker's route. Speeds and times are {min, max}. RouteID is held to be unique, AnimState, WaitAnim and EndNextState to what
/// the walkers know; CoordinateType and Coordinate are read by nothing, and a point of the Route may lie anywhere in the town.
/// </summary>
public sealed record CoordinateConfig : TableRow
{
    [Bound(Least = 1, Why = "a walker whose NextRouteID is [0] stands still")] public int RouteID;
    public int AnimState;
    [Count(2, 2), Bound(Above = 0, Most = TableBounds.Cells)] public float[] MoveSpeed = [];
    public int WaitAnim;
    public int CoordinateType;
    public float[] Coordinate = [];
    [Bound(Least = 0, Most = TableBounds.Seconds)] public float[] StandbyTime = [];
    [Bound(Least = 0, Most = TableBounds.Seconds)] public float[] EndStandbyTime = [];
    [Count(1)] public float[][] Route = [];
    public int EndNextState; // 0 waits, 1 goes out of sight, 4 waits and keeps its figure
}

public sealed record CoordinateConfigs(List<CoordinateConfig> CoordinateConfig) : TableFile<CoordinateConfig>(CoordinateConfig);

public sealed class CoordinateConfigMgr : Table<CoordinateConfigMgr, CoordinateConfig>;
