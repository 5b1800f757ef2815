using Vantor.UI;

namespace Vantor.Kresta;

/// <summary>The upgrade and sell buttons around the selected tower.</summary>
/// <param name="bar">The resource bar, which the buttons must not hide.</param>
public sealed class TowerSalePanel(Node parent, UiRect bar)
{
    const int LastLevelDigit = 2;

    /// <summary>Between the buttons where they stand one under the other or side by side.</summary>
    const float Gap = 6;

    /// <summary>The ways to stand the buttons round the tower, in the order that they are tried.</summary>
    enum Layout
    {
        /// <summary>The template's: the upgrade, or the top level's chip, over the tower and the sale under it.</summary>
        Over,

        /// <summary>At the top: the upgrade or the chip hangs under the tower as far as it stood over it, the sale under that.</summary>
        Under,

        /// <summary>At the foot: the upgrade or the chip over the tower, the sale beside it, towards the middle of the screen.</summary>
        Beside,
    }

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
        var show = sale.Show && tower is not null;
        parent.IsActive = show;
        if (!sale.Show || tower is null)
            return;

        var screen = GamePlayUtils.GetScreenPos(sale.Pos + GameMapManager.getInstance.GridSize * Offset);
        parent.Position = Main.Instance.GameStateManager.UIManager.UICamera.ScreenToWorld(screen) with { Z = ConstData.ShiftZ };
        var isLastLevel = tower.TableID % 10 == LastLevelDigit;
        (BtnUpgrade.Node.IsActive, MaskParent.IsActive) = (!isLastLevel, isLastLevel);
        Lay(screen, isLastLevel ? TopLevel : BtnUpgrade.Rect);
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

    /// <summary>
    /// Stands the buttons in the first layout that keeps them on screen, under the resource bar and over the field's foot, under
    /// which lie the countdown and the boss's portrait and defences.
    /// </summary>
    void Lay(Vector2 screen, UiRect shown)
    {
        var foot = GamePlayUtils.GetScreenPos(GameMapManager.getInstance.GetOrinPos).Y;
        var room = new Box(new(Stage.Screen.Min.X, foot), new(Stage.Screen.Max.X, bar.ScreenBounds.Min.Y));
        bool Fits(UiRect button) => Box.Around(screen + button.AnchoredPosition, button.Size) is var box && room.Intersect(box) == box;
        var layout = Layout.Over;
        Place(layout, screen, shown);
        while (layout < Layout.Beside && !(Fits(shown) && Fits(Sale)))
            Place(++layout, screen, shown);
    }

    void Place(Layout layout, Vector2 screen, UiRect shown)
    {
        var ring = Ring.AnchoredPosition.Y;
        Vector2 Mirrored(Vector2 at) => layout == Layout.Under ? at with { Y = 2 * ring - at.Y } : at;
        (BtnUpgrade.Rect.AnchoredPosition, TopLevel.AnchoredPosition) = (Mirrored(upgradeAt), Mirrored(topLevelAt));
        var (at, apart) = (shown.AnchoredPosition, (shown.Size + Sale.Size) / 2 + new Vector2(Gap));
        Sale.AnchoredPosition = layout switch
        {
            Layout.Under => saleAt with { Y = at.Y - apart.Y },
            Layout.Beside => at with { X = at.X + (screen.X + at.X > 0 ? -apart.X : apart.X) },
            _ => saleAt,
        };
    }

    static Vector2 At(Node panel, string name) => panel.Bind<UiRect>(name).AnchoredPosition;

    static TowerItemLogic.TowerItemInf Row(Node panel, string text, string icon) =>
        new(panel.Bind<Image>($"Upgrade/{text}/{icon}"), panel.Bind<Text>($"Upgrade/{text}"));
}
