/*
 * Tracks the objects in play and takes them from registration through their updates back to the
 * pool. Ini clears what is left and subscribes to the battle events, whose handlers create,
 * register, re-route or retire objects. Update registers queued traps, carries out queued removals
 * and then updates what is enabled. DicGameObj holds the registered objects, while ListAdd and
 * ListRemove hold changes for the next Update. An object that leaves play ends in Recycle.
 */
namespace Vantor.Kresta;

/// <summary>The registry of all that is on the battlefield.</summary>
public sealed partial class GameObjManager : SingletonX<GameObjManager>
{
    static readonly RequiredIds<FXPlayConfig> UpgradeFx = new("a tower's upgrade plays", 110001);

    readonly Subscriptions subscriptions = new();
    readonly ObjectTable DicGameObj = new();

    // Queued, because objects lay traps and ask for removals while the registry is being walked.
    readonly List<Trap> ListAdd = [];
    readonly List<RemoveData> ListRemove = [];

    /// <summary>Whether the wave is to be played again once the field is empty.</summary>
    public bool IsRestart { get; set; }

    /// <summary>Tells the placement which tower stands at a position.</summary>
    public Action<Vector3, int>? AddTowerFun { get; set; }

    public void Ini()
    {
        // Clearing first keeps a second Ini from subscribing the handlers twice and leaving the
        // old parent nodes behind.
        Dispose();
        (MonsterParent, TowerParent, TrapParent) = (new("Monsterparent"), new("TowerParent"), new("TrapParent"));
        subscriptions
            .On<EventData>(GameEventID.GL_CreateObj, CreateGameObj)
            .On<EventRemoveMonster>(GameEventID.GL_RemoveObj, RemoveGameObj)
            .On<EventPath>(GameEventID.GL_ReSetPath, UpdatePath)
            .On<EventTowerData>(GameEventID.GL_AddTower, AddTower)
            .On<EventTowerData>(GameEventID.GL_RemoveTower, RemoveTower)
            .On<AddTrapAlone>(GameEventID.GL_ADDTRAP, CreateLogicTrap)
            .On<AddTrapAlonePos>(GameEventID.GL_ADDTRAPATPOS, CreateLogicTrapAtPos)
            .On<EventData>(GameEventID.GL_UPGRADEOBJ, UpgradeGameObj);
    }

    public void Update(float dt)
    {
        foreach (var trap in ListAdd)
            Register(trap);
        ListAdd.Clear();

        // Walked by index, since Remove sends events, and a handler that queued more removals
        // would break a foreach. Such additions are handled in this same pass. An id queued twice
        // is found only the first time.
        for (var i = 0; i < ListRemove.Count; i++)
            if (GetObj(ListRemove[i].ID) is { } obj)
                Remove(obj, ListRemove[i].IsDestory);
        ListRemove.Clear();

        // Slots is read once, so an object appended during the walk gets its first update in the
        // next call.
        foreach (var obj in DicGameObj.Slots)
            if (obj is { Enable: true })
                obj.Update(dt);
    }

    public override void Dispose()
    {
        ClearGameObjs();
        subscriptions.Clear();
        MonsterParent?.Destroy();
        TowerParent?.Destroy();
        TrapParent?.Destroy();
        IsRestart = false;
    }

    /// <summary>Has every monster and every laid trap taken away at the next update, uncounted. The towers' own auras stay.</summary>
    public void ClearMonsters()
    {
        foreach (var obj in DicGameObj.Objects.Where(obj => obj is not (BaseTower or Trap { IsAura: true })))
            ListRemove.Add(new(obj.InstanceID, IsDestory: false));
        // Queued traps are not in the registry yet, so they can be recycled now instead of going
        // through ListRemove.
        foreach (var trap in ListAdd.Where(trap => !trap.IsAura))
            Recycle(trap, destroy: true);
        ListAdd.RemoveAll(trap => !trap.IsAura);
        ReSetUniqueData();
    }

    public void ClearGameObjs()
    {
        // Traps in ListAdd also came from the pool but are not in the table, so they are joined to
        // the walk.
        foreach (var obj in DicGameObj.Objects.Concat(ListAdd))
            Recycle(obj, destroy: true);
        DicGameObj.Clear();
        ListAdd.Clear();
        ListRemove.Clear();
        ReSetUniqueData();
    }

    /// <summary>
    /// The object goes back to the pool either way; the flag only chooses between Destory and
    /// Retrieve. The release comes last, because from then on the pool can hand the object out for
    /// a new life.
    /// </summary>
    static void Recycle(CommonObj obj, bool destroy)
    {
        obj.SetActive(false);
        ViewManager.getInstance.RemoveHp(obj.InstanceID);
        ViewManager.getInstance.RemoveTowerLv(obj.InstanceID);
        if (destroy)
            obj.Destory();
        else
            obj.Retrieve();
        PoolManager.ReleaseObject(obj);
    }

    void Register(CommonObj obj)
    {
        obj.SetActive(true);
        DicGameObj.Add(obj);
    }

    void Remove(CommonObj obj, bool destroy)
    {
        // Disabled before the check, so that a monster does not count itself. If ClearMonsters has
        // queued the last three, the first two removals still find an enabled monster and the
        // third sends the news.
        obj.SetActive(false);
        if (IsMonsterAllMiss())
        {
            var news = IsRestart ? GameEventID.GL_RESATRTWAVE : GameEventID.GL_MonsetAllMiss;
            // Reset before the send, so that a handler that sets it again is not overruled.
            IsRestart = false;
            news.Send();
        }
        DicGameObj.Remove(obj.InstanceID);
        Recycle(obj, destroy);
    }

    /// <summary>The object is out of play at once, but can be looked up by its id until the next update.</summary>
    void RemoveGameObj(EventRemoveMonster removal)
    {
        if (GetObj(removal.InstanceID) is not { } obj || IsRemovalPending(obj.InstanceID))
            return;
        obj.SetActive(false);
        ViewManager.getInstance.RemoveHp(obj.InstanceID);
        ListRemove.Add(new(obj.InstanceID, removal.IsDestory));
    }

    /// <summary>
    /// Record equality covers both fields, so both flags are tried. The first request for an id
    /// decides how it is recycled.
    /// </summary>
    bool IsRemovalPending(int id) => ListRemove.Contains(new(id, IsDestory: true)) || ListRemove.Contains(new(id, IsDestory: false));

    void AddTower(EventTowerData data)
    {
        var tower = data.Tower;
        Register(tower);
        if (data.IsRestore)
        {
            // For a placed tower DropTower has already recorded the id and marked the grid, so
            // only a restored one needs both here.
            AddTowerFun?.Invoke(tower.Position, tower.InstanceID);
            GameMapManager.getInstance.SetGridValueDirect(data.Pos.Y, data.Pos.X, ConstData.Mask_Occupy);
        }
        else
        {
            GamePlayUtils.PlayBattleVoice((int)GameSoundConfig.DropSuc);
            GameEventManager.PurchTowerEvent(tower.TableID);
            if (!GamePlayUtils.IsUpagradeTowerComplete())
                GameEventID.GL_FIRSTTOWERBUILDED.Send();
        }
        tower.UpdateLvPos();
    }

    /// <summary>Takes back a held tower that was not placed.</summary>
    void RemoveTower(EventTowerData data)
    {
        // A held tower is not registered until it is dropped, so this normally finds nothing to
        // remove.
        DicGameObj.Remove(data.Tower.InstanceID);
        Recycle(data.Tower, destroy: false);
    }

    void UpgradeGameObj(EventData data)
    {
        var tower = CreateDefensiveTowner(data.ID, data.Pos, opera: false, isRestore: false);
        // The new tower's id replaces the one recorded for its cell. The grid is not marked here.
        AddTowerFun?.Invoke(tower.Position, tower.InstanceID);
        tower.UpdateLvPos();
        Register(tower);
        GameEventManager.BindViewSkillFXEvent(0, tower.InstanceID, UpgradeFx.Row.Id, EnuAttackType.Type_Melee, null);
        if (!GamePlayUtils.IsUpagradeTowerComplete())
            GameEventID.GL_FINISHUPGRADETOWER.Send();
    }

    void UpdatePath(EventPath request)
    {
        var map = GameMapManager.getInstance;
        foreach (var obj in DicGameObj.Slots)
        {
            if (obj is not BaseMonster monster || request.InstanceID != EventPath.Everyone && request.InstanceID != monster.InstanceID)
                continue;
            // One that is still in the cave comes in by the start cell, and not across the cliff.
            var isStart = request.IsStart || map.IsOutMap(monster.Position);
            monster.Navigation?.ResearchPath(map.WorldPos2Map(monster.Position), map.EndVector2IntPos, isStart);
        }
    }

    readonly record struct RemoveData(int ID, bool IsDestory);
}
