namespace Vantor.Kresta.Bench;

/// <summary>
/// Keeps so many monsters of all kinds alive along the lane, in place of the waves. The towers get to kill one every second.
/// </summary>
sealed class Crowd : Script
{
    public const int FullBattle = 40;

    const float Toughness = 1e8f;
    const int FramesPerKill = 30;

    readonly List<MonsterConfig> kinds = MonsterConfigMgr.m_ins.List_Datas.FindAll(row => row.Type == GamePlayUtils.OrdinaryType);
    readonly List<(BaseMonster Monster, int ID)> living = [];
    int spawned;
    int frames;

    public int Size { get; set; } = FullBattle;

    static GameObjManager Field => GameObjManager.getInstance;
    static WaveGameModel Waves => (WaveGameModel)ModelPlayManager.getInstance.CurrentGameModel!;

    public static Crowd Gather()
    {
        Field.ClearMonsters();
        return new Node(nameof(Crowd)).Add<Crowd>();
    }

    /// <summary>Gives the field back to the waves.</summary>
    public void Disperse()
    {
        Node.Destroy();
        Field.ClearMonsters();
        Waves.NextWave();
    }

    protected override void OnLateUpdate()
    {
        Waves.MonsterGroup.Destory();
        Waves.DestoryTimer();
        living.RemoveAll(static each => !each.Monster.Enable || each.Monster.InstanceID != each.ID);
        if (living.Count < Size)
            Spawn();
        if (++frames % FramesPerKill == 0)
            living[0].Monster.HP = 1;
    }

    void Spawn()
    {
        var (cell, start) = (LateGame.Lane[spawned % (LateGame.Lane.Length - 1)], GameMapManager.getInstance.StartVector2IntPos);
        // A spawn does not say what it made, but it takes the next id.
        var id = IDManager.getInstance.GetGlobalID + 1;
        MonsterGroup.Spawn(kinds[spawned++ % kinds.Count].Id, new(cell.X - start.X + 0.5f, cell.Y - start.Y + 0.5f, 0));
        var monster = (BaseMonster)Field.GetObj(id)!;
        monster.HP = Toughness;
        living.Add((monster, id));
    }
}
