using System.Collections.Immutable;
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>
/// A lasting effect on a target. Fx is an id, held to the row that it names, and Describe is read by nothing.
/// </summary>
[IdsFrom(1)]
public sealed record BufferConfig : TableRow, IHasOparams
{
    public string Type = "";
    public string Class = "";
    public string AddType = ""; // how it meets the others of its Type that its holder has
    [Words("", ConstData.StrUNSAMEAATTACKER)] public string SameAttack = "";
    [Bound(Least = 0, Most = TableBounds.Seconds)] public float Time;
    public JsonElement Oparams;
    [Names<FXPlayConfig>(ZeroIsNone = true)] public int Fx;
    public string Describe = "";

    /// <summary>The name of the class of holder that it is for, as <see cref="AlterBuffer.HolderOf"/> declares it.</summary>
    public override string Kind => AlterBuffer.HolderOf(Oparams);

    JsonElement IHasOparams.Parameters => Oparams;

    ImmutableArray<Oparam> IHasOparams.Reads => SkillBufferManager.Reads.GetValueOrDefault(Class, []);

    public override IEnumerable<Misfit> Misfits() =>
        Misfit.Unless(nameof(Type), Type, ConstData.DirBufferMapping.Keys)
            .Concat(Misfit.Unless(nameof(Class), Class, SkillBufferManager.Classes.Keys.Order()))
            .Concat(Misfit.Unless(nameof(AddType), AddType, ConstData.BuffAddTypes))
            .Concat(Oparam.Misfits(Oparams, Class, ((IHasOparams)this).Reads));
}

public sealed record BufferConfigs(List<BufferConfig> BufferConfig) : TableFile<BufferConfig>(BufferConfig);

public sealed class BufferConfigMgr : Table<BufferConfigMgr, BufferConfig>;
