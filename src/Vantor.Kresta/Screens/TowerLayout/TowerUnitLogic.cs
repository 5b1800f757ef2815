namespace Vantor.Kresta;

/// <summary>One slot of the team.</summary>
public sealed class TowerUnitLogic
{
    /// <summary>The price of each of the team's five slots, under its place.</summary>
    static readonly RequiredIds<TowerGridFeeConfig> Fees = new("the team's slots read by their place", 0, 1, 2, 3, 4);

    readonly Node parent, imgLock, imgMark;
    readonly int sort;
    readonly CanvasGroup cgTowerIcon;
    readonly Image imgTowerIcon;

    public TowerUnitLogic(Node parent, int sort)
    {
        (this.parent, this.sort) = (parent, sort);
        BtnLockRect = parent.BindButton("btnLock", GameAction.UnLockGrid, this).Rect;
        imgLock = parent.Bind<Node>("imgLock");
        imgMark = parent.Bind<Node>("imgMark");
        cgTowerIcon = parent.Bind<CanvasGroup>("TowerIcon");
        imgTowerIcon = parent.Bind<Image>("imgTowerIcon");
    }

    public bool IsOpen { get; private set; }
    public UiRect BtnLockRect { get; }

    /// <summary>Never kept: at the load the frame is still popping in.</summary>
    public Vector2 ParentPos => parent.Position.XY();

    /// <summary>The resource and the amount that open it.</summary>
    public int[] GetCost() => Fees[sort].Cost;

    public void UpdateData(int id, bool isOpen)
    {
        SetTowerIcon(id);
        SetBtnLockState(isOpen);
    }

    public void SetNullTower() => SetTowerIcon(0);

    /// <summary>Glows, to show that a dragged tower may go here.</summary>
    public void Mark(bool show) => imgMark.IsActive = show;

    /// <summary>Takes the tower that was just dropped here.</summary>
    public void SetTowerData(SelectTowerData data)
    {
        SetTowerIcon(data.ID);
        cgTowerIcon.Node.Get<Animator>()!.Play("Show");
        BGMSoundType.TowerTobattle.Play();
    }

    /// <summary>Opens the slot for its price, if the player can pay.</summary>
    public void UnLockComplete()
    {
        var cost = GetCost();
        if (!GameResManager.getInstance.JudgeIsEnoughRes(cost))
        {
            GameEvents.Refuse($"{ResConfigMgr.m_ins.Dic_Datas[cost[0]].Name}不足");
            return;
        }
        SetBtnLockState(isOpen: true);
        GameEventID.U_UnLockGridComplete.Send(sort);
        GameEvents.ChangeRes(cost[0], -cost[1]);
        BGMSoundType.UnLock.Play();
    }

    void SetTowerIcon(int id)
    {
        cgTowerIcon.Alpha = id > 0 ? 1 : 0;
        if (id > 0)
            imgTowerIcon.Sprite = UIUtils.GetSprite($"{id}");
    }

    void SetBtnLockState(bool isOpen) => (IsOpen, BtnLockRect.IsActive, imgLock.IsActive) = (isOpen, !isOpen, !isOpen);
}
