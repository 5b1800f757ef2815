namespace Vantor.Kresta;

/// <summary>The upgrade and sell buttons around the selected tower.</summary>
public sealed class TowerSalePanel(Node parent)
{
    const int LastLevelDigit = 2;

    /// <summary>In cells, from the lower left corner of the tower's own.</summary>
    static readonly Vector3 Offset = new(1.75f, 1.5f, 0);

    readonly GameActionButton BtnUpgrade = parent.BindButton("Upgrade", GameAction.UpgradeTower);
    readonly Node MaskParent = parent.Bind<Node>("Upgrade/Mask");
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

    static TowerItemLogic.TowerItemInf Row(Node panel, string text, string icon) =>
        new(panel.Bind<Image>($"Upgrade/{text}/{icon}"), panel.Bind<Text>($"Upgrade/{text}"));
}
