using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>
/// A tower's shot or aura. Distances are in cells. BulletTrail is one of the routes, and Fx an id, held to the row that it names;
/// Compent and describe are read by nothing.
/// </summary>
[IdsFrom(1)]
public sealed record SkillConfig : TableRow
{
    [Bound(Least = 0, Most = 5)] public int Buttle_Num;
    public int BulletTrail; // 0 straight, 1 homing, 2 arcing, 3 out and back
    [Bound(Least = 0, Most = 180)] public float BulletDegree; // between the bullets of a fan
    [Bound(Least = 0, Most = 100)] public float BulletSp;
    [Words("", ConstData.StrLockTarget)] public string Condition = "";
    [Bound(Least = 0, Most = 2)] public int Atk_Type; // 1 or 2 hits a rectangle
    [Bound(Least = 0, Most = TableBounds.Cells)] public float Atk_Range; // half its width
    [Bound(Least = 0, Most = TableBounds.Cells)] public float Atk_Dis; // its length
    [Names<SkillEffectConfig>, Count(1)] public int[] Effect = [];
    public string Compent = "";
    [Names<FXPlayConfig>(ZeroIsNone = true)] public int Fx;
    public string describe = "";

    /// <summary>The trajectories of a shot's bullets: every route but none, which an aura has.</summary>
    public static readonly ImmutableArray<EnuRouteType> Trajectories =
        [.. Enum.GetValues<EnuRouteType>().Where(route => route != EnuRouteType.Type_None)];

    /// <summary>The trajectories in words, as a table writes them.</summary>
    public static string TrajectoriesShown => $"{(int)Trajectories[0]} to {(int)Trajectories[^1]}";

    public override IEnumerable<Misfit> Misfits() =>
        Misfit.Unless(nameof(BulletTrail), BulletTrail, Enum.GetValues<EnuRouteType>().Select(trail => (int)trail).Order());
}

public sealed record SkillConfigs(List<SkillConfig> SkillConfig) : TableFile<SkillConfig>(SkillConfig);

public sealed class SkillConfigMgr : Table<SkillConfigMgr, SkillConfig>;
