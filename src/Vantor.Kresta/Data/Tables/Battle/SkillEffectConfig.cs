using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>One thing that a skill does to its target.</summary>
public sealed record SkillEffectConfig : TableRow
{
    public int Atk_type;
    public float Atk_range; // radius in cells
    public float Atk_dis;
    public string Type = "";
    public int selectChains;
    public float duration;
    public JsonElement Oparams;
    public int Fx;

    public override IEnumerable<Misfit> Misfits() => Misfit.Unless(nameof(Type), Type, SkillEffectManager.Kinds)
        .Concat(SkillEffectManager.Reads.TryGetValue(Type, out var reads) ? Oparam.Misfits(Oparams, Type, reads) : []);
}

public sealed record SkillEffectConfigs(List<SkillEffectConfig> SkillEffectConfig) : TableFile<SkillEffectConfig>(SkillEffectConfig);

public sealed class SkillEffectConfigMgr : Table<SkillEffectConfigMgr, SkillEffectConfig>;
