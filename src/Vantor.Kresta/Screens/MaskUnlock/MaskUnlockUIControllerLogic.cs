/*
 * Binds the dialog's close and unlock buttons, then lets SetDataUI fill in the offer; the price
 * and its icon sit under btnUnLock, so IniBindUI must have run first.
 */
namespace Vantor.Kresta;

public sealed class MaskUnlockUIControllerLogic(MaskUnlockState state) : UIControllerLogic(state)
{
    Node btnUnLock = null!;

    public void SetDataUI(string content, int cost, Sprite? icon)
    {
        Parent.BindText("frame/txtContent", content);
        btnUnLock.BindText("txtCost", $"{cost}");
        // Without an icon the image is switched off and the price stands alone.
        var imgCostIcon = btnUnLock.Bind<Image>("imgCostIcon");
        (imgCostIcon.Sprite, imgCostIcon.Node.IsActive) = (icon, icon is not null);
    }

    protected override void IniBindUI()
    {
        Parent.BindText("frame/txtTitle", "解锁");
        Parent.BindButton("frame/btnClose", GameAction.Return);
        btnUnLock = Parent.BindButton("frame/btnUnLock", GameAction.UnLockMask).Node;
        btnUnLock.BindText("txtUnLock", "解锁");
    }
}
