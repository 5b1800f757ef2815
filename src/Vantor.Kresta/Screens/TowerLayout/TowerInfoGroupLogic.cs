namespace Vantor.Kresta;

/// <summary>The catalogue: a card for each tower of one attack mode and one type.</summary>
public sealed class TowerInfoGroupLogic(Node parent, TowerUnitData towers)
{
    readonly ILookup<(int Mode, int Type), int> dicAttackMode =
        TowerInfoConfigMgr.m_ins.List_Datas.ToLookup(row => (row.AttackMode == 0 ? 0 : 1, row.TowerType), row => row.Id);

    int aoe, atktype = 1;

    public IReadOnlyList<TowerInfoItemLogic> TowerInfoItemLogics { get; } =
        [.. parent.Children.Select(card => new TowerInfoItemLogic(card))];

    public void SelectTypePage(int type)
    {
        atktype = type;
        UpdateATKTypeData();
    }

    public void SelectIsAOE(int mode)
    {
        aoe = mode;
        UpdateATKTypeData();
    }

    /// <summary>Marks the prices that the player cannot pay.</summary>
    public void UpdateSkillPoint()
    {
        foreach (var card in TowerInfoItemLogics)
        {
            card.SkillPointNum(towers.TowerSkillPoint);
            card.UpdateNeedDiamondTxtColor();
        }
    }

    public void UnLockTowerComplete(int id)
    {
        if (!towers.TowerUnlockedIDs.Contains(id))
            towers.TowerUnlockedIDs.Add(id);
    }

    public UiRect GetBtnUnLockRect() => (TowerInfoItemLogics.FirstOrDefault(card => card.IsLock) ?? TowerInfoItemLogics[1]).BtnUnLockRect;

    void UpdateATKTypeData()
    {
        foreach (var (card, id) in TowerInfoItemLogics.Zip(dicAttackMode[(aoe, atktype)]))
            card.UpdateData(id, isLock: !towers.TowerUnlockedIDs.Contains(id));
        UpdateSkillPoint();
    }
}
