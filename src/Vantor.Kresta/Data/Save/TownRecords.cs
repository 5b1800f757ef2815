namespace Vantor.Kresta;

public sealed class MarketData
{
    public int State; // 1 when there is something to collect
    public int MarketProduceTime;
}

/// <summary>What the records of the lumber yard and the quarry have in common.</summary>
public interface IFactoryData
{
    int Level { get; set; }

    /// <summary>1 when there is something to collect.</summary>
    int State { get; set; }

    int StorageValue { get; set; }

    /// <summary>Seconds counted toward the next yield.</summary>
    int ProduceTime { get; set; }

    /// <summary>1 while locked.</summary>
    int Storehouse1 { get; set; }

    /// <inheritdoc cref="Storehouse1"/>
    int Storehouse2 { get; set; }
}

public sealed class WoodData : IFactoryData
{
    public int Level { get; set; }
    public int State { get; set; }
    public int StorageValue { get; set; }
    public int WoodProduceTime { get; set; }
    public int Storehouse1 { get; set; }
    public int Storehouse2 { get; set; }

    int IFactoryData.ProduceTime { get => WoodProduceTime; set => WoodProduceTime = value; }
}

public sealed class RockData : IFactoryData
{
    public int Level { get; set; }
    public int State { get; set; }
    public int StorageValue { get; set; }
    public int RockProduceTime { get; set; }
    public int Storehouse1 { get; set; }
    public int Storehouse2 { get; set; }

    int IFactoryData.ProduceTime { get => RockProduceTime; set => RockProduceTime = value; }
}

public sealed class AlchemyData
{
    public int RedPointState;
}

public sealed class CastleData
{
    public int Level;
    public int BossState; // 1 while the boss countdown runs
}
