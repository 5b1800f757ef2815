/*
 * Shows and hides the refund popup and writes its price. Confirming only sends Define:
 * TowerLayoutState checks the diamonds, takes them and resets the towers.
 */
namespace Vantor.Kresta;

/// <summary>The popup that offers all spent skill points back.</summary>
public sealed class ReturnSkillPointLogic
{
    static readonly RequiredIds<ScrappyDataConfig> Price = new("the workshop's refund of skill points reads as its price", 1000);

    readonly CanvasGroup cgPanel;

    public ReturnSkillPointLogic(Node parent)
    {
        cgPanel = parent.Get<CanvasGroup>()!;
        parent.BindButton("btnClose", GameAction.CloseReturnSkillPoint);
        parent.BindButton("btnDefine", GameAction.Define);
        parent.BindText("txtTitle", "重置技能点");
        parent.BindText("txtExplain", "重置后将返还所有技能点，已消耗的资源不返还");
        parent.BindText("txtDefine", "确定");
        // Written once, when the popup is built, while the charge reads Cost again at the time of
        // payment.
        parent.BindText("txtCost", $"{Cost}");
        Close();
    }

    /// <summary>In diamonds.</summary>
    public static int Cost => Price.Row.Value;

    public void Show() => cgPanel.ShowPopup(true);

    public void Close() => cgPanel.ShowPopup(false);
}
