namespace Vantor.Kresta.Bench;

/// <summary>Layouts, and a field that is set up free of charge to measure them on.</summary>
static class Field
{
    public const int Archer = 10010;

    /// <summary>Four walls with a gap at alternate ends, in the order of building, and then a second row behind the top one.</summary>
    public static readonly (int Column, int Row)[] Maze = [.. Wall(3, 0), .. Wall(5, 1), .. Wall(1, 1), .. Wall(7, 0), .. Wall(8, 0)];

    /// <summary>Both sides of the shortest way, which they leave as short as it was.</summary>
    public static readonly (int Column, int Row)[] Avenue =
        [.. from row in Enumerable.Range(2, 6) from column in (int[])[2, 4, 1, 5] select (column, row)];

    public static PVELikeSGModel Waves => (PVELikeSGModel)ModelPlayManager.getInstance.CurrentGameModel!;

    public static DefensiveTownerConfig Row(int id) => DefensiveTownerConfigMgr.m_ins.Dic_Datas[id];

    /// <summary>The gold that builds a tower and brings it to the level of that row.</summary>
    public static int Price(int id) => id % 10 == 0 ? Row(id).PurcheasePrice[0][1] : Price(id - 1) + Row(id - 1).LvCost[0][1];

    public static void Raise(int id, (int Column, int Row) cell) => GamePlayUtils.CreateGameObj(
        id, GameMapManager.getInstance.GetNpcPos(cell.Row, cell.Column), GameObjType.Tower, isDir: false, isrestore: true);

    /// <summary>Lengthens the way as the maze does, with walls that do not shoot.</summary>
    public static void Fence()
    {
        foreach (var (column, row) in Maze)
            GameMapManager.getInstance.SetGridValueDirect(row, column, ConstData.Mask_Occupy);
    }

    /// <summary>Sends in one monster of each ordinary kind in place of the wave.</summary>
    /// <returns>The health that they lost on their way.</returns>
    public static float Parade(TestGame game, float health)
    {
        Waves.Destory();
        GameObjManager.getInstance.ClearMonsters();
        game.Host.Step();
        var left = new Dictionary<int, float>();
        var spacing = (int)(PVEMgr.m_ins.List_Datas[0].Interval / HeadlessHost.FrameTime);
        var kinds = new Queue<MonsterConfig>(MonsterConfigMgr.m_ins.List_Datas.Where(row => !GamePlayUtils.IsBoss(row.Id)).SkipLast(1));
        new Subscriptions().On<EventRemoveMonster>(GameEventID.GL_KILLMONSTER, kill => left[kill.InstanceID] = 0);
        for (var frame = 0; kinds.Count > 0 || !GameObjManager.getInstance.IsMonsterAllMiss(); frame++)
        {
            if (frame % spacing == 0 && kinds.TryDequeue(out var kind))
                MonsterGroup.Spawn(kind.Id, new(0.5f, 3, 0));
            foreach (var monster in GameObjManager.getInstance.CopyObjList(GameObjType.Monster).Cast<BaseMonster>())
                left[monster.InstanceID] = left.ContainsKey(monster.InstanceID) ? monster.HP : monster.HP = health;
            game.Host.Step();
        }
        return left.Values.Sum(rest => health - rest);
    }

    static IEnumerable<(int, int)> Wall(int row, int from) => Enumerable.Range(from, 6).Select(column => (column, row));
}
