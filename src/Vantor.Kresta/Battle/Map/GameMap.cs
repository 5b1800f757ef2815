using System.Collections.Immutable;

namespace Vantor.Kresta;

/// <summary>A cell of the grid: its column from the left and its row from the bottom.</summary>
public readonly record struct Cell(int X, int Y);

/// <summary>The grid's cells. Methods that take two numbers take the row first.</summary>
public sealed class GameMap
{
    static readonly ImmutableArray<Cell> Steps = [new(0, -1), new(-1, 0), new(1, 0), new(0, 1)];

    GirdData[,] GridDataArray = new GirdData[0, 0];

    public int MapRow => GridDataArray.GetLength(0);
    public int MapLine => GridDataArray.GetLength(1);
    public float GridSize { get; private set; }
    public float GridSizeHalf => GridSize * 0.5f;

    public void SetMapMatMatrix(int row, int line, float gridSize) => (GridDataArray, GridSize) = (new GirdData[row, line], gridSize);

    /// <summary>Makes every cell afresh, and free.</summary>
    public void IniMap()
    {
        for (var r = 0; r < MapRow; r++)
            for (var l = 0; l < MapLine; l++)
                GridDataArray[r, l] = new(l, r);
    }

    public void ResetMap() => Array.Clear(GridDataArray);

    public void AlterMap(int r, int l, byte v)
    {
        if (!IsOutMap(r, l))
            GridDataArray[r, l].Mask = v;
    }

    public bool IsOutMap(int r, int l) => r < 0 || l < 0 || r >= MapRow || l >= MapLine;

    public bool IsGridOccupied(int r, int l) => IsOutMap(r, l) || IsUnsafeGirdOccupied(r, l);

    public bool IsUnsafeGirdOccupied(int r, int l) => GridDataArray[r, l].Mask == ConstData.Mask_Occupy;

    public GirdData GetGridDataByIndex(Cell cell) => GridDataArray[cell.Y, cell.X];

    /// <summary>Below, left, right, above: the order in which equal paths are preferred.</summary>
    public GirdData[] GetNeibourHood(GirdData cell) => cell.Neighbours ??=
    [
        .. Steps.Select(step => new Cell(cell.X + step.X, cell.Y + step.Y))
            .Where(next => !IsOutMap(next.Y, next.X))
            .Select(GetGridDataByIndex),
    ];

    public void Print()
    {
        foreach (var cell in GridDataArray)
            Log.Info($"({cell.Y},{cell.X}):{cell.Mask}");
    }

    public sealed class GirdData(int x, int y)
    {
        public int X => x;
        public int Y => y;
        public Cell Index => new(x, y);
        public byte Mask { get; set; }

        // What the latest path search has left here.
        public int GCost { get; set; }
        public int HCost { get; set; }
        public int FCost => GCost + HCost;
        public GirdData? Parent { get; set; }

        internal GirdData[]? Neighbours { get; set; }
    }
}
