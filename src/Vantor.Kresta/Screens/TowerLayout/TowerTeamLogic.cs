namespace Vantor.Kresta;

/// <summary>The row of slots whose towers the battle offers.</summary>
public sealed class TowerTeamLogic
{
    /// <summary>How near a slot a tower must be let go, in world units.</summary>
    const float Reach = 0.3f;

    readonly List<TowerUnitLogic> unitLogics;
    readonly TowerUnitData towerUnitData;

    public TowerTeamLogic(Node parent, TowerUnitData towers)
    {
        unitLogics = [.. parent.Children.Select((slot, sort) => new TowerUnitLogic(slot, sort))];
        towerUnitData = towers;
        UpdateUnitData();
    }

    public void UpdateUnitData()
    {
        foreach (var (sort, slot) in unitLogics.Index())
            slot.UpdateData(towerUnitData.TowerTeamIDs[sort], isOpen: towerUnitData.UnLockedGrid[sort] == 1);
    }

    public void MarkOpenSlots(bool show) => unitLogics.ForEach(slot => slot.Mark(show && slot.IsOpen));

    /// <summary>Puts a dropped tower into the open slot under it, and takes it out of any other.</summary>
    public void CheckDistance(SelectTowerData data)
    {
        var sort = unitLogics.FindIndex(slot => JudgeIsNear(slot.ParentPos, data.Pos));
        if (sort < 0 || !unitLogics[sort].IsOpen)
            return;
        CancelIdenticalID(sort, data.ID);
        towerUnitData.TowerTeamIDs[sort] = data.ID;
        unitLogics[sort].SetTowerData(data);
        GameEventID.GL_SHOWUPDATEATOWER.Send();
        BGMSoundType.TowerTobattle.Play();
    }

    public UiRect GetBtnLockRect() => (unitLogics.Find(slot => !slot.IsOpen) ?? unitLogics[1]).BtnLockRect;

    static bool JudgeIsNear(Vector2 slot, Vector2 drop) => Vector2.Distance(slot, drop) < Reach;

    void CancelIdenticalID(int select, int id)
    {
        foreach (var (sort, slot) in unitLogics.Index())
        {
            if (sort == select || towerUnitData.TowerTeamIDs[sort] != id)
                continue;
            towerUnitData.TowerTeamIDs[sort] = 0;
            slot.SetNullTower();
        }
    }
}
