/*
 * Prepares a shelf slot for both pages at once: the constructor fetches the exchange row and the
 * purchase row and writes both prices, and SetTypePage then shows the price and goods that fit the
 * page.
 */
namespace Vantor.Kresta;

/// <summary>A slot of the shelf. It shows the row at its own place in the table of the page.</summary>
public sealed class GoodsItemLogic
{
    readonly Node parent;

    /// <summary>
    /// sort must be a valid index in both tables, as both rows are read whatever the page.
    /// </summary>
    public GoodsItemLogic(Node parent, int sort)
    {
        this.parent = parent;
        (ResExchange, DiamondBuy) = (ResExchangeConfigMgr.m_ins.List_Datas[sort], DiamondBuyConfigMgr.m_ins.List_Datas[sort]);
        parent.BindButton("btnBuy", GameAction.Buy, this);
        // ResExchange.Const is a pair: [0] is the resource to pay with, [1] the amount.
        parent.BindText("CostIcon/txtCost", $"{ResExchange.Const[1]}");
        parent.Bind<Image>("CostIcon/imgCostIcon").Sprite = GameResManager.getInstance.GetResIcon(ResExchange.Const[0]);
        parent.BindText("txtMoney", $"￥{DiamondBuy.Const}");
    }

    public ResExchangeConfig ResExchange { get; }
    public DiamondBuyConfig DiamondBuy { get; }

    public void SetTypePage(ShopPage page)
    {
        var isExchange = page == ShopPage.Resources;
        var (icon, goods) = isExchange ? (ResExchange.GoodsIcon, ResExchange.Goods) : (DiamondBuy.GoodsIcon, DiamondBuy.Goods);
        parent.Bind<Node>("CostIcon").IsActive = isExchange;
        parent.Bind<Node>("txtMoney").IsActive = !isExchange;
        GoodsCard.Show(parent, "imgGoodsIcon", icon, "txtGoodsNum", goods);
    }
}
