namespace Vantor.Kresta;

/// <summary>
/// The market; a single row. StoredNum is read by nothing.
/// </summary>
public sealed record MarketConfig : TableRow
{
    [Bound(Least = 1, Most = TableBounds.Seconds)] public int ProduceSecond;
    [Bound(Least = 0, Most = TableBounds.Amount)] public int ProduceNum;
    public int StoredNum;
}

public sealed record MarketConfigs(List<MarketConfig> MarketConfig) : TableFile<MarketConfig>(MarketConfig);

public sealed class MarketConfigMgr : Table<MarketConfigMgr, MarketConfig>;
