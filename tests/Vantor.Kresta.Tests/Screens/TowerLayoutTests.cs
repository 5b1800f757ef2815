/*
 * Tests the tower screen: unlocking towers, dragging them into the five team slots, buying a slot,
 * resetting skill points and browsing the cards. Most tests enter through Open, set balances with
 * SetWallet, act by clicks and drags, and then read the saved record and the widgets. Tips and
 * CountTeamChanges listen to game events, so they must be called before the action they are to
 * observe. Card and TypePage build the widget paths that the tests share.
 */
namespace Vantor.Kresta.Tests;

public class TowerLayoutTests
{
    const int Archer = 10010, Arcane = 10070, Soul = 10080;

    [Fact]
    public void A_tower_is_unlocked_and_put_into_the_team_at_the_places_that_the_guide_points_at()
    {
        using var game = Open();
        // Exactly the price of one unlock, so the points must end at 0.
        game.Record.TowerUnitData.TowerSkillPoint = Tower(Arcane).NeedNum;
        var (magicTab, unlockButton, handle, secondSlot) = (At(-120, 300), At(200, 116), At(-194, 134), At(-124, -518));
        var changes = CountTeamChanges();
        // Ties the fixed coordinates to the real widgets, so that a moved layout fails here and
        // not in the clicks below.
        Assert.Equal([magicTab, unlockButton, secondSlot], new[] { "btnMagic", Card(0, "Lock/btnUnLock"), "Slot1" }.Select(game.Point));

        game.Host.Click(magicTab);
        // The tower is still locked, so dragging its handle must leave the team alone.
        game.Host.Drag(handle, secondSlot);
        Assert.Equal(0, changes());

        game.Host.Click(unlockButton);
        // Comes after the click has already unlocked the tower; the totals below allow for one
        // payment and one entry in the list.
        game.Screens.TowerLayoutState.UnLockFirstTower();
        game.Host.Drag(handle, secondSlot);
        Assert.Equal(1, changes());
        Assert.Equal("0", game.Text("txtSkillPoint"));

        // The remaining checks read the record after a restart, so the unlock, the team and both
        // point totals must have been saved.
        game.Restart();
        var towers = game.Record.TowerUnitData;
        Assert.Equal([Archer, Arcane], towers.TowerUnlockedIDs);
        Assert.Equal([Archer, Arcane, 0, 0, 0], towers.TowerTeamIDs);
        Assert.Equal((0, Tower(Arcane).NeedNum), (towers.TowerSkillPoint, towers.UseTowerSkillPoint));
    }

    /// <summary>
    /// When both prices are short, the tip about skill points is the one expected.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "技能点不足，请升级城堡")]
    [InlineData(0, 1, "钻石不足，无法解锁")]
    [InlineData(0, 0, null)]
    public void An_unlock_takes_the_whole_price_or_nothing(int pointsShort, int diamondsShort, string? refusal)
    {
        using var game = Open();
        var (points, diamonds) = (Tower(Soul).NeedNum - pointsShort, Tower(Soul).NeedDiamond - diamondsShort);
        game.Record.TowerUnitData.TowerSkillPoint = points;
        SetWallet(ConstData.DiamondID, diamonds);
        var tips = Tips();

        game.Click("btnMagic");
        // The colours are read before the click, as a successful unlock would spend the balances
        // they reflect.
        Assert.Equal([pointsShort > 0, diamondsShort > 0], [IsRed("txtNeed"), IsRed("txtNeedDiamond")]);
        game.Click(Card(1, "Lock/btnUnLock"));

        // SingleOrDefault gives null when no tip came and throws on a second one, so a refusal
        // must be told exactly once.
        Assert.Equal(refusal, tips.SingleOrDefault());
        Assert.Equal(refusal is null, game.Record.TowerUnitData.TowerUnlockedIDs.Contains(Soul));
        Assert.Equal(refusal is null ? 0 : points, game.Record.TowerUnitData.TowerSkillPoint);
        Assert.Equal(refusal is null ? 0 : diamonds, Wallet(ConstData.DiamondID));

        bool IsRed(string price) => game.Find(Card(1, $"Lock/btnUnLock/{price}")).Get<Text>()!.Color == Widgets.TooDear;
    }

    /// <summary>
    /// A release 45 above the middle of Slot1 still counts, while 52 misses and the tower stays in
    /// slot 0. Slot2 is hit exactly but is not open.
    /// </summary>
    [Theory]
    [InlineData("Slot1", 45, 1)]
    [InlineData("Slot1", 52, 0)]
    [InlineData("Slot2", 0, 0)]
    public void A_tower_moves_only_when_it_is_let_go_on_an_open_slot(string slot, int above, int endsIn)
    {
        using var game = Open();

        game.Drag(Card(0, "btnDrag"), to: game.Point(slot) + At(0, above));

        // For endsIn 1 the expected team is 0, Archer, 0, 0, 0, so the tower must also have left
        // its old slot.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == endsIn ? Archer : 0), game.Record.TowerUnitData.TowerTeamIDs);
        Assert.Equal(endsIn == 0, game.IsShown("Slot0/TowerIcon"));
        Assert.False(game.IsShown("DragTowerLayout"));
    }

    [Fact]
    public void A_drag_that_something_coming_by_itself_takes_back_drops_nothing_and_leaves_no_icon_behind()
    {
        using var game = Open();
        // The drag is played by hand in quarter steps, because the button has to stay down while
        // the panel appears.
        game.Host.Press(game.Point(Card(0, "btnDrag")));
        foreach (var step in Enumerable.Range(1, 4))
            game.Host.MoveTo(Vector2.Lerp(game.Point(Card(0, "btnDrag")), game.Point("Slot1"), step / 4f));
        Assert.True(game.IsShown("DragTowerLayout"));

        // A panel that comes by itself just after the press, while the pointer rests, as a guide step or an offer would.
        game.Host.Step();
        game.Find("TowerSnapshot").Get<CanvasGroup>()!.ShowPanel(true);
        // No pointer movement happens in these steps, so the icon has to vanish without one.
        game.Host.Step();
        game.Host.Step();
        Assert.False(game.IsShown("DragTowerLayout"));
        // The pointer still rests on Slot1, where a drag that was still alive would drop the
        // tower.
        game.Host.Release();

        Assert.Equal([Archer, 0, 0, 0, 0], game.Record.TowerUnitData.TowerTeamIDs);
        Assert.False(game.IsShown("DragTowerLayout"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_slot_opens_for_its_full_price(int lacking)
    {
        using var game = Open();
        var cost = TowerGridFeeConfigMgr.m_ins.Dic_Datas[3].Cost;
        // With a cost of 100, the short case starts at 99 and must keep all 99.
        SetWallet(cost[0], cost[1] - lacking);
        var tips = Tips();

        game.Click("Slot3/btnLock");
        game.Click("btnUnLock");
        // Tried in both cases: the drop works only if the slot was really opened.
        game.Drag(Card(0, "btnDrag"), to: game.Point("Slot3"));

        var towers = game.Record.TowerUnitData;
        Assert.Equal(lacking == 0 ? (1, Archer) : (0, 0), (towers.UnLockedGrid[3], towers.TowerTeamIDs[3]));
        Assert.Equal(lacking == 0 ? 0 : cost[1] - 1, Wallet(cost[0]));
        Assert.Equal(lacking == 0 ? null : $"{ResConfigMgr.m_ins.Dic_Datas[cost[0]].Name}不足", tips.SingleOrDefault());
    }

    [Fact]
    public void A_paid_reset_returns_the_points_and_tells_the_battle_of_the_new_team()
    {
        using var game = Open(skillPoints: 9);
        game.Click("btnMagic");
        game.Click(Card(0, "Lock/btnUnLock"));
        game.Drag(Card(0, "btnDrag"), to: game.Point("Slot1"));
        // Listening starts after the drag into Slot1, so the one change counted below belongs to
        // the reset.
        var (tips, changes) = (Tips(), CountTeamChanges());

        // One diamond short: the reset must be refused and the tower must stay in the team.
        SetWallet(ConstData.DiamondID, ReturnSkillPointLogic.Cost - 1);
        game.Click("btnReturnSkillPoint");
        game.Click("btnDefine");
        Assert.Contains(Arcane, game.Record.TowerUnitData.TowerTeamIDs);
        Assert.Empty(game.OverflowingTexts());

        SetWallet(ConstData.DiamondID, ReturnSkillPointLogic.Cost);
        // The confirm button is clicked again without reopening the popup, which therefore has to
        // survive a refusal.
        game.Click("btnDefine");
        Assert.Equal(["资源不足，无法重置", "技能点重置成功"], tips);
        Assert.Equal(("9", 0, 1), (game.Text("txtSkillPoint"), Wallet(ConstData.DiamondID), changes()));
        Assert.False(game.IsShown("Slot1/TowerIcon"));

        game.Click("btnMagic");
        // Unlocking again proves that the returned points can be spent, and the list must then
        // hold the tower once.
        game.Click(Card(0, "Lock/btnUnLock"));
        Assert.Equal([Archer, Arcane], game.Record.TowerUnitData.TowerUnlockedIDs);
    }

    [Fact]
    public void Every_tower_has_a_card_and_details_that_fit()
    {
        using var game = Open();
        var names = new List<string>();

        foreach (var page in Enumerable.Range(0, ATKAttributeConfigMgr.m_ins.List_Datas.Count))
        {
            foreach (var tab in new[] { "btnMonomer", "btnAOE" })
            {
                game.Click(tab);
                game.Click(TypePage(game, page));
                foreach (var card in ShownCards(game))
                {
                    // A card further down may lie outside the view and has to be scrolled in
                    // before it can be clicked.
                    game.ScrollTo(Card(card, "btnInfo"));
                    game.Click(Card(card, "btnInfo"));
                    names.Add(game.Text("TowerSnapshot/frame/txtName"));
                    Assert.Empty(game.OverflowingTexts());
                    game.Click("btnCloseSnapshot");
                }
            }
        }

        // Both lists are sorted, so order does not matter, but a tower that is missing or shown on
        // two pages fails.
        Assert.Equal(TowerInfoConfigMgr.m_ins.List_Datas.Select(row => row.Name).Order(), names.Order());
    }

    [Fact]
    public void A_page_has_a_card_for_each_of_its_towers_and_no_more()
    {
        using var game = TestGame.AfterGuide(record => record.TowerUnitData.TowerSkillPoint = 9);
        // One more single-target tower on the first page than the rows give it, and one area tower fewer.
        var moved = TowerInfoConfigMgr.m_ins.List_Datas.First(row => row is { TowerType: 1, AttackMode: 1 });
        moved.AttackMode = 0;
        game.Click("Alchemy/btnClick");
        // Mode 0 selects the single-target towers and any other value all the rest. The rows are
        // read at each call, so the moved tower is already counted on its new page.
        TowerInfoConfig[] Page(int mode) =>
            [.. TowerInfoConfigMgr.m_ins.List_Datas.Where(row => row.TowerType == 1 && (row.AttackMode == 0) == (mode == 0))];
        var card = Array.IndexOf(Page(0), moved);

        Assert.Equal(Page(0).Select(row => row.Name), ShownCards(game).Select(shown => game.Text(Card(shown, "txtName"))));
        // Scrolls the list by dragging on a part of the card other than its handle.
        game.Host.Drag(game.Point(Card(1, "AttributeValueTxts")), game.Point(Card(1, "AttributeValueTxts")) + At(0, 400));
        game.Wait(1);
        game.Click(Card(card, "Lock/btnUnLock"));
        // Noted before the drag by the handle, which must move the tower without scrolling the
        // list.
        var shownAt = game.Point($"Card{card}");
        game.Drag(Card(card, "btnDrag"), to: game.Point("Slot1"));
        game.Wait(1);
        Assert.Equal(moved.Id, game.Record.TowerUnitData.TowerTeamIDs[1]);
        Assert.Equal(shownAt, game.Point($"Card{card}"));

        game.Click("btnAOE");
        Assert.Equal(Page(1).Select(row => row.Name), ShownCards(game).Select(shown => game.Text(Card(shown, "txtName"))));
        // The first card must be back at the top, although the other tab was left scrolled.
        Assert.Equal(game.Point("well").Y + 212, game.Point("Card0").Y, tolerance: 1);
        // The index just past the last tower must have no card that can be clicked.
        Assert.Throws<InvalidOperationException>(() => game.Click(Card(Page(1).Length, "btnInfo")));
    }

    [Fact]
    public void A_second_visit_opens_on_the_first_page_in_the_mode_that_was_left()
    {
        using var game = Open();
        game.Click("btnAOE");
        game.Click("btnSkillPointTips");
        Assert.True(game.IsShown("ObtainTips"));
        // This click both dismisses the tip and leaves the first page, so the next visit has
        // something to reset.
        game.Click("btnMagic");
        Assert.False(game.IsShown("ObtainTips"));

        game.Click("TowerLayoutPanel/frame/btnClose");
        game.Click("Alchemy/btnClick");

        var first = TowerInfoConfigMgr.m_ins.List_Datas.First(row => row is { TowerType: 1, AttackMode: 1 });
        // The page is back at tower type 1, while the area mode chosen before closing remains.
        Assert.Equal(first.Name, game.Text(Card(0, "txtName")));
        Assert.Same(UIUtils.GetSprite("com_tap2"), game.Find("btnAOE").Get<Image>()!.Sprite);
    }

    static TestGame Open(int skillPoints = 0)
    {
        var game = TestGame.AfterGuide(record => record.TowerUnitData.TowerSkillPoint = skillPoints);
        game.Click("Alchemy/btnClick");
        return game;
    }

    static Vector2 At(float x, float y) => new(x, y);

    static string Card(int index, string widget) => $"Card{index}/frame/{widget}";

    /// <summary>
    /// Index runs before the filter, so the numbers are positions among all the children, as Card
    /// expects, even if hidden cards lie between.
    /// </summary>
    static IEnumerable<int> ShownCards(TestGame game) =>
        game.Find("TowerInfoGroup").Children.Index().Where(card => TestGame.IsShown(card.Item)).Select(card => card.Index);

    static string TypePage(TestGame game, int page) => $"TypePageBtn/{game.Find("TypePageBtn").Children[page].Name}";

    static TowerInfoConfig Tower(int id) => TowerInfoConfigMgr.m_ins.Dic_Datas[id];

    static int Wallet(int id) => (int)GameResManager.getInstance.GetResValue(id);

    /// <summary>
    /// ChangeRes takes a difference: going from 30 to 20 sends -10.
    /// </summary>
    static void SetWallet(int id, int amount) => GameEvents.ChangeRes(id, amount - Wallet(id));

    /// <summary>
    /// The list returned keeps growing as tips arrive, so a test can take it first and read it at
    /// the end.
    /// </summary>
    static List<string> Tips()
    {
        var tips = new List<string>();
        new Subscriptions().On<string>(GameEventID.U_BubbleTips, tips.Add);
        return tips;
    }

    /// <summary>
    /// Returns a function and not a number, so that the count is read at the moment of the call.
    /// </summary>
    static Func<int> CountTeamChanges()
    {
        var count = 0;
        new Subscriptions().On(GameEventID.GL_SHOWUPDATEATOWER, () => count++);
        return () => count;
    }
}
