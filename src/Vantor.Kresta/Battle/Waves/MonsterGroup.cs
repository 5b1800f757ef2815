namespace Vantor.Kresta;

/// <summary>Spawns the monsters of one wave by the wave script.</summary>
public sealed class MonsterGroup
{
    const int None = -1;

    /// <summary>The kinds drawn for this wave, by monster type.</summary>
    readonly Dictionary<int, int[]> DicTypeID = [];

    PVE? Config;
    int TimerHandle = None;
    int MonsterIndex;
    int ChangeMonsterIndex;
    int TemMonsteryType = None;

    /// <summary>The kind of the latest spawn.</summary>
    public int MonsterID { get; private set; }

    /// <summary>The monster type of this wave.</summary>
    public int CreateType { get; set; } = GamePlayUtils.OrdinaryType;

    public int NextCreateType { get; set; } = GamePlayUtils.OrdinaryType;

    /// <summary>The boss drawn for the coming boss wave.</summary>
    public int GetBossId { get; private set; }

    static List<PVE> Script => PVEMgr.m_ins.List_Datas;

    /// <param name="offset">From the corner of the start cell, in cells.</param>
    public static void Spawn(int id, Vector3 offset = default)
    {
        var map = GameMapManager.getInstance;
        GamePlayUtils.CreateGameObj(id, map.StartVector3Pos + offset * map.GridSize, GameObjType.Monster, isDir: true, isrestore: false);
    }

    public bool IsBossStage() => CreateType == GamePlayUtils.BossType;

    public int GetMonsterRepeat() => Config?.Repeat ?? 0;

    public void IniWaveConfig(int type) => Config = Script.Find(row => row.Monster == type) ?? Config;

    public void IniDicType(RandomMonsters picker)
    {
        const int type = GamePlayUtils.OrdinaryType;
        DicTypeID[type] = [picker.GetMonsterID(type), picker.GetMonsterID(type)];
        DicTypeID[GamePlayUtils.BossType] = [GetBossId];
    }

    public void DoCtreateBossID(RandomMonsters picker)
    {
        picker.Ini();
        GetBossId = picker.GetMonsterID(GamePlayUtils.BossType);
    }

    public void CreateWaveMonsters(RandomMonsters picker)
    {
        IniDicType(picker);
        IniWaveConfig(CreateType);
        if (Config is not null)
            StartTimer(Config, _ => CreateMonsters());
    }

    /// <summary>One spawn of the wave, above the start cell.</summary>
    public void CreateMonsters()
    {
        foreach (var row in Script.Where(row => row.Monster == CreateType).Skip(MonsterIndex))
        {
            if (row.ChangeMonster == 1)
            {
                ChangeMonsterIndex = TemMonsteryType == row.Monster ? ChangeMonsterIndex + 1 : 0;
                TemMonsteryType = row.Monster;
                MonsterID = DicTypeID[row.Monster][ChangeMonsterIndex];
            }
            if (MonsterID == None)
                continue;
            Spawn(MonsterID, new(0.5f, 3, 0));
            break;
        }
        MonsterIndex++;
    }

    /// <summary>Spawns by the first row from the index on for whose type a kind can be drawn.</summary>
    public void CreateMonsters(int index, RandomMonsters picker)
    {
        foreach (var row in Script.Skip(index))
        {
            if (picker.GetMonsterID(row.Monster) is not None and var id)
            {
                StartTimer(row, _ => Spawn(id));
                return;
            }
        }
    }

    public void NextGroup() => (MonsterIndex, ChangeMonsterIndex, TemMonsteryType) = (0, 0, None);

    /// <returns>Whether a boss wave is due.</returns>
    public bool ToNextCreateType()
    {
        (CreateType, NextCreateType) = (NextCreateType, GamePlayUtils.OrdinaryType);
        return CreateType != GamePlayUtils.OrdinaryType;
    }

    public void PrintCreateType() => Log.Info($"PrintCreateType:{CreateType},{NextCreateType}");

    public void Destory()
    {
        if (TimerHandle == None)
            return;
        TimerManager.getInstance.Remove(TimerHandle);
        (TimerHandle, MonsterID) = (None, 0);
        DicTypeID.Clear();
    }

    void StartTimer(PVE row, Action<float> spawn) =>
        TimerHandle = TimerManager.getInstance.DoTimer(row.Interval, row.Delay, spawn, row.Repeat);
}
