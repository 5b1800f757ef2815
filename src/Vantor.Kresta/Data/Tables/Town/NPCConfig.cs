using System.Globalization;

namespace Vantor.Kresta;

/// <summary>
/// A town walker. Auto and Repeat tell 0 from any other value, AnimState is held to the walkers' animations, QuantityPresent is
/// read by nothing, and the Coordinate may lie anywhere in the town.
/// </summary>
public sealed record NPCConfig : TableRow
{
    public int Auto; // 0 walks by itself, others wait to be sent
    [Count(1)] public int[] FitNPCType = []; // template numbers to pick from
    [Bound(Least = 0)] public int Skin; // 0 keeps the template's
    public int QuantityPresent;
    [Count(2, 2)] public float[] Coordinate = [];
    public int AnimState;
    [Bound(Least = 0, Most = TableBounds.Seconds)] public float[] StandbyTime = [];
    public int Repeat; // 0 walks the routes again, others leave
    [Count(1)] public int[] NextRouteID = [];

    /// <summary>The name of a walker's template, for its type.</summary>
    public const string TemplateFormat = "NPCBehaviour{0}.prefab";

    /// <summary>The template of a walker of this type, one of a row's <see cref="FitNPCType"/>.</summary>
    public static string Template(int type) => string.Format(CultureInfo.InvariantCulture, TemplateFormat, type);
}

public sealed record NPCConfigs(List<NPCConfig> NPCConfig) : TableFile<NPCConfig>(NPCConfig);

public sealed class NPCConfigMgr : Table<NPCConfigMgr, NPCConfig>;
