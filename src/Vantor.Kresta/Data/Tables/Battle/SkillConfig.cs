namespace Vantor.Kresta;

/// <summary>A tower's shot or aura. Distances are in cells.</summary>
public sealed record SkillConfig : TableRow
{
    public int Buttle_Num;
    public int BulletTrail; // 0 straight, 1 homing, 2 arcing, 3 out and back
    public float BulletDegree; // between the bullets of a fan
    public float BulletSp;
    public string Condition = "";
    public int Atk_Type; // 1 or 2 hits a rectangle
    public float Atk_Range; // half its width
    public float Atk_Dis; // its length
    [Names<SkillEffectConfig>] public int[] Effect = [];
    public string Compent = "";
    [Names<FXPlayConfig>(ZeroIsNone = true)] public int Fx;
    public string describe = "";

    public override IEnumerable<Misfit> Misfits() =>
        Misfit.Unless(nameof(BulletTrail), BulletTrail, Enum.GetValues<EnuRouteType>().Select(trail => (int)trail).Order());
}

public sealed record SkillConfigs(List<SkillConfig> SkillConfig) : TableFile<SkillConfig>(SkillConfig);

public sealed class SkillConfigMgr : Table<SkillConfigMgr, SkillConfig>;
