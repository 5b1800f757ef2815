namespace Vantor.Kresta;

/// <summary>The upgrade and sell buttons around the selected tower.</summary>
/// <param name="bar">The resource bar, which the buttons must not hide.</param>
public sealed class TowerSalePanel(Node parent, UiRect bar)
{
    const int LastLevelDigit = 2;

    /// <summary>Between the buttons where they stand one under the other.</summary>
    const float Gap = 6;

    /// <summary>In cells, from the lower left corner of the tower's own.</summary>
    static readonly Vector3 Offset = new(1.75f, 1.5f, 0);

    readonly GameActionButton BtnUpgrade = parent.BindButton("Upgrade", GameAction.UpgradeTower);
    readonly Node MaskParent = parent.Bind<Node>("Upgrade/Mask");
    readonly UiRect Ring = parent.Bind<UiRect>("ring"), TopLevel = parent.Bind<UiRect>("TopLevel"), Sale = parent.Bind<UiRect>("Sale");

    /// <summary>The places that the template gives them, over the tower.</summary>
    readonly Vector2 upgradeAt = At(parent, "Upgrade"), topLevelAt = At(parent, "TopLevel"), saleAt = At(parent, "Sale");

    readonly TowerItemLogic.TowerItemInf[] UpdateInf =
        [Row(parent, "txtCost1", "imgIcon1"), Row(parent, "txtCost2", "imgIcon2"), Row(parent, "txtCost3", "imgIcon2")];

    /// <summary>The tower whose price was last shown.</summary>
    (int InstanceID, int TableID) SelectedTower;

    public void ShowTowerSale(TowerSale sale)
    {
        var tower = OperateBuildingManager.getInstance.GetSelecedTower();
        parent.IsActive = sale.Show && tower is not null;
        if (!sale.Show || tower is null)
            return;

        var screen = GamePlayUtils.GetScreenPos(sale.Pos + GameMapManager.getInstance.GridSize * Offset);
        parent.Position = Main.Instance.GameStateManager.UIManager.UICamera.ScreenToWorld(screen) with { Z = ConstData.ShiftZ };
        var isLastLevel = tower.TableID % 10 == LastLevelDigit;
        (BtnUpgrade.Node.IsActive, MaskParent.IsActive) = (!isLastLevel, isLastLevel);
        Lay(under: screen.Y + HighestReach > bar.ScreenBounds.Min.Y, isLastLevel ? TopLevel : BtnUpgrade.Rect);
        if (isLastLevel)
            return;
        foreach (var (row, pair) in UpdateInf.Zip(DefensiveTownerConfigMgr.m_ins.Dic_Datas[tower.TableID].LvCost))
            row.Show(pair);
        SelectedTower = (tower.InstanceID, tower.TableID);
    }

    public void Upgrade()
    {
        var (instanceID, tableID) = SelectedTower;
        if (!GamePlayUtils.CanUpgradeTower(instanceID, tableID))
            return;
        if (!GameUtils.IsUpgradeTowerCostEnough(tableID))
        {
            GameUtils.LackResWarning();
            return;
        }
        GameEventManager.UpdateTowerEvnt(tableID);
        GameEventManager.ShowTowerSaleEvent(Vector3.Zero, false, false);
        GamePlayUtils.MergeTowerInScence(instanceID, tableID, null);
    }

    float HighestReach => Math.Max(upgradeAt.Y + BtnUpgrade.Rect.Size.Y / 2, topLevelAt.Y + TopLevel.Size.Y / 2);

    /// <summary>Where the tower is too near the top, the upgrade or the top level's chip hangs under it, and the sale under that.</summary>
    void Lay(bool under, UiRect shown)
    {
        var ring = Ring.AnchoredPosition.Y;
        Vector2 Mirrored(Vector2 at) => under ? at with { Y = 2 * ring - at.Y } : at;
        (BtnUpgrade.Rect.AnchoredPosition, TopLevel.AnchoredPosition) = (Mirrored(upgradeAt), Mirrored(topLevelAt));
        Sale.AnchoredPosition = under ? saleAt with { Y = shown.AnchoredPosition.Y - (shown.Size.Y + Sale.Size.Y) / 2 - Gap } : saleAt;
    }

    static Vector2 At(Node panel, string name) => panel.Bind<UiRect>(name).AnchoredPosition;

    static TowerItemLogic.TowerItemInf Row(Node panel, string text, string icon) =>
        new(panel.Bind<Image>($"Upgrade/{text}/{icon}"), panel.Bind<Text>($"Upgrade/{text}"));
}
