using System.Collections.Immutable;
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>Changes one factor of its holder by a percentage: a tower's attack, or a monster's speed or either defence.</summary>
public abstract class AlterBuffer : BufferBase
{
    /// <summary>The attributes that it may change, each on the one kind of holder that has it.</summary>
    static readonly ImmutableArray<Alterable> Alterables =
    [
        new Alterable<BaseTower>(ConstData.Key_ATKPET, static (tower, factor) => tower.AttackPet = factor),
        new Alterable<BaseMonster>(ConstData.Key_Defreducepet, static (monster, factor) => monster.Defreducepet = factor),
        new Alterable<BaseMonster>(ConstData.Key_Sppet, static (monster, factor) => monster.SPpet = factor),
        new Alterable<BaseMonster>(ConstData.Key_MDefreducepet, static (monster, factor) => monster.MDefreducepet = factor),
    ];

    /// <summary>The changes, in percent, of which the row names one.</summary>
    static readonly ImmutableArray<Oparam<float>> Changes =
        Oparam.Group([.. Alterables.Select(alterable => alterable.Key)], Oparam.Percent);

    Alterable? changed;

    public string? AttriName => changed?.Key;
    public float ChangeValue { get; protected set; }

    public override void InEffect()
    {
        base.InEffect();
        CountValue();
    }

    public override void OverLay()
    {
        ChangeValue *= 2;
        CountValue();
    }

    /// <summary>
    /// The kind of holder that a row's buffer is for: the one that has the attribute that it changes, and a monster for any other
    /// buffer, whose damage is dealt to one. The start holds each effect to give its buffers to that kind, since a change made to
    /// a holder of another kind would fail at each hit.
    /// </summary>
    public static string HolderOf(JsonElement data) =>
        Changed(data) is var i and >= 0 ? Alterables[i].Holder : nameof(BaseMonster);

    protected override void ExData(JsonElement data)
    {
        var i = Changed(data);
        (changed, ChangeValue) = i < 0 ? (null, 0) : (Alterables[i], Changes[i].Of(data));
    }

    protected override void Effect() => CountValue();

    /// <summary>Which of the attributes the row changes: the first that it names, or -1 for none.</summary>
    static int Changed(JsonElement data)
    {
        for (var i = 0; i < Changes.Length; i++)
            if (Changes[i].In(data))
                return i;
        return -1;
    }

    void CountValue() => changed?.Set(Owner, Owner.Buffers!.SkillBufferManager.Factor(changed.Key));

    /// <summary>An attribute that a buffer may change, which only one kind of holder has.</summary>
    /// <param name="Holder">The name of that kind's class.</param>
    abstract record Alterable(string Key, string Holder)
    {
        public abstract void Set(CommonObj holder, float factor);
    }

    sealed record Alterable<THolder>(string Key, Action<THolder, float> Write) : Alterable(Key, typeof(THolder).Name)
        where THolder : CommonObj
    {
        public override void Set(CommonObj holder, float factor) => Write((THolder)holder, factor);
    }
}

/// <summary>Reports its change as a result of the skill.</summary>
public sealed class AlterBufferPet : AlterBuffer
{
    protected override void Effect()
    {
        base.Effect();
        SkillUnitl.DispatchSkilResult(Owner.InstanceID, CasterID, ChangeValue, AttackResType.BUFFER);
    }
}

/// <summary>Grows by "levelRate" with each level of the skill.</summary>
public sealed class AlterBufferVal : AlterBuffer
{
    static readonly Oparam<float> LevelRate = Oparam.Number(ConstData.Key_LevelRate) with { Optional = true };

    protected override void ExData(JsonElement data)
    {
        base.ExData(data);
        if (LevelRate.In(data))
            ChangeValue += GamePlayUtils.CountRate(LevelRate.Of(data), SkillLv);
    }
}
