/*
 * Binds the shop's nodes by path and turns its buttons into GameActions for ShopState. IniBindUI
 * sets the panels and tab images, so it must have run before UpdateBtnIcon or either panel is
 * used.
 */
namespace Vantor.Kresta;

public sealed class ShopUIControllerLogic(ShopState state) : UIControllerLogic(state)
{
    Image imgResExchange = null!, imgBuyDiamond = null!;

    public CanvasGroup GoodsShelves { get; private set; } = null!;
    public CanvasGroup ShopAD { get; private set; } = null!;

    public void UpdateBtnIcon(ShopPage page)
    {
        imgResExchange.ShowTab(page == ShopPage.Resources);
        imgBuyDiamond.ShowTab(page == ShopPage.Diamonds);
    }

    protected override void IniBindUI()
    {
        Parent.BindButton("frame/btnClose", GameAction.Return);
        imgResExchange = BindTab("btnResExchange", ShopPage.Resources, "txt2", "资源");
        imgBuyDiamond = BindTab("btnBuyDiamond", ShopPage.Diamonds, "txt1", "钻石");
        GoodsShelves = Parent.Bind<CanvasGroup>("frame/GoodsShelves");
        ShopAD = Parent.Bind<CanvasGroup>("frame/ShopAD");
    }

    /// <summary>
    /// The page travels as the button's payload, and ShopState casts it back to ShopPage. The image
    /// returned is the one on the button's own node, which UpdateBtnIcon later switches.
    /// </summary>
    Image BindTab(string name, ShopPage page, string label, string text)
    {
        var tab = Parent.BindButton($"frame/MenuBtn/{name}", GameAction.TypePages, page).Node;
        tab.BindText(label, text);
        return tab.Get<Image>()!;
    }
}
