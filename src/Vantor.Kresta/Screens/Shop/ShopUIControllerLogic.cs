namespace Vantor.Kresta;

public sealed class ShopUIControllerLogic(ShopState state) : UIControllerLogic(state)
{
    const string SelectedTab = "com_tap2", IdleTab = "com_tap3";

    Image imgResExchange = null!, imgBuyDiamond = null!;

    public CanvasGroup GoodsShelves { get; private set; } = null!;
    public CanvasGroup ShopAD { get; private set; } = null!;

    public void ShowPage(ShopPage page)
    {
        Show(imgResExchange, GoodsShelves, page == ShopPage.Resources);
        Show(imgBuyDiamond, ShopAD, page == ShopPage.Diamonds);
    }

    protected override void IniBindUI()
    {
        Parent.BindButton("frame/btnClose", GameAction.Return);
        imgResExchange = BindTab("btnResExchange", ShopPage.Resources, "txt2", "资源");
        imgBuyDiamond = BindTab("btnBuyDiamond", ShopPage.Diamonds, "txt1", "钻石");
        GoodsShelves = Parent.Bind<CanvasGroup>("frame/GoodsShelves");
        ShopAD = Parent.Bind<CanvasGroup>("frame/ShopAD");
    }

    static void Show(Image tab, CanvasGroup panel, bool isSelected)
    {
        tab.Sprite = UIUtils.GetSprite(isSelected ? SelectedTab : IdleTab);
        UIUtils.SetCGState(panel, isSelected);
    }

    Image BindTab(string name, ShopPage page, string label, string text)
    {
        var tab = Parent.BindButton($"frame/MenuBtn/{name}", GameAction.TypePages, page).Node;
        tab.BindText(label, text);
        return tab.Get<Image>()!;
    }
}
