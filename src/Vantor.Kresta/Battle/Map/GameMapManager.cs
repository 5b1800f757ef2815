namespace Vantor.Kresta;

/// <summary>Where the grid lies in the world, and which of its cells can take a tower.</summary>
public sealed partial class GameMapManager : GamePlay.Code.SingletonX<GameMapManager>
{
    public GameMap GameMap { get; } = new();
    public float GridSize => GameMap.GridSize;
    public float GridSizeHalf => GameMap.GridSizeHalf;

    /// <summary>The grid's lower left corner.</summary>
    public Vector3 GetOrinPos { get; private set; }

    /// <summary>The cell that <see cref="WorldPos2Map"/> found last.</summary>
    public Cell GetTemVector2Int { get; private set; }

    public Cell StartVector2IntPos => new(0, GameMap.MapRow - 1);
    public Cell EndVector2IntPos => new(GameMap.MapLine - 1, 0);
    public Vector3 StartVector3Pos => MapPos2World(StartVector2IntPos);
    public Vector3 EndVector3Pos => MapPos2World(EndVector2IntPos);
    Box Area => new(GetOrinPos.XY(), MapPos2World(GameMap.MapRow, GameMap.MapLine).XY());

    public void Ini()
    {
        if (ConstData.DicModelData.TryGetValue(ModelPlayManager.getInstance.GameMode, out var data))
        {
            SetOriginPos(data.OriginPos);
            GameMap.SetMapMatMatrix(data.MapRow, data.MapLine, data.GridSize);
        }
        GameMap.IniMap();
    }

    public void SetOriginPos(Vector3 pos) => GetOrinPos = pos;

    public override void Dispose() => GameMap.ResetMap();

    /// <summary>What lies off the grid counts as the nearest cell on its edge.</summary>
    public Cell WorldPos2Map(Vector3 pos)
    {
        var offset = (pos - GetOrinPos) / GridSize;
        return GetTemVector2Int = new(Within((int)offset.X, GameMap.MapLine), Within((int)offset.Y, GameMap.MapRow));
    }

    /// <summary>The cell's lower left corner.</summary>
    public Vector3 MapPos2World(int r, int l) => GetOrinPos + GridSize * new Vector3(l, r, 0);

    public Vector3 MapPos2World(Cell cell) => MapPos2World(cell.Y, cell.X);

    /// <summary>The cell's centre.</summary>
    public Vector3 GetNpcPos(int r, int l) => MapPos2World(r, l) + new Vector3(GridSizeHalf, GridSizeHalf, 0);

    public Vector3 GetNpcPos(Cell cell) => GetNpcPos(cell.Y, cell.X);

    public Vector3 GetCityPortPos() => EndVector3Pos;

    public Cell CampGridPos(Cell cell) => new(Math.Clamp(cell.X, 0, GameMap.MapLine - 1), Math.Clamp(cell.Y, 0, GameMap.MapRow - 1));

    public bool IsOutMap(Vector3 pos) => !Area.Contains(pos.XY());

    public bool IsSpeicalPos(Vector3 pos) => WorldPos2Map(pos) is var cell && (cell == StartVector2IntPos || cell == EndVector2IntPos);

    /// <summary>Whether the cell is off the grid, blocked, the next on a monster's way, or the start or the end.</summary>
    public bool IsGridOccupied(Vector3 pos)
    {
        var cell = WorldPos2Map(pos);
        return GameMap.IsGridOccupied(cell.Y, cell.X) || GameObjManager.getInstance.IsMonsterInGrid(cell) || IsSpeicalPos(pos);
    }

    /// <summary>Whether a tower can stand there, and leave a way to the end from the start and from every monster.</summary>
    public bool CanBuildAt(Vector3 pos)
    {
        if (IsOutMap(pos) || IsGridOccupied(pos))
            return false;
        var cell = GetGirdData(pos);
        cell.Mask = ConstData.Mask_Occupy;
        try
        {
            var ways = NavigationManager.getInstance.MarkWaysTo(EndVector2IntPos);
            return ways.CanReach(StartVector2IntPos) && GameObjManager.getInstance.CanMonstersPass(cell.Index, ways);
        }
        finally
        {
            cell.Mask = ConstData.Mask_None;
        }
    }

    /// <summary>Whether each row from <paramref name="start"/> to the one before <paramref name="end"/> has a blocked cell.</summary>
    public bool IsBlock(int start, int end) => Enumerable.Range(start, Math.Max(end - start, 0))
        .All(r => Enumerable.Range(0, GameMap.MapLine).Any(l => GameMap.IsGridOccupied(r, l)));

    public void SetGridValueDirect(int r, int l, byte v) => GameMap.AlterMap(r, l, v);

    public void SetGridOccupied(Vector3 pos, byte v)
    {
        if (!IsGridOccupied(pos))
            GetGirdData(pos).Mask = v;
    }

    public GameMap.GirdData GetGirdData(Vector3 pos) => GetGridDataByIndex(WorldPos2Map(pos));

    public GameMap.GirdData GetGridDataByIndex(Cell cell) => GameMap.GetGridDataByIndex(cell);

    public GameMap.GirdData[] GetNeihourhood(GameMap.GirdData cell) => GameMap.GetNeibourHood(cell);

    public int GetGameMapLine() => GameMap.MapLine;

    /// <summary>Not <see cref="Math.Clamp(int, int, int)"/>, which would throw before the grid has cells.</summary>
    static int Within(int index, int count) => Math.Max(Math.Min(index, count - 1), 0);
}
