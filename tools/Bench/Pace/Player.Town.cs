namespace Vantor.Kresta.Bench;

sealed partial class Player
{
    static readonly string[] Producers = ["LumberYard", "Rock", "Market"];

    bool FieldHolds => Now - lastEscape > QuietSpell && Now - lastBoss > BossRest && Worth >= GrowthBeforeRetry * worthAtDefeat;

    void VisitTown()
    {
        game.SlideToTown();
        foreach (var producer in Producers.Where(producer => game.IsShown($"{producer}/btnGain")))
            Click($"{producer}/btnGain");
        game.Wait(1.5f);
        if (game.TowerCells.Count == 0 && !GameUtils.IsPurchTowerCostEnough(Field.Archer))
            TradeForGold();
        else
            Improve();
        Enlist();
        if (game.TowerCells.Count == 0 || !FieldHolds)
            return;
        Think();
        game.CallBoss();
    }

    /// <summary>Raises the lowest building, the castle last among equals.</summary>
    void Improve()
    {
        BuildingType[] buildings = [BuildingType.LumberYard, BuildingType.Rock, BuildingType.Castle];
        while (buildings.MinBy(UserDataManager.getInstance.GetBuildingLevel) is var lowest && IsOffered(lowest))
        {
            Click($"{lowest}/btnBuildingUpgrade", "UpgradePanel/btnClose");
            Bought($"{lowest}");
        }
    }

    bool IsOffered(BuildingType building) => game.IsShown($"{building}/btnBuildingUpgrade");

    void TradeForGold()
    {
        var goods = ResExchangeConfigMgr.m_ins.List_Datas.FindIndex(row => row.Goods[0] == ConstData.GoldID && CanPay(row.Const));
        if (goods >= 0)
            Click("Shop/btnClick", $"Goods{goods}/btnBuy", "ObtainPanel/btnClose", "ShopPanel/frame/btnClose");
    }

    /// <summary>Unlocks the cheapest tower that is left, and opens slots for those that have none.</summary>
    void Enlist()
    {
        var next = TowerInfoConfigMgr.m_ins.List_Datas.Where(row => !Roster.TowerUnlockedIDs.Contains(row.Id))
            .OrderBy(row => (row.NeedNum, row.NeedDiamond, -row.AttackMode)).FirstOrDefault();
        var benched = Roster.TowerUnlockedIDs.Except(Roster.TowerTeamIDs).FirstOrDefault();
        var slot = Roster.UnLockedGrid.IndexOf(0);
        if (benched > 0 && slot >= 0)
        {
            if (!CanPay(TowerGridFeeConfigMgr.m_ins.Dic_Datas[slot].Cost))
                return;
            Click("Alchemy/btnClick", $"Slot{slot}/btnLock", "MaskUnlockPanel/frame/btnUnLock");
            game.Drag($"{TurnTo(TowerInfoConfigMgr.m_ins.Dic_Datas[benched])}/btnDrag", game.Point($"Slot{slot}"));
            Bought("slot");
        }
        else if (next is not null && Roster.TowerSkillPoint >= next.NeedNum && CanPay([ConstData.DiamondID, next.NeedDiamond]))
        {
            Click("Alchemy/btnClick");
            Click($"{TurnTo(next)}/Lock/btnUnLock");
            Bought("kind");
        }
        else
        {
            return;
        }
        Click("TowerLayoutPanel/frame/btnClose");
    }

    /// <returns>The path of the tower's card.</returns>
    string TurnTo(TowerInfoConfig tower)
    {
        Click(tower.TowerType == 1 ? "btnPhysical" : "btnMagic", tower.AttackMode == 0 ? "btnMonomer" : "btnAOE");
        var page = TowerInfoConfigMgr.m_ins.List_Datas.FindAll(row => (row.TowerType, row.AttackMode) == (tower.TowerType, tower.AttackMode));
        return $"Card{page.IndexOf(tower)}/frame";
    }
}
