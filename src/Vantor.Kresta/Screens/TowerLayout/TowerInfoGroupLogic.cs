namespace Vantor.Kresta;

/// <summary>The catalogue: a card for each tower of one attack mode and one type, in a list that scrolls when they do not fit.</summary>
public sealed class TowerInfoGroupLogic
{
    /// <summary>From the top of one card to the top of the next.</summary>
    const float CardStep = 212, CardGap = 6;

    readonly ILookup<(int Mode, int Type), int> dicAttackMode =
        TowerInfoConfigMgr.m_ins.List_Datas.ToLookup(row => (row.AttackMode == 0 ? 0 : 1, row.TowerType), row => row.Id);

    readonly UiRect parent;
    readonly ScrollView scroll;
    readonly TowerUnitData towers;
    int aoe, atktype = 1;

    /// <summary>Makes as many cards as the largest group needs.</summary>
    public TowerInfoGroupLogic(UiRect parent, TowerUnitData towers)
    {
        (this.parent, this.towers) = (parent, towers);
        scroll = parent.GetAbove<ScrollView>()!;
        var count = dicAttackMode.Max(group => group.Count());
        TowerInfoItemLogics = [.. Enumerable.Range(0, count).Select(MakeCard)];
    }

    public IReadOnlyList<TowerInfoItemLogic> TowerInfoItemLogics { get; }

    /// <summary>The cards that show a tower of the group on show; the others are hidden.</summary>
    IEnumerable<TowerInfoItemLogic> Shown => TowerInfoItemLogics.Where(card => card.Node.IsActive);

    /// <summary>Held still while a tower is dragged out of it.</summary>
    public bool IsScrollable
    {
        set => scroll.IsEnabled = value;
    }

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
        foreach (var card in Shown)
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

    public UiRect GetBtnUnLockRect() =>
        (Shown.FirstOrDefault(card => card.IsLock) ?? Shown.ElementAtOrDefault(1) ?? TowerInfoItemLogics[0]).BtnUnLockRect;

    void UpdateATKTypeData()
    {
        var ids = dicAttackMode[(aoe, atktype)].ToList();
        foreach (var (index, card) in TowerInfoItemLogics.Index())
        {
            card.Node.IsActive = index < ids.Count;
            if (index < ids.Count)
                card.UpdateData(ids[index], isLock: !towers.TowerUnlockedIDs.Contains(ids[index]));
        }
        parent.Size = parent.Size with { Y = Math.Max(ids.Count * CardStep - CardGap, 0) };
        scroll.NormalizedPosition = new(0, 1);
        UpdateSkillPoint();
    }

    TowerInfoItemLogic MakeCard(int index)
    {
        var card = (UiRect)Stage.Assets.Instantiate("TowerCard.prefab", parent);
        (card.Name, card.AnchoredPosition) = ($"Card{index}", new(0, -index * CardStep));
        return new(card);
    }
}
