namespace Vantor.Kresta;

/// <summary>A town walker.</summary>
public sealed record NPCConfig : TableRow
{
    public int Auto; // 0 walks by itself, others wait to be sent
    public int[] FitNPCType = []; // template numbers to pick from
    public int Skin; // 0 keeps the template's
    public int QuantityPresent;
    public float[] Coordinate = [];
    public int AnimState;
    public float[] StandbyTime = [];
    public int Repeat; // 0 walks the routes again, others leave
    public int[] NextRouteID = [];
}

public sealed record NPCConfigs(List<NPCConfig> NPCConfig) : TableFile<NPCConfig>(NPCConfig);

public sealed class NPCConfigMgr : Table<NPCConfigMgr, NPCConfig>;
