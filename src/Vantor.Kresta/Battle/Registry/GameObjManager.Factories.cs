/*
 * Builds traps, monsters and towers from their config rows, on objects taken from the pool.
 * Monsters and towers go through Build, which fits the node and components, and then BeginLife,
 * which gives a new instance id; traps get their node directly. Traps wait in ListAdd for the next
 * Update, monsters are registered at once, and towers are registered through GL_AddTower or by the
 * caller. Ini makes the parent nodes, so it has to run first.
 */
namespace Vantor.Kresta;

public sealed partial class GameObjManager
{
    static readonly Vector3 DefaultAttackPoint = new(0, 0.5f, 0);

    Node? MonsterParent, TowerParent, TrapParent;

    public Trap CreateTrap(CommonObj owner, int effectID, CommonObj target)
    {
        var trap = CreateTrap(owner, effectID, target.Position);
        // A trap laid on its own owner counts as an aura, which ClearMonsters leaves in place.
        trap.IsAura = target == owner;
        return trap;
    }

    public Trap CreateTrap(CommonObj owner, int effectID, Vector3 pos)
    {
        var tower = (BaseTower)owner;
        var look = FXConfigMgr.m_ins.Dic_Datas[Trap.Look.Of(SkillEffectConfigMgr.m_ins.Dic_Datas[effectID].Oparams)];
        var trap = PoolManager.AcquireObject<Trap>();
        trap.Effect(effectID, tower);
        trap.GameObj = GameUtils.CreateFx(look.Effect, TrapParent);
        // The trap carries the table id of its tower, not the effect id. GameObj must be set by
        // now, because BeginLife passes it on.
        BeginLife(trap, tower.TableID, pos, GameObjType.Trap);
        trap.SetActive(false);
        ListAdd.Add(trap);
        return trap;
    }

    void CreateLogicTrap(AddTrapAlone trap) => CreateTrap(trap.Owner, trap.EffectID, trap.Target);

    void CreateLogicTrapAtPos(AddTrapAlonePos trap) => CreateTrap(trap.Owner, trap.EffectID, trap.Pos);

    void CreateGameObj(EventData data)
    {
        if (data.CreateType == GameObjType.Monster)
            CreateMonster(data.ID, data.Pos);
        else if (data.CreateType == GameObjType.Tower)
            CreateDefensiveTowner(data.ID, data.Pos, data.IsDir, data.IsRestore);
    }

    void CreateMonster(int id, Vector3 pos)
    {
        // An unknown monster id is ignored, whereas CreateDefensiveTowner throws on an unknown
        // tower id.
        if (!MonsterConfigMgr.m_ins.Dic_Datas.TryGetValue(id, out var row))
            return;
        var monster = (BaseMonster)PoolManager.AcquireObject(row.ObjectClass);
        if (Build(monster, id, row.Model, row.Compents, MonsterParent) is { } node)
            FitOutMonster(node);
        var oldID = BeginLife(monster, id, pos, GameObjType.Monster);
        Register(monster);
        if (ViewManager.getInstance.CreateHP(oldID) is not null)
            ViewManager.getInstance.CopyHp(oldID, monster.InstanceID);
        // UpdatePath finds the monster by walking the registry, so this must come after Register.
        GameEventID.GL_ReSetPath.Send(new EventPath(monster.InstanceID, IsStart: true));
    }

    /// <param name="opera">The pointer holds the tower. One that is neither held nor restored is for the caller to register.</param>
    BaseTower CreateDefensiveTowner(int id, Vector3 pos, bool opera, bool isRestore)
    {
        var row = DefensiveTownerConfigMgr.m_ins.Dic_Datas[id];
        var tower = (BaseTower)PoolManager.AcquireObject(row.ObjectClass);
        Build(tower, id, row.Model, row.Compents, TowerParent);
        var oldID = BeginLife(tower, id, pos with { Z = 0 }, GameObjType.Tower);
        (tower.Enable, tower.GameObj!.IsActive) = (false, true);
        // A held tower is drawn at an alpha of 0.5, and one that was cancelled may come back from
        // the pool like that.
        tower.SetAlpha(1);
        if (ViewManager.getInstance.CreateTowerLv(oldID, row.Lv) is not null)
            ViewManager.getInstance.CopyTowerLV(oldID, tower.InstanceID, row.Lv);
        if (opera)
            OperateBuildingManager.getInstance.SetOperateBuilding(tower, neddad: true);
        else if (isRestore)
            GameEventID.GL_AddTower.Send(new EventTowerData(GameMapManager.getInstance.WorldPos2Map(pos), tower, IsRestore: true));
        return tower;
    }

    /// <summary>Gives a pooled object the node and components of a row, unless it has kept just those.</summary>
    /// <returns>The node, if it is new.</returns>
    static Node? Build(CommonObj obj, int id, string model, int[] components, Node? parent)
    {
        // TableID still names the row of the last life, so Build must run before BeginLife
        // overwrites it. An object that still has its node from row 12 keeps it for row 12 but is
        // rebuilt for row 13.
        if (obj.GameObj is not null && obj.TableID == id)
            return null;
        obj.Destory();
        foreach (ComponentType type in components)
            if (CompentManager.getInstance.CreateCompent(type) is { } component)
                obj.AddComp(type, component);
        return obj.GameObj = GameUtils.CreateGameObjByRes(model, parent);
    }

    /// <summary>Adds the anchors and the collider that a monster's template does not bring itself.</summary>
    static void FitOutMonster(Node node)
    {
        // A template without this anchor needs at least one child, because the first is renamed to
        // serve as it.
        if (node.Find(ConstData.StrHpPoint) is null)
            node.Children[0].Name = ConstData.StrHpPoint;
        if (node.Find(ConstData.StrAttack) is null)
            new Node(ConstData.StrAttack, node).LocalPosition = DefaultAttackPoint;
        if (node.Get<BoxCollider>() is null)
            node.Add<BoxCollider>();
        CommonUtils.CommonUtils.SetLayerAndTag(ConstData.Layer_Monster, Stage.Scene.Layer(ConstData.Layer_Monster), node);
    }

    /// <returns>The id of the object's last life, under which the view keeps its bar or label.</returns>
    static int BeginLife(CommonObj obj, int id, Vector3 pos, GameObjType type)
    {
        // Read before SetAtri replaces it. As each life gets a new id, an id remembered from an
        // earlier life no longer finds the object.
        var oldID = obj.InstanceID;
        obj.SetAtri(id, IDManager.getInstance.GetGlobalID, pos, Vector3.UnitZ, obj.GameObj!, type);
        obj.Ini();
        return oldID;
    }
}
