namespace Vantor.Kresta;

/// <summary>
/// Goods that are paid for with a resource. Sort is read by nothing.
/// </summary>
public sealed record ResExchangeConfig : TableRow
{
    public int Sort;
    public string GoodsIcon = "";
    [Pairs, Bound(Most = TableBounds.Amount)] public int[] Const = []; // the price
    [Pairs, Bound(Most = TableBounds.Amount)] public int[] Goods = [];
}

public sealed record ResExchangeConfigs(List<ResExchangeConfig> ResExchangeConfig) : TableFile<ResExchangeConfig>(ResExchangeConfig);

public sealed class ResExchangeConfigMgr : Table<ResExchangeConfigMgr, ResExchangeConfig>;
