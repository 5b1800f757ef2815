/*
 * Binds one card that is reused for different towers. UpdateData gives it a tower and a lock
 * state, and must run before anything that reads InfoConfig, such as HasDiamonds or
 * UnLockComplete. The buttons send the card itself, so TowerLayoutState works with the tower it
 * holds at the press. The card judges whether a price can be paid, but takes no payment.
 */
namespace Vantor.Kresta;

/// <summary>One card of the catalogue.</summary>
public sealed class TowerInfoItemLogic : TowerSheet
{
    /// <summary>A red that is light enough to read on the dark price tag.</summary>
    readonly CanvasGroup cgMask, cgLock;
    readonly Text txtUnlocked;

    public TowerInfoItemLogic(Node parent) : base(parent)
    {
        Node = parent;
        cgMask = Frame.Bind<CanvasGroup>("imgMask");
        cgLock = Frame.Bind<CanvasGroup>("Lock");
        txtUnlocked = Frame.BindText("txtUnlocked", "已解锁");
        cgLock.Node.BindText("txtUnlockTips", "解锁");
        BtnUnLockRect = cgLock.Node.BindButton("btnUnLock", GameAction.UnLock, this).Rect;
        Frame.BindButton("btnInfo", GameAction.Info, this);
        Frame.Bind<GameActionButton>("btnDrag").RegisterDown(Main.Instance.GameStateManager, GameAction.UIDrag, this);
    }

    public Node Node { get; }
    public TowerInfoConfig InfoConfig { get; private set; } = null!;
    public bool IsLock { get; private set; }
    public SelectTowerData SelectTowerData { get; } = new();
    public UiRect BtnUnLockRect { get; }
    public bool HasDiamonds => GameResManager.getInstance.JudgeIsEnoughRes(ConstData.DiamondID, InfoConfig.NeedDiamond);

    /// <summary>
    /// An exact match is enough: 3 points unlock a tower that needs 3.
    /// </summary>
    public bool HasSkillPoints(int points) => points >= InfoConfig.NeedNum;

    public void UpdateData(int id, bool isLock)
    {
        InfoConfig = TowerInfoConfigMgr.m_ins.Dic_Datas[id];
        // Comes before the SelectTowerData line, which copies the sprite that Fill has just set.
        Fill(InfoConfig);
        SetCGLockState(isLock);
        (SelectTowerData.ID, SelectTowerData.Icon) = (id, ImgTowerIcon.Sprite);
    }

    public void SkillPointNum(int points) => TxtNeed.ShowAffordable(HasSkillPoints(points));

    public void UpdateNeedDiamondTxtColor() => TxtNeedDiamond.ShowAffordable(HasDiamonds);

    public void UnLockComplete()
    {
        SetCGLockState(false);
        // The card changes only its own look; the subscription in TowerLayoutState adds the id to
        // the unlocked towers.
        GameEventID.U_UnLockTowerComplete.Send(InfoConfig.Id);
    }

    void SetCGLockState(bool isLock)
    {
        IsLock = isLock;
        UIUtils.SetCGState(cgLock, isLock);
        UIUtils.SetCGState(cgMask, isLock);
        txtUnlocked.Node.IsActive = !isLock;
    }
}
