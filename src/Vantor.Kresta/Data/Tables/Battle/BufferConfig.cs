using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>A lasting effect on a target.</summary>
public sealed record BufferConfig : TableRow
{
    public string Type = "";
    public string Class = "";
    public string AddType = ""; // how it meets another of the same id
    public string SameAttack = "";
    public float Time;
    public JsonElement Oparams;
    public int Fx;
    public string Describe = "";

    public override IEnumerable<Misfit> Misfits() =>
        Misfit.Unless(nameof(Type), Type, ConstData.DirBufferMapping.Keys)
            .Concat(Misfit.Unless(nameof(Class), Class, SkillBufferManager.Classes.Keys.Order()))
            .Concat(Misfit.Unless(nameof(AddType), AddType, ConstData.BuffAddTypes))
            .Concat(SkillBufferManager.Reads.TryGetValue(Class, out var reads) ? Oparam.Misfits(Oparams, Class, reads) : []);
}

public sealed record BufferConfigs(List<BufferConfig> BufferConfig) : TableFile<BufferConfig>(BufferConfig);

public sealed class BufferConfigMgr : Table<BufferConfigMgr, BufferConfig>;
