/*
 * Shows the details of one tower in a popup. UpdateData refills it from the card whose info button
 * was pressed and then opens it. The values are copied and the card is not kept, so a change to
 * the card appears only at the next opening.
 */
namespace Vantor.Kresta;

/// <summary>The popup that tells more of a card's tower.</summary>
public sealed class TowerSnapshotLogic : TowerSheet
{
    readonly CanvasGroup cgTowerSnapshot;
    readonly Text txtUnlockTips, txtDiscribe, txtATKMode;
    readonly (Text Amount, Image Icon)[] costs;

    public TowerSnapshotLogic(Node parent) : base(parent)
    {
        cgTowerSnapshot = parent.Get<CanvasGroup>()!;
        txtUnlockTips = Frame.Bind<Text>("txtUnlockTips");
        txtDiscribe = Frame.Bind<Text>("txtDiscribe");
        txtATKMode = Frame.Bind<Text>("txtATKMode");
        costs = [BindCost(1), BindCost(2)];
        Frame.BindButton("btnCloseSnapshot", GameAction.CloseSnapshot);
        Hide();
    }

    public void UpdateData(TowerInfoItemLogic card)
    {
        var tower = card.InfoConfig;
        Fill(tower);
        txtDiscribe.Value = tower.Discribe;
        txtUnlockTips.Value = card.IsLock ? "未解锁" : "已解锁";
        txtATKMode.Value = $"({TowerLayoutUIControllerLogic.ModeName(tower.AttackMode)})";
        SetCostUI(tower.Cost);
        cgTowerSnapshot.ShowPopup(true);
    }

    public void Hide() => cgTowerSnapshot.ShowPopup(false);

    void SetCostUI(int[][] pairs)
    {
        // Each pair is a resource id and an amount. With [1, 0] the icon is still set, but the
        // number is hidden. Zip skips a display that has no pair and leaves it as it was, so two
        // pairs are expected.
        foreach (var ((amount, icon), cost) in costs.Zip(pairs))
            (icon.Sprite, amount.Value, amount.Node.IsActive) = (GameResManager.getInstance.GetResIcon(cost[0]), $"{cost[1]}", cost[1] > 0);
    }

    (Text, Image) BindCost(int number) => (Frame.Bind<Text>($"Cost/txtCost{number}"), Frame.Bind<Image>($"imgCost{number}"));
}
