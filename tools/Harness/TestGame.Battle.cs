using Vantor.UI;

namespace Vantor.Kresta.Harness;

// Columns count from the left and rows from the bottom. Monsters walk from (0, 9) to (6, 0).
public sealed partial class TestGame
{
    /// <summary>The cells that hold a tower, by column and then by row.</summary>
    public IReadOnlyList<(int Column, int Row)> TowerCells =>
        [.. OperateBuildingManager.getInstance.MapTowerInf.Keys.Select(cell => (cell.X, cell.Y)).Order()];

    public BaseTower? TowerAt(int column, int row) => OperateBuildingManager.getInstance.GetTowerByIndexPos(new(column, row));

    /// <summary>The screen point at the middle of a cell, while the battlefield is shown.</summary>
    public Vector2 Cell(int column, int row)
    {
        // From the model's data, because the guide points at the field before a battle has laid out its map.
        var map = ConstData.DicModelData[GameModelType.PVELikeSG];
        return GamePlayUtils.GetScreenPos(map.OriginPos + map.GridSize * new Vector3(column + 0.5f, row + 0.5f, 0));
    }

    /// <summary>Drags a card from the bar to a cell, which may refuse it.</summary>
    public void Build(int slot, int column, int row)
    {
        Drag($"TowerGroup/Trans/{ConstData.TowerGameNames[slot]}", to: Cell(column, row));
        Wait(0.1f);
    }

    /// <summary>Opens a tower's panel, closing any other first.</summary>
    public void Select(int column, int row)
    {
        // The field, as the buttons, refuses a press within a double-click of the panel's coming or going.
        if (IsShown("Battle/SaleInf"))
            Gesture(Point("SaleInf/ring"), () => Host.Click(Point("SaleInf/ring")));
        Gesture(Cell(column, row), () => Host.Click(Cell(column, row)));
        Wait(0.2f);
    }

    public void Upgrade(int column, int row)
    {
        Select(column, row);
        Click("SaleInf/Upgrade");
    }

    public void Sell(int column, int row)
    {
        Select(column, row);
        Click("SaleInf/Sale");
    }

    /// <summary>Goes to the castle, calls the boss and comes back while it is still on its way.</summary>
    public void CallBoss()
    {
        if (GamePlayUtils.getInstance.IsBattle)
            SlideToTown();
        Click("Castle/btnClick");
        Click("Castle/btnBoss");
        SlideToBattle();
    }

    public void SlideToBattle() => Slide(rightwards: true);

    public void SlideToTown() => Slide(rightwards: false);

    void Slide(bool rightwards)
    {
        var way = new Vector2(rightwards ? 300 : -300, 0);
        var start = Enumerable.Range(0, 10).Select(i => new Vector2(0, -400 + i * 90) - way / 2).First(point => !UIUtils.Raycast(point));
        Gesture(start, () => Host.Drag(start, start + way));
        Wait(0.5f);
    }
}
