using System.Collections.Immutable;
using System.Text.Json;

namespace Vantor.Kresta;

/// <summary>Changes one factor of its holder by a percentage: a tower's attack, or a monster's speed or either defence.</summary>
public abstract class AlterBuffer : BufferBase
{
    /// <summary>The attributes that it may change, of which the row names one.</summary>
    static readonly ImmutableArray<Oparam<float>> Changes = Oparam.Group(
        [ConstData.Key_ATKPET, ConstData.Key_Defreducepet, ConstData.Key_Sppet, ConstData.Key_MDefreducepet], Oparam.Percent);

    public string? AttriName { get; private set; }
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

    protected override void ExData(JsonElement data)
    {
        (AttriName, ChangeValue) = (null, 0);
        foreach (var change in Changes)
            if (AttriName is null && change.In(data))
                (AttriName, ChangeValue) = (change.Key, change.Of(data));
    }

    protected override void Effect() => CountValue();

    void CountValue()
    {
        if (AttriName is null)
            return;
        var factor = Owner.Buffers!.SkillBufferManager.Factor(AttriName);
        switch (AttriName)
        {
            case ConstData.Key_ATKPET: ((BaseTower)Owner).AttackPet = factor; break;
            case ConstData.Key_Defreducepet: ((BaseMonster)Owner).Defreducepet = factor; break;
            case ConstData.Key_Sppet: ((BaseMonster)Owner).SPpet = factor; break;
            case ConstData.Key_MDefreducepet: ((BaseMonster)Owner).MDefreducepet = factor; break;
        }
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
