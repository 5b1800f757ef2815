namespace Vantor.Kresta;

/// <summary>
/// Goods that are priced in money. Sort and MoneyType are read by nothing.
/// </summary>
public sealed record DiamondBuyConfig : TableRow
{
    public int Sort;
    public int MoneyType;
    public string GoodsIcon = "";
    [Bound(Least = 0, Most = TableBounds.Amount)] public int Const; // the price
    [Pairs, Bound(Most = TableBounds.Amount)] public int[] Goods = [];
}

public sealed record DiamondBuyConfigs(List<DiamondBuyConfig> DiamondBuyConfig) : TableFile<DiamondBuyConfig>(DiamondBuyConfig);

public sealed class DiamondBuyConfigMgr : Table<DiamondBuyConfigMgr, DiamondBuyConfig>;
