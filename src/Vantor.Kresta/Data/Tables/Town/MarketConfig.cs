namespace Vantor.Kresta;

/// <summary>The market; a single row.</summary>
public sealed record MarketConfig : TableRow
{
    public int ProduceSecond;
    public int ProduceNum;
    public int StoredNum;
}

public sealed record MarketConfigs(List<MarketConfig> MarketConfig) : TableFile<MarketConfig>(MarketConfig);

public sealed class MarketConfigMgr : Table<MarketConfigMgr, MarketConfig>;
