/*
 * Runs the shop screen. OnLoad builds the bindings, one logic object for each goods slot and the
 * logic of the video page, then opens the resources page. Button presses come back through
 * OnAction as a GameAction, with the payload that was given when the button was bound. The page
 * field decides both which panel shows and whether a purchase is accepted.
 */
namespace Vantor.Kresta;

public enum ShopPage { Diamonds, Resources }

/// <summary>The shop: one page exchanges resources, and the other pays for each day's videos.</summary>
public sealed class ShopState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.ShopState)
{
    ShopUIControllerLogic ui = null!;
    List<GoodsItemLogic> itemLogics = [];
    ShopADLogic shopADLogic = null!;
    ShopPage page;

    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        // Comes first, since the next two lines read their nodes from the panels it has bound.
        ui = new(this);
        itemLogics = [.. ui.GoodsShelves.Node.Children.Select((slot, sort) => new GoodsItemLogic(slot, sort))];
        shopADLogic = new(ui.ShopAD.Node);
        OnTypePageBtnClick(ShopPage.Resources);
    }

    public override void OnAction(GameAction action, object? data)
    {
        if (action is GameAction.Return or GameAction.Buy or GameAction.ShopAD)
            BGMSoundType.Click.Play();
        switch (action)
        {
            case GameAction.Return: Close(); break;
            // The guard drops a purchase that arrives while the video page is on show.
            case GameAction.Buy when page == ShopPage.Resources: OnBuyBtnClick((GoodsItemLogic)data!); break;
            case GameAction.ShopAD: OnAdsBtnClick((ShopADItemLogic)data!); break;
            case GameAction.Receive: shopADLogic.ReceiveCompleteReward(); break;
            case GameAction.TypePages:
                BGMSoundType.SwitchPage.Play();
                OnTypePageBtnClick((ShopPage)data!);
                break;
        }
    }

    static void OnBuyBtnClick(GoodsItemLogic slot)
    {
        // A pair of resource id and amount: [2, 50] takes 50 of resource 2.
        var price = slot.ResExchange.Const;
        if (GameResManager.getInstance.JudgeIsEnoughRes(price))
        {
            GameEvents.ChangeRes(price[0], -price[1]);
            Rewards.Grant(slot.ResExchange.Goods);
        }
        else
        {
            GameEvents.Tip($"{ResConfigMgr.m_ins.Dic_Datas[price[0]].Name}不足");
            BGMSoundType.Error.Play();
        }
    }

    void OnTypePageBtnClick(ShopPage type)
    {
        page = type;
        foreach (var slot in itemLogics)
            slot.SetTypePage(page);
        ui.UpdateBtnIcon(page);
        OpenShopAD();
    }

    void OpenShopAD()
    {
        UIUtils.SetCGState(ui.ShopAD, page == ShopPage.Diamonds);
        UIUtils.SetCGState(ui.GoodsShelves, page == ShopPage.Resources);
    }

    void OnAdsBtnClick(ShopADItemLogic item)
    {
        // Completion is handed over as a callback, so pressing the button grants nothing by
        // itself. The callback reads item.Sort when it runs.
        if (shopADLogic.JudgeIsCan(item.Sort))
            AdsManager.getInstance.ShowAdsFor(AdsType.ShopDiamonsAds, () => shopADLogic.CompleteShopAD(item.Sort));
    }
}

public sealed class ShopData(object? data = null) : ScreenData(nameof(SetData), data);
