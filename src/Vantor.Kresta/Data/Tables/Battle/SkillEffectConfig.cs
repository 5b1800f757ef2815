using System.Collections.Immutable;
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>
/// One thing that a skill does to its target. Atk_type, Atk_dis and selectChains are read by nothing, and Fx is an id, held to
/// the row that it names.
/// </summary>
[IdsFrom(1)]
public sealed record SkillEffectConfig : TableRow, IHasOparams
{
    public int Atk_type;
    [Bound(Least = 0, Most = TableBounds.Cells)] public float Atk_range; // radius in cells
    public float Atk_dis;
    public string Type = "";
    public int selectChains;
    [Bound(Least = 0, Most = TableBounds.Seconds)] public float duration;
    public JsonElement Oparams;
    [Names<FXPlayConfig>(ZeroIsNone = true)] public int Fx;

    public override string Kind => Type;

    JsonElement IHasOparams.Parameters => Oparams;

    ImmutableArray<Oparam> IHasOparams.Reads => SkillEffectManager.Reads.GetValueOrDefault(Type, []);

    public override IEnumerable<Misfit> Misfits() => Misfit.Unless(nameof(Type), Type, SkillEffectManager.Kinds)
        .Concat(Oparam.Misfits(Oparams, Type, ((IHasOparams)this).Reads));
}

public sealed record SkillEffectConfigs(List<SkillEffectConfig> SkillEffectConfig) : TableFile<SkillEffectConfig>(SkillEffectConfig);

public sealed class SkillEffectConfigMgr : Table<SkillEffectConfigMgr, SkillEffectConfig>;
