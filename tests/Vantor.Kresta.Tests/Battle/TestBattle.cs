using System.Text.Json;

namespace Vantor.Kresta.Tests;

/// <summary>
/// A battle without the home page, on the shipped tables. Rules are tested with rows of the test's own: <see cref="Dummy"/>,
/// <see cref="Armed"/>, <see cref="EffectRow"/> and <see cref="BufferRow"/>.
/// </summary>
sealed class TestBattle : IDisposable
{
    public const int Archer = 10010;
    public const float Attack = 10;
    public const float DummyHP = 1000;

    const int SomeBulletFx = 2001;

    readonly BareWorld world = BareWorld.WithTables();
    int nextRow = 900000;

    /// <param name="waves">Whether waves come by themselves. Without them the test spawns what it needs.</param>
    public TestBattle(bool waves = false, bool start = true)
    {
        SetStage();
        var guide = UserDataManager.getInstance.GetNoviceGuideData();
        (guide.UpgradeTowerSort, guide.NormalBattleEndComplete) = (1, 1);
        HasWaves = waves;
        if (start)
            Start();
    }

    public HeadlessHost Host => world.Host;
    public bool HasWaves { get; set; }
    public Node UI { get; private set; } = null!;
    public Camera Camera => GamePlayUtils.getInstance.MainCamera;
    public GameObjManager Registry => GameObjManager.getInstance;
    public GameMapManager Map => GameMapManager.getInstance;
    public OperateBuildingManager Placement => OperateBuildingManager.getInstance;
    public PVELikeSGModel Model => (PVELikeSGModel)ModelPlayManager.getInstance.CurrentGameModel!;
    public List<BaseMonster> Monsters => All<BaseMonster>(GameObjType.Monster);
    public List<Trap> Traps => All<Trap>(GameObjType.Trap);
    public (int X, int Y, int ID)[] Layout =>
        [.. Placement.MapTowerInf.Keys.Select(cell => (cell.X, cell.Y, TowerAt(cell.X, cell.Y)!.TableID))];

    public float Gold
    {
        get => GameResManager.getInstance.GetResValue(ConstData.GoldID);
        set => GameEvents.ChangeRes(ConstData.GoldID, value - Gold);
    }

    bool IsRunning { get; set; }

    /// <summary>What the battle screen does when the town is entered.</summary>
    public void Start()
    {
        UI = new UiRect("Canvas");
        UI.Add<Canvas>();
        var battle = new UiRect("Battle", UI);
        ViewManager.getInstance.TowerLvParent = new UiRect("TowerLv", battle);
        _ = new UiRect("MonsterHp", battle);
        GamePlayManager.getInstance.GamePlay();
        MapDataManager.getInstance.LoadData();
        if (!HasWaves)
            Model.Destory();
        IsRunning = true;
        // A canvas that comes holds off the pointer for a double-click, which the host's clock passes by, and the game's does not.
        Host.World.MarkDrawn();
        Host.UtcNow += TimeSpan.FromSeconds(0.3);
    }

    public void LogOut()
    {
        UI.Destroy();
        GamePlayManager.getInstance.Dispose();
        IsRunning = false;
    }

    /// <summary>Kills the process, and starts a battle on what it had saved.</summary>
    public void Restart()
    {
        world.Restart();
        SetStage();
        Start();
    }

    public void Wait(float seconds) => Host.Wait(seconds);

    public void WaitUntil(Func<bool> condition, float seconds = 60) => Host.WaitUntil(condition, seconds);

    /// <summary>From now on, what the event carries: copied by <paramref name="copy"/>, since payloads are pooled.</summary>
    public List<TKept> Hear<T, TKept>(GameEventID id, Func<T, TKept> copy)
    {
        List<TKept> heard = [];
        new Subscriptions().On<T>(id, data => heard.Add(copy(data)));
        return heard;
    }

    public List<T> Hear<T>(GameEventID id) => Hear<T, T>(id, data => data);

    public Vector3 Centre(int x, int y) => Map.GetNpcPos(new Cell(x, y));

    public Vector2 Screen(int x, int y) => Camera.WorldToScreen(Centre(x, y));

    public BaseTower? TowerAt(int x, int y) => Placement.GetTowerByIndexPos(new(x, y));

    /// <summary>Puts a tower down for nothing.</summary>
    public BaseTower Build(int id, int x, int y)
    {
        GamePlayUtils.CreateGameObj(id, Centre(x, y), GameObjType.Tower, isDir: false, isrestore: true);
        return TowerAt(x, y)!;
    }

    /// <summary>Buys a tower as a card does, and drops it with the pointer.</summary>
    public void Buy(int id, Vector2 screen)
    {
        Host.Press(Screen(3, -2));
        GamePlayUtils.CreateGameObj(id, Centre(3, 0), GameObjType.Tower, isDir: true, isrestore: false);
        Host.MoveTo(screen);
        Host.Release();
    }

    public void Buy(int id, int x, int y) => Buy(id, Screen(x, y));

    public void Sell(int x, int y)
    {
        Placement.HandleTouchRelease(Centre(x, y));
        Placement.SaleTower();
    }

    public BaseMonster Spawn(int id, Vector3 position)
    {
        GamePlayUtils.CreateGameObj(id, position, GameObjType.Monster, isDir: true, isrestore: false);
        return Monsters.MaxBy(monster => monster.InstanceID)!;
    }

    /// <summary>A monster of a row of its own, which by default stands still.</summary>
    public BaseMonster Dummy(int x, int y, float hp = DummyHP, float speed = 0, float armour = 0, float ward = 0)
    {
        var rows = MonsterConfigMgr.m_ins;
        var row = rows.List_Datas[0] with { Id = NewRow(), Hp = (int)hp, Sp = speed, PhysicalDefense = armour, MagicDefense = ward };
        (row.Value, row.Compents) = ([[ConstData.GoldID, 5]], [(int)ComponentType.NavCompent, (int)ComponentType.BUFFER]);
        rows.Dic_Datas[row.Id] = row;
        return Spawn(row.Id, Centre(x, y));
    }

    public static void Move(BaseMonster monster, Vector3 position)
    {
        monster.GameObj!.Position = monster.Position = position;
        GameEventID.GL_ReSetPath.Send(new EventPath(monster.InstanceID, IsStart: true));
    }

    public static void Kill(BaseMonster monster)
    {
        monster.HP = 0;
        SkillUnitl.ReportKill(monster.InstanceID);
    }

    /// <summary>A tower with every component, which shoots the skill once in <paramref name="cooldown"/> seconds, or else never.</summary>
    public BaseTower Armed(int x, int y, SkillConfig? skill = null, float cooldown = 1000, int aura = 0)
    {
        var rows = DefensiveTownerConfigMgr.m_ins.Dic_Datas;
        var row = rows[Archer] with { Id = NewRow(), Attack = Attack, Attack_SP = cooldown, AttackDis = 4, Compents = [2, 5, 6, 7, 4, 8] };
        (row.Skill1, row.Skill2) = (skill is null ? [] : [skill.Id], aura == 0 ? [] : [aura]);
        SkillConfigMgr.m_ins.Dic_Datas[aura] = new() { Id = aura };
        rows[row.Id] = row;
        return Build(row.Id, x, y);
    }

    public SkillConfig Skill(EnuRouteType route, int bullets = 1, params int[] effects)
    {
        var id = NewRow();
        return SkillConfigMgr.m_ins.Dic_Datas[id] = new()
        {
            Id = id,
            BulletTrail = (int)route,
            Buttle_Num = bullets,
            BulletSp = 6,
            BulletDegree = 15,
            Fx = SomeBulletFx,
            Effect = effects is [] ? [EffectRow("DAMAGE")] : effects,
        };
    }

    /// <param name="oparams">An object whose members are the row's parameters.</param>
    public int EffectRow(string type, object? oparams = null, float range = 0, float duration = 0)
    {
        var id = NewRow();
        SkillEffectConfigMgr.m_ins.Dic_Datas[id] =
            new() { Id = id, Type = type, Oparams = Json(oparams), Atk_range = range, duration = duration };
        return id;
    }

    public int BufferRow<T>(object oparams, float time = 100, string addType = "COEXIST", string sameAttack = "") where T : BufferBase
    {
        var (id, name) = (NewRow(), typeof(T).Name);
        var type = name switch
        {
            nameof(AlterBufferPet) => ConstData.BUFFERATTRIBUTE_ALTER_PET,
            nameof(AlterBufferVal) => ConstData.BUFFERATTRIBUTE_ALTER_VAL,
            _ => ConstData.BUFFERDAMAGE,
        };
        BufferConfigMgr.m_ins.Dic_Datas[id] =
            new() { Id = id, Type = type, Class = name, AddType = addType, SameAttack = sameAttack, Time = time, Oparams = Json(oparams) };
        return id;
    }

    /// <summary>Lands a hit of these effect rows without a bullet.</summary>
    /// <returns>The hit points that the target lost.</returns>
    public static float Hit(BaseTower tower, BaseMonster target, params int[] effects)
    {
        var before = target.HP;
        SkillManager.CasterSkill(tower.InstanceID, target, new() { Effect = effects });
        return MathF.Round(before - target.HP, 2);
    }

    public void Dispose() => world.Dispose();

    static JsonElement Json(object? value) => JsonSerializer.SerializeToElement(value ?? new());

    /// <summary>Ends in 0, like the id of a tower's first level.</summary>
    int NewRow() => nextRow += 10;

    List<T> All<T>(GameObjType type) => [.. Registry.CopyObjList(type).Cast<T>().Reverse()];

    void SetStage()
    {
        Main.IniAssetsSearchPath();
        GameResManager.getInstance.Startup();
        var camera = new Node("Camera") { Position = new(-8, 0, -10) }.Add<Camera>();
        GamePlayUtils.getInstance.MainCamera = Placement.Camera = camera;
        new Node("Backdrop", camera.Node) { LocalPosition = new(0, 0, 11) }.Add<BoxCollider>().BoxSize = new(200, 200, 0);
        camera.Node.Add(new Driver(this));
        new Subscriptions().On(GameEventID.G_SaveData, MapDataManager.getInstance.SaveData);
    }

    sealed class Driver(TestBattle battle) : Script
    {
        protected override void OnUpdate()
        {
            if (battle.IsRunning)
                GamePlayManager.getInstance.Update(Stage.Clock.DeltaTime);
        }

        protected override void OnLateUpdate() => TimerManager.getInstance.Update();
    }
}
