namespace Vantor.Kresta;

/// <summary>One slot of the team.</summary>
public sealed class TowerUnitLogic
{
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

    /// <summary>The resource and the amount that open it.</summary>
    public int[] Cost => TowerGridFeeConfigMgr.m_ins.Dic_Datas[sort].Cost;

    /// <summary>Never kept: at the load the frame is still popping in.</summary>
    public Vector2 ParentPos => parent.Position.XY();

    public void UpdateData(int id, bool isOpen)
    {
        cgTowerIcon.Alpha = id > 0 ? 1 : 0;
        if (id > 0)
            imgTowerIcon.Sprite = UIUtils.GetSprite($"{id}");
        SetBtnLockState(isOpen);
    }

    /// <summary>Glows, to show that a dragged tower may go here.</summary>
    public void Mark(bool show) => imgMark.IsActive = show;

    /// <summary>Greets the tower that was just dropped here.</summary>
    public void Welcome()
    {
        cgTowerIcon.Node.Get<Animator>()!.Play("Show");
        BGMSoundType.TowerTobattle.Play();
    }

    public void UnLockComplete()
    {
        SetBtnLockState(isOpen: true);
        GameEventID.U_UnLockGridComplete.Send(sort);
    }

    void SetBtnLockState(bool isOpen) => (IsOpen, BtnLockRect.IsActive, imgLock.IsActive) = (isOpen, !isOpen, !isOpen);
}
