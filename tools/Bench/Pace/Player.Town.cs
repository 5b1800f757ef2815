/*
 * The player's dealings in town, all done by pressing the game's own buttons. Play alternates
 * Defend with VisitTown, which collects, then trades or builds, then sees to the team, and calls a
 * boss last if the field has held. WatchTown is called from Think, so it also runs during the
 * spells on the field. It shares isTownReady with Improve, so that each affordable building is
 * noted once.
 */
namespace Vantor.Kresta.Bench;

sealed partial class Player
{
    static readonly string[] Producers = ["LumberYard", "Rock", "Market"];
    static readonly BuildingType[] Buildings = [BuildingType.Castle, BuildingType.LumberYard, BuildingType.Rock];

    /// <summary>
    /// Set when the next building is first affordable and cleared after an upgrade, as the next one
    /// has its own price.
    /// </summary>
    bool isTownReady;

    /// <summary>The lowest, and among equals the castle, which caps the others.</summary>
    static BuildingType NextBuilding => Buildings.MinBy(UserDataManager.getInstance.GetBuildingLevel);

    bool IsLeaking => Now - lastEscape < QuietSpell;
    /// <summary>
    /// After a lost boss the field must be worth 15% more before another is called: a defeat at
    /// 1000 gold asks for 1150. Before any defeat the bar is zero.
    /// </summary>
    bool FieldHolds => !IsLeaking && Now - lastBoss > BossRest && Worth >= GrowthBeforeRetry * worthAtDefeat;

    /// <summary>
    /// While this holds, Defend buys nothing on the field unless a boss is due. A 0 in the grid
    /// marks a locked slot, and the test for &gt;= 0 keeps the lookup from running when none is
    /// left.
    /// </summary>
    bool IsSavingForSlot => Roster.TowerUnlockedIDs.Except(Roster.TowerTeamIDs).Any() && Roster.UnLockedGrid.IndexOf(0) is >= 0 and var slot
        && TowerGridFeeConfigMgr.m_ins.Dic_Datas[slot].Cost[0] == ConstData.GoldID;

    void VisitTown()
    {
        game.SlideToTown();
        foreach (var producer in Producers.Where(producer => game.IsShown($"{producer}/btnGain")))
            Click($"{producer}/btnGain");
        game.Wait(1.5f);
        // Gold for an archer comes first while monsters are getting through; buildings wait for a
        // later visit.
        if (IsLeaking && !GameUtils.IsPurchTowerCostEnough(Field.Archer))
            TradeForGold();
        else
            Improve();
        Enlist();
        if (!FieldHolds)
            return;
        Think();
        // Called last, because Play then returns to Defend, which stays on the field until the
        // boss is settled.
        game.CallBoss();
    }

    void Improve()
    {
        // NextBuilding is worked out afresh on each pass, since an upgrade can change which is
        // lowest. From castle 3, lumber yard 2 and rock 3 it raises the lumber yard, then turns to
        // the castle.
        while (game.IsShown($"{NextBuilding}/btnBuildingUpgrade"))
        {
            Click($"{NextBuilding}/btnBuildingUpgrade", "UpgradePanel/btnClose");
            Bought(Purchase.Building);
            isTownReady = false;
        }
    }

    /// <summary>Notes when the town's stock comes to pay for the next building, though the player may be away on the field.</summary>
    void WatchTown()
    {
        // The assignment inside the condition means a chance is added only when the answer turns
        // from false to true.
        if (!isTownReady && (isTownReady = Covers(Material.Wood, "txtCost1") && Covers(Material.Rock, "txtCost2")))
            Chances.Add(Now);

        // Counts what still lies uncollected in the producer as well as the stock, against the
        // price shown on the building, which must read as a whole number.
        bool Covers(Material material, string price) =>
            GameResManager.getInstance.GetResValue(material.Resource) + material.Record().StorageValue >=
            int.Parse(BuildingGroupManager.getInstance.GetRectBuilding(NextBuilding).Bind<Text>(price).Value);
    }

    void TradeForGold()
    {
        // The row's index also names its button, so the shop must show the goods in the order of
        // the table.
        var goods = ResExchangeConfigMgr.m_ins.List_Datas.FindIndex(row => row.Goods[0] == ConstData.GoldID && CanPay(row.Const));
        if (goods >= 0)
            Click("Shop/btnClick", $"Goods{goods}/btnBuy", "ObtainPanel/btnClose", "ShopPanel/frame/btnClose");
    }

    /// <summary>Unlocks the cheapest tower that is left, or else finds a place in the team for the dearest that has none.</summary>
    void Enlist()
    {
        var catalogue = TowerInfoConfigMgr.m_ins.List_Datas;
        var next = catalogue.Where(row => !Roster.TowerUnlockedIDs.Contains(row.Id)).MinBy(row => (row.NeedNum, row.NeedDiamond));
        // The archer stands in when nobody is benched, which is why the slot branch below tests
        // for it.
        var benched = Roster.TowerUnlockedIDs.Except(Roster.TowerTeamIDs).DefaultIfEmpty(Field.Archer).MaxBy(Field.Price);
        var locked = Roster.UnLockedGrid.IndexOf(0);
        // At most one of these is done in a visit: an unlock first, then a swap if no slot is
        // locked, or else a new slot.
        if (next is not null && Roster.TowerSkillPoint >= next.NeedNum && CanPay([ConstData.DiamondID, next.NeedDiamond]))
            InWorkshop(Purchase.Kind, () => Click($"{TurnTo(next.Id)}/Lock/btnUnLock"));
        else if (locked < 0 && Roster.TowerTeamIDs.MinBy(Field.Price) is var weakest && Field.Price(weakest) < Field.Price(benched))
            InWorkshop(null, () => Recruit(benched, Roster.TowerTeamIDs.IndexOf(weakest)));
        else if (locked >= 0 && benched != Field.Archer && CanPay(TowerGridFeeConfigMgr.m_ins.Dic_Datas[locked].Cost))
        {
            InWorkshop(Purchase.Slot, () =>
            {
                Click($"Slot{locked}/btnLock", "MaskUnlockPanel/frame/btnUnLock");
                Recruit(benched, locked);
            });
        }
    }

    void InWorkshop(Purchase? purchase, Action work)
    {
        // The work needs the panel open, as the cards and slots are found in it. A swap passes
        // null and is not noted as a purchase.
        Click("Alchemy/btnClick");
        work();
        if (purchase is not null)
            Bought(purchase.Value);
        Click("TowerLayoutPanel/frame/btnClose");
    }

    /// <summary>
    /// TurnTo is evaluated first, so the card is scrolled into view before the drag starts.
    /// </summary>
    void Recruit(int kind, int slot) => game.Drag($"{TurnTo(kind)}/btnDrag", game.Point($"Slot{slot}"));

    /// <returns>The path of the tower's card.</returns>
    string TurnTo(int kind)
    {
        var tower = TowerInfoConfigMgr.m_ins.Dic_Datas[kind];
        // Page i shows the towers of type i + 1.
        var button = game.Find("TypePageBtn").Children[tower.TowerType - 1].Name;
        Click($"TypePageBtn/{button}", tower.AttackMode == 0 ? "btnMonomer" : "btnAOE");
        // Must select the same towers in the same order as the page, because the position gives
        // the card's name: the third match is Card2.
        var page = TowerInfoConfigMgr.m_ins.List_Datas
            .FindAll(row => row.TowerType == tower.TowerType && (row.AttackMode == 0) == (tower.AttackMode == 0));
        var card = $"Card{page.IndexOf(tower)}/frame";
        game.ScrollTo(card);
        return card;
    }
}
