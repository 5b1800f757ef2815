namespace Vantor.Kresta;

/// <summary>Walks a monster from the centre of one cell to the next.</summary>
public sealed class NavCompents : BaseCompent
{
    List<GameMap.GirdData> Paths = [];
    int PathIndex;
    float _distInCurSeg;
    float _curSegLen;
    Vector3 _prePoint;

    /// <summary>The cell that the monster is heading for.</summary>
    public Cell? MapGridIndex => Paths.Count > 0 ? Paths[PathIndex].Index : null;

    Vector3 Waypoint => GameMapManager.getInstance.GetNpcPos(Paths[PathIndex].Index);

    public override void OnIni() => (Paths, PathIndex) = ([], 0);

    public override void OnUpdate(float time)
    {
        if (Paths.Count == 0)
            return;
        var monster = (BaseMonster)Owner;
        _distInCurSeg += monster.SP * monster.SPpet * time;
        while (_distInCurSeg > _curSegLen)
        {
            if (PathIndex >= Paths.Count - 1)
            {
                GameEventID.GL_MonsetPass.Send(new EventPass(monster.InstanceID, monster.TableID));
                return;
            }
            _distInCurSeg -= _curSegLen;
            NextPoint();
        }
        monster.GameObj!.Position = monster.Position = _prePoint + monster.Foward * _distInCurSeg;
    }

    /// <param name="isStart">Whether the monster first walks to the centre of <paramref name="s"/>.</param>
    public void ResearchPath(Cell s, Cell e, bool isStart)
    {
        var path = NavigationManager.getInstance.FindingPath(s, e);
        if (isStart)
            path.Insert(0, GameMapManager.getInstance.GetGridDataByIndex(s));
        SetPaths(path);
    }

    /// <summary>A monster that has been walled in keeps to its old path.</summary>
    public void SetPaths(List<GameMap.GirdData> path)
    {
        if (path.Count == 0)
            return;
        (Paths, _distInCurSeg) = (path, 0);
        BeginSegment(Owner.Position, 0);
    }

    public void CopyPaths(List<GameMap.GirdData> cells) => Paths.AddRange(cells);

    void NextPoint() => BeginSegment(Waypoint, PathIndex + 1);

    void BeginSegment(Vector3 from, int index)
    {
        (_prePoint, PathIndex) = (from, index);
        var way = (Waypoint - from).XY();
        (Owner.Foward, _curSegLen) = (way.Normalized().WithZ(), way.Length());
        TurnAround(way.X);
    }

    /// <summary>Templates face right.</summary>
    void TurnAround(float across)
    {
        var node = Owner.GameObj!;
        if (Math.Abs(across) > 0.001f)
            node.LocalScale = node.LocalScale with { X = float.CopySign(node.LocalScale.X, across) };
    }
}
