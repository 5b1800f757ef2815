using Vantor.UI;

namespace Vantor.Kresta;

/// <summary>Turns the pointer on the battlefield into placing, selecting and selling towers.</summary>
public sealed class OperateBuildingManager : SingletonX<OperateBuildingManager>
{
    const float HeldAlpha = 0.5f;

    /// <summary>In design pixels. A press that travels further is a slide of the view.</summary>
    const float TapReach = 48;

    readonly Dictionary<Cell, int> DicTower = [];

    /// <summary>Where the pointer went down, if that was on the grid and not on a button or a panel.</summary>
    Vector2? pressedAt;

    /// <summary>The last frame in which the held tower was known to be under the pointer.</summary>
    long heldFrame;

    public enum State { Idle, SalePanelShown }

    public Camera Camera { get; set; } = null!;
    public State SubState { get; private set; }

    /// <summary>The tower that follows the pointer. It is paid for when it is placed.</summary>
    public BaseTower? OperateBuilding { get; private set; }

    public Cell SaleTowerIndexPos { get; private set; }

    /// <summary>The instance id of the tower on each cell that has one.</summary>
    public IReadOnlyDictionary<Cell, int> MapTowerInf => DicTower;

    static GameMapManager Map => GameMapManager.getInstance;

    public void Ini()
    {
        DicTower.Clear();
        (SubState, pressedAt) = (State.Idle, null);
        GameObjManager.getInstance.AddTowerFun = AddTowerToDic;
    }

    public override void Dispose()
    {
        CancelTower();
        DicTower.Clear();
    }

    public void MoveTower()
    {
        var touches = Stage.Input.Touches;
        // The lift went to a popup that stopped the battle, and the click that closes the popup must not stand in for it.
        if (touches.Count == 0 || Stage.Clock.Frame > heldFrame + 1)
            CancelTower();
        heldFrame = Stage.Clock.Frame;
        if (touches.Count == 0)
            return;
        var (screen, phase, _) = touches[0];
        if (Stage.Physics.Raycast(Camera.ScreenToRay(screen)) is null)
            return;
        var pos = Camera.ScreenToWorld(screen) with { Z = 0 };
        if (phase == TouchPhase.Began)
            pressedAt = UIUtils.Raycast(screen) || Map.IsOutMap(pos) ? null : screen;
        OperateBuilding?.GameObj!.Position = Map.GetNpcPos(Map.CampGridPos(Map.WorldPos2Map(pos)));
        if (phase != TouchPhase.Ended)
            return;
        var isTap = pressedAt is { } press && Vector2.Distance(press, screen) <= TapReach;
        pressedAt = null;
        if (isTap || OperateBuilding is not null || SubState == State.SalePanelShown)
            HandleTouchRelease(pos);
    }

    /// <summary>Acts at a world position if the pointer is being lifted in this frame.</summary>
    /// <returns>Whether the pointer is still down.</returns>
    public bool HandleInput(Vector3 pos)
    {
        if (Stage.Input.Touches is not [var touch, ..])
            return false;
        if (touch.Phase != TouchPhase.Ended)
            return true;
        HandleTouchRelease(pos);
        return false;
    }

    public bool CheckUserInputDown() => Stage.Input.Touches is [{ Phase: TouchPhase.Began }, ..];

    /// <summary>Closes the panel, or else drops the held tower, or else selects the cell.</summary>
    public void HandleTouchRelease(Vector3 pos)
    {
        if (SubState == State.SalePanelShown)
            ClosePanel();
        else if (OperateBuilding is { } tower)
            TryDropTower(tower, pos);
        else if (Map.IsGridOccupied(pos))
            Select(Map.WorldPos2Map(pos));
    }

    /// <param name="neddad">Whether the tower snaps to its cell.</param>
    public void SetOperateBuilding(BaseTower tower, bool neddad)
    {
        CancelTower();
        (OperateBuilding, heldFrame) = (tower, Stage.Clock.Frame);
        if (neddad)
            tower.GameObj!.Position = tower.Position = Map.GetNpcPos(Map.WorldPos2Map(tower.Position));
        if (SubState == State.SalePanelShown)
            ClosePanel();
        SetTowerAlpha(HeldAlpha);
    }

    public bool CreateTowner(int id) => GameDataManager.getInstance.CheckValue(GameDataType.Diamond, id);

    public void SetTowerAlpha(float alpha) => OperateBuilding?.SetAlpha(alpha);

    public void CancelTower()
    {
        if (OperateBuilding is not { } tower)
            return;
        OperateBuilding = null;
        GameEventID.GL_RemoveTower.Send(new EventTowerData(default, tower, IsRestore: false));
    }

    public BaseTower? GetSelecedTower() => GetTowerByIndexPos(SaleTowerIndexPos);

    public BaseTower? GetTowerByIndexPos(Cell pos) =>
        DicTower.TryGetValue(pos, out var id) ? GameObjManager.getInstance.GetObj(id) as BaseTower : null;

    public void SaleTower()
    {
        var cell = SaleTowerIndexPos;
        Map.SetGridValueDirect(cell.Y, cell.X, ConstData.Mask_None);
        if (GetSelecedTower() is { } tower)
        {
            EconomicManager.getInstance.RetrieveTower(tower.TableID);
            GameEventManager.CreateGameDestoryEvent(tower.InstanceID, isDestory: true);
        }
        DicTower.Remove(cell);
        ClosePanel();
        ReplanPaths();
    }

    public void ClosePanel()
    {
        GameEventManager.ShowTowerSaleEvent(Vector3.Zero, show: false, needShift: false);
        SubState = State.Idle;
    }

    static void ReplanPaths() => GameEventID.GL_ReSetPath.Send(new EventPath(EventPath.Everyone, IsStart: false));

    static void PlayDropFailSound()
    {
        GameSoundConfig.DropFail.Play();
        GameUtils.ErrPos();
    }

    void AddTowerToDic(Vector3 pos, int instanceID) => DicTower[Map.WorldPos2Map(pos)] = instanceID;

    void TryDropTower(BaseTower tower, Vector3 pos)
    {
        if (!Map.CanBuildAt(pos))
        {
            CancelTower();
            PlayDropFailSound();
        }
        else if (!GameUtils.IsPurchTowerCostEnough(tower.TableID))
        {
            // An escape has taken the money since the card was drawn.
            CancelTower();
            GameSoundConfig.DropFail.Play();
            GameUtils.LackResWarning();
        }
        else
            DropTower(tower, Map.WorldPos2Map(pos));
    }

    void DropTower(BaseTower tower, Cell cell)
    {
        Map.SetGridValueDirect(cell.Y, cell.X, ConstData.Mask_Occupy);
        tower.GameObj!.Position = tower.Position = Map.GetNpcPos(cell);
        tower.SetAlpha(1);
        (DicTower[cell], OperateBuilding) = (tower.InstanceID, null);
        GameEventID.GL_AddTower.Send(new EventTowerData(cell, tower, IsRestore: false));
        ReplanPaths();
    }

    /// <summary>Only a tower has a panel; to wait for an unseen one to be closed would swallow the next tap.</summary>
    void Select(Cell cell)
    {
        SaleTowerIndexPos = cell;
        if (DicTower.ContainsKey(cell))
            SubState = State.SalePanelShown;
        GameEventManager.ShowTowerSaleEvent(Map.MapPos2World(cell), show: true, needShift: cell.X == Map.GetGameMapLine() - 1);
    }
}
