/*
 * Plays the game through its screens, by drags, clicks and slides on named widgets, and compares
 * what is shown with the wallet, the towers and the monsters. Most tests begin with OnQuietField,
 * which gives a rich player a battlefield without a running wave; a test that needs a wave or a
 * boss then calls for it. Several tests time presses to the frame, because the screen refuses a
 * press that follows too soon on a panel's coming or closing.
 */
namespace Vantor.Kresta.Tests;

public sealed class BattleScreenTests
{
    /// <summary>
    /// The IDs of the first level. Archer + 1 and Archer + 2 are the next levels of the same tower,
    /// and the third is the last.
    /// </summary>
    const int Archer = 10010, Arcane = 10070;

    /// <summary>
    /// Reads the wallet anew at each use, so a test has to copy it before the step whose cost it
    /// checks.
    /// </summary>
    static float Gold => GameResManager.getInstance.GetResValue(ConstData.GoldID);

    [Fact]
    public void A_card_buys_one_tower_and_goes_back_whatever_it_is_dropped_on()
    {
        using var game = OnQuietField(team: [Archer, Archer]);
        var (gold, home) = (Gold, game.Point("Trans/Tower"));

        // Neither a card dropped on another card nor a drag from the third slot may place a tower.
        game.Drag("Trans/Tower", to: game.Point("Trans/Tower1"));
        game.Host.Drag(game.Point("Trans/Tower2"), game.Cell(3, 3));
        Assert.Empty(game.TowerCells);
        Assert.True(game.IsShown("Tower1/Show"));

        game.Build(0, 2, 8);
        Assert.Equal([(2, 8)], game.TowerCells);
        Assert.Equal(gold - Row(Archer).PurcheasePrice[0][1], Gold);
        // The card lies where it lay before the drags, ready for the next purchase.
        Assert.Equal(home, game.Point("Trans/Tower"));

        // Empties the wallet, so that the second card is refused for want of gold and not for its
        // cell.
        GameEvents.ChangeRes(ConstData.GoldID, -Gold);
        game.Build(1, 3, 8);
        Assert.Equal("资源不足", game.Text("txt_tips"));
        Assert.Equal([(2, 8)], game.TowerCells);
        Assert.Empty(game.OverflowingTexts());
    }

    [Fact]
    public void Given_a_handler_for_the_next_level_a_card_merges_into_its_twin_and_no_other()
    {
        using var game = OnQuietField(team: [Archer, Archer, Arcane]);
        var (card, twinsPlace) = (new TowerItemLogic(game.Find("Trans/Tower")), game.Point("Trans/Tower1"));
        // The test connects the handler itself; the merge below depends on it.
        card.DragTower.NextTower = card.NextTowner;

        // The first drop, on a tower of another kind, must change nothing. Only the second one
        // meets the same ID.
        game.Drag("Trans/Tower", to: game.Point("Trans/Tower2"));
        game.Drag("Trans/Tower", to: twinsPlace);

        // The dragged card takes the twin's place at the next level, the twin disappears, and the
        // third card stays.
        Assert.Equal((Archer + 1, twinsPlace), (card.DragTower.TowerID, game.Point("Trans/Tower")));
        Assert.Equal((false, true), (game.IsShown("Trans/Tower1"), game.IsShown("Trans/Tower2")));
    }

    [Fact]
    public void A_tower_is_upgraded_to_its_last_level_and_its_buttons_never_select_a_neighbour()
    {
        using var game = OnQuietField();
        // The towers in rows 4 and 6 are the neighbours that a press going through the panel's
        // buttons could select.
        foreach (var row in new[] { 4, 5, 6 })
            game.Build(0, 3, row);
        var gold = Gold;

        game.Upgrade(3, 5);
        Assert.False(game.IsShown("SaleInf"));
        game.Upgrade(3, 5);
        game.Select(3, 5);
        Assert.Equal(Archer + 2, game.TowerAt(3, 5)!.TableID);
        // At the last level the panel offers no upgrade, only the sale.
        Assert.False(game.IsShown("SaleInf/Upgrade"));

        game.Click("SaleInf/Sale");
        Assert.False(game.IsShown("SaleInf"));
        Assert.Equal([(3, 4), (3, 6)], game.TowerCells);
        // Each upgrade costs the LvCost of the level it leaves, and the sale pays the SellPrice of
        // the level reached.
        Assert.Equal(gold - Row(Archer).LvCost[0][1] - Row(Archer + 1).LvCost[0][1] + Row(Archer + 2).SellPrice[0][1], Gold);
    }

    [Fact]
    public void An_upgrade_that_does_not_happen_is_not_charged()
    {
        using var game = OnQuietField();
        // The upgrade is requested with no tower selected yet, and again below after the selected
        // tower was sold. The second request must leave the gold as it is.
        GameEventID.GL_UPDATEATOWER.Send();
        game.Build(0, 3, 5);
        game.Sell(3, 5);
        var gold = Gold;
        GameEventID.GL_UPDATEATOWER.Send();
        Assert.Equal(gold, Gold);

        game.Build(0, 3, 5);
        // Leaves exactly 1 gold, too little for the upgrade, so the tower has to keep its level
        // and the wallet its coin.
        GameEvents.ChangeRes(ConstData.GoldID, 1 - Gold);
        game.Upgrade(3, 5);
        Assert.Equal((Archer, 1, "资源不足"), (game.TowerAt(3, 5)!.TableID, Gold, game.Text("txt_tips")));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 9)]
    public void The_buttons_of_a_corner_tower_are_on_screen_and_within_reach(int column, int row)
    {
        using var game = OnQuietField();
        game.Build(0, column, row);
        game.Select(column, row);
        // Screen bounds are measured from the middle of the screen, so the box is centred on the
        // origin.
        var screen = Box.Pivoted(new(Stage.Width, Stage.Height), new(0.5f));
        foreach (var button in new[] { game.Find("SaleInf/Upgrade").ScreenBounds, game.Find("SaleInf/Sale").ScreenBounds })
            Assert.True(screen.Contains(button.Min) && screen.Contains(button.Max));
        Assert.Empty(game.OverflowingTexts());
        game.Upgrade(column, row);
        game.Sell(column, row);
        Assert.Empty(game.TowerCells);
    }

    [Fact]
    public void A_double_click_on_the_upgrade_selects_no_tower_that_the_closing_panel_uncovers()
    {
        using var game = OnQuietField();
        game.Build(0, 3, 3);
        game.Build(0, 3, 4);
        // The upgrade button of this tower lies over the tower at (3, 4), as the last click of the
        // test proves.
        game.Select(3, 3);
        game.WaitUntil(() => game.Takes("SaleInf/Upgrade"));
        var upgrade = game.Point("SaleInf/Upgrade");

        // Gives two moments, the press and the panel's closing, because the second press of a
        // double-click may be timed from either.
        var (pressed, closed) = game.ClickUntil(upgrade, () => !game.IsShown("Battle/SaleInf"));
        foreach (var (since, seconds) in new[] { (pressed, 0.1f), (closed, 0.25f) })
        {
            game.ClickAfter(since, seconds, upgrade);
            game.Wait(0.05f);
            Assert.False(game.IsShown("Battle/SaleInf"),
                $"The field took a press within a double-click of the panel's closing ({seconds} s).");
        }
        Assert.Equal(Archer + 1, game.TowerAt(3, 3)!.TableID);

        // At 0.3 s after the closing the same point works again, so the refusal ends between 0.25
        // s and 0.3 s.
        game.ClickAfter(closed, 0.3f, upgrade);
        game.Wait(0.1f);
        Assert.Same(game.TowerAt(3, 4), OperateBuildingManager.getInstance.GetSelecedTower());
        Assert.True(game.IsShown("Battle/SaleInf"));
    }

    [Fact]
    public void A_double_click_on_a_tower_opens_its_panel_and_leaves_it_open()
    {
        using var game = OnQuietField();
        game.Build(0, 3, 3);
        var tower = game.Cell(3, 3);
        // Waits until a press on this spot is no longer held off, or the first click would be
        // lost.
        game.WaitUntil(() => !Stage.UI.HoldOff.Refuses(tower));

        var (pressed, came) = game.ClickUntil(tower, () => game.IsShown("Battle/SaleInf"));
        foreach (var (since, seconds) in new[] { (pressed, 0.1f), (came, 0.25f) })
        {
            game.ClickAfter(since, seconds, tower);
            game.Wait(0.05f);
            Assert.True(game.IsShown("Battle/SaleInf"),
                $"The field took a press within a double-click of the panel's coming ({seconds} s).");
        }

        // Once the hold-off is over, another click on the tower closes its panel. This shows that
        // the earlier presses were refused and not merely without effect.
        game.ClickAfter(came, 0.3f, tower);
        game.Wait(0.05f);
        Assert.False(game.IsShown("Battle/SaleInf"));
    }

    /// <summary>The second press of a double-click on the confirmation of a boss's result opens no panel of the tower beneath.</summary>
    [Fact]
    public void A_double_click_on_the_confirmation_of_a_boss_fight_selects_no_tower_beneath_it()
    {
        using var game = OnQuietField();
        game.CallBoss();
        // This first fight serves to find where the confirm button lies, so that a tower can be
        // built under that very point.
        game.WaitUntil(() => game.IsShown("BattleFail"), seconds: 120);
        var confirm = game.Point("BattleFail/Settlement/btnDefine");
        game.Click("BattleFail/Settlement/btnDefine");
        var placement = OperateBuildingManager.getInstance;
        // Turns the button's place on screen into a point of the field, on the plane Z = 0, and
        // then into a cell.
        var under = GameMapManager.getInstance.WorldPos2Map(placement.Camera.ScreenToWorld(confirm) with { Z = 0 });
        game.Build(0, under.X, under.Y);
        Assert.Contains((under.X, under.Y), game.TowerCells);

        // The second fight is the one tested, with the tower now standing beneath the button.
        game.CallBoss();
        game.WaitUntil(() => game.IsShown("BattleFail"), seconds: 120);
        game.WaitUntil(() => game.Takes("BattleFail/Settlement/btnDefine"));
        var (_, closed) = game.ClickUntil(confirm, () => !game.IsShown("BattleFail"));
        game.ClickAfter(closed, 0.2f, confirm);
        game.Wait(0.1f);
        Assert.False(game.IsShown("Battle/SaleInf"), "The second press of the double-click opened the panel of the tower beneath.");

        // The same click a little later does open the panel. Without this check the test would
        // also pass if no tower lay under the button.
        game.ClickAfter(closed, 0.4f, confirm);
        game.Wait(0.1f);
        Assert.True(game.IsShown("Battle/SaleInf"));
    }

    public static TheoryData<string> Gestures => ["card drag", "slide"];

    /// <summary>
    /// An offer that comes by itself holds off a card's drag and a slide as it does a button, wherever it lies, also one pressed in
    /// the moment that it comes.
    /// </summary>
    [Theory, MemberData(nameof(Gestures))]
    public void A_gesture_on_the_field_is_refused_within_a_double_click_of_an_offer_that_comes(string gesture)
    {
        using var game = OnQuietField();
        // Each gesture comes with its own sign of success: the slide leaves the battlefield, the
        // card drag leaves a tower.
        var (from, to, acted) = gesture == "slide"
            ? (new Vector2(150, 100), new Vector2(-150, 100), () => !GamePlayUtils.getInstance.IsBattle)
            : (game.Point("TowerGroup/Trans/Tower"), game.Cell(3, 3), (Func<bool>)(() => game.TowerCells.Count > 0));
        // No widget covers the point on the field, so a refusal cannot come from the offer lying
        // in the way.
        Assert.False(UIUtils.Raycast(gesture == "slide" ? from : to));

        // Pressed in the moment that the offer comes.
        GameEventID.U_SetADUIState.Send(new ADUIState(AdsType.BattleTreasureChest, IsShow: false));
        game.Wait(0.5f);
        // No step is made between the press and the offer, so that both fall in the same moment.
        game.Host.World.Input.PostButton(MouseButton.Primary, down: true, from);
        GameEventID.U_SetADUIState.Send(new ADUIState(AdsType.BattleTreasureChest, IsShow: true));
        foreach (var step in Enumerable.Range(1, 8))
            game.Host.MoveTo(Vector2.Lerp(from, to, step / 8f));
        game.Host.Release();
        game.Wait(0.6f);
        Assert.False(acted(), "A gesture pressed as the offer came was taken.");

        // The refused case runs first, because the accepted one builds a tower or leaves the field
        // and would spoil a check that nothing happened.
        foreach (var (seconds, acts) in new[] { (0.25f, false), (0.3f, true) })
        {
            GameEventID.U_SetADUIState.Send(new ADUIState(AdsType.BattleTreasureChest, IsShow: false));
            game.Wait(0.5f);
            GameEventID.U_SetADUIState.Send(new ADUIState(AdsType.BattleTreasureChest, IsShow: true));
            game.Host.Step();
            var came = game.Host.UtcNow;
            // Half a frame of slack keeps rounding from adding one frame to the wait, which would
            // blur the border between 0.25 s and 0.3 s.
            game.WaitUntil(() => game.Host.UtcNow - came >= TimeSpan.FromSeconds(seconds - HeadlessHost.FrameTime / 2));
            game.Host.Drag(from, to);
            game.Wait(0.6f);
            Assert.Equal(acts, acted());
        }
    }

    [Fact]
    public void The_panel_of_a_tower_at_the_top_leaves_the_resource_bar_clear_at_every_level()
    {
        using var game = OnQuietField();
        // The start cell takes the top row's first column, and the monsters need the cell under it.
        (int Column, int Row)[] top = [(0, 7), .. Enumerable.Range(1, 6).Select(column => (column, 9))];
        var bar = game.Find("HomePagePanel/Resource").ScreenBounds;
        AtEveryLevel(game, top, (part, where) => Assert.False(part.ScreenBounds.Overlaps(bar), where));
    }

    [Fact]
    public void The_wait_for_the_next_wave_fits_its_box_at_the_longest_that_its_table_allows()
    {
        // The longest wait is read from the bound declared on the field, so the test follows when
        // that bound is changed.
        var longest = typeof(IniGameDataConfig).GetField(nameof(IniGameDataConfig.WaitWavetTime))!
            .GetCustomAttributes(typeof(BoundAttribute), inherit: false).Cast<BoundAttribute>().Single().Most;
        var edit = new TableEdit(nameof(IniGameDataConfig))
            .Set(ConstData.IniGameConfigInex1, nameof(IniGameDataConfig.WaitWavetTime), $"{longest}");
        // The edited table replaces the game's own from the start, since the wait has to be in
        // force when the wave is called.
        using var game = TestGame.AfterGuide(overrides: new Dictionary<string, byte[]> { [edit.File] = edit.Bytes });
        game.SlideToBattle();
        GameEventID.GL_CONTINUEGAME.Send();
        game.WaitUntil(() => game.IsShown("WaitTime"), seconds: 2);
        game.Wait(0.5f);

        // Half a second into the countdown one second has been taken off, hence one less than the
        // longest.
        Assert.Contains($"{longest - 1}", game.Text("WaitTime/Text"));
        Assert.Empty(game.OverflowingTexts());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_of_a_tower_at_the_bottom_leaves_what_lies_under_the_field_clear_at_every_level(bool boss)
    {
        using var game = OnQuietField();
        // The exit takes the bottom row's last column, and the monsters need the cell over it.
        (int Column, int Row)[] bottom = [.. Enumerable.Range(0, 6).Select(column => (column, 0)), (6, 2)];
        if (boss)
            game.CallBoss();
        else
            GameEventID.GL_CONTINUEGAME.Send();
        game.WaitUntil(() => game.IsShown(boss ? "BossInf" : "WaitTime"), seconds: 2);
        game.Wait(0.5f);
        var under = new[] { "Battle/WaitTime", "Battle/BossInf", "Battle/ProtectTime" }.SelectMany(chip => Shown(game.Find(chip))).ToList();
        // Guards against an empty list, with which the check below would pass without comparing
        // anything.
        Assert.Contains(under, part => part.Name == (boss ? "Icon" : "icon"));
        // The ring bleeds past its cell, so under the field it is drawn beneath what lies there; all else keeps clear of it.
        var drawn = game.Find("Battle/SaleInf").Parent!.Subtree().ToList();
        AtEveryLevel(game, bottom, (part, where) =>
        {
            foreach (var below in under.Where(below => below.ScreenBounds.Overlaps(part.ScreenBounds)))
                Assert.True(part.Name == "ring" && drawn.IndexOf(part) < drawn.IndexOf(below), $"{where} covers {below.Path}");
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_layout_and_the_wallet_come_back_together(bool byLogOut)
    {
        using var game = OnQuietField();
        game.Build(0, 5, 1);
        game.Build(0, 4, 1);
        // One tower is upgraded and one is not, so that the levels have to be restored as well as
        // the cells.
        game.Upgrade(5, 1);
        var gold = Gold;

        if (byLogOut)
        {
            // The settings with the log-out button are reached from the town, so the game has to
            // leave the battlefield first.
            game.SlideToTown();
            game.Click("btnSet");
            game.Click("btnQuit");
            game.EnterTown();
        }
        else
            game.Restart();

        game.SlideToBattle();
        Assert.Equal([(4, 1), (5, 1)], game.TowerCells);
        Assert.Equal((Archer + 1, gold), (game.TowerAt(5, 1)!.TableID, Gold));
        // The sale shows that a restored tower can be selected and paid out like a newly built
        // one.
        game.Sell(4, 1);
        Assert.Equal(gold + Row(Archer).SellPrice[0][1], Gold);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void In_the_middle_of_the_guide_the_bar_is_built_and_a_battle_once_started_starts_again(int cardDragged, bool starts)
    {
        // The case's number goes into NormalBattleStartComplete: with 1 the battle starts again,
        // with 0 it does not, and the bar is built in both.
        using var game = TestGame.AfterGuide(record =>
            record.NoviceGuideData = new() { UnlockTowerSort = 9, UnlockTowerComplete = 1, NormalBattleStartComplete = cardDragged });
        Assert.True(game.Find("Trans/Tower/Show").IsActive);
        Assert.Equal(starts, game.Screens.HomePageState.BattleLogic.IsBattleStart);
    }

    [Fact]
    public void The_bar_follows_the_team_after_a_reset_of_the_skill_points()
    {
        using var game = OnQuietField(team: [Arcane, Arcane]);
        game.SlideToTown();
        game.Click("Alchemy/btnClick");
        game.Click("btnReturnSkillPoint");
        game.Click("ReturnSkillPoint/frame/btnDefine");
        game.Click("frame/btnClose");
        game.SlideToBattle();

        // After the reset the second card no longer builds anything, while the first builds
        // whatever ID the team now holds in its first slot.
        game.Host.Drag(game.Point("Trans/Tower1"), game.Cell(4, 1));
        game.Build(0, 5, 1);
        Assert.Equal([(5, 1)], game.TowerCells);
        Assert.Equal(game.Record.TowerUnitData.TowerTeamIDs[0], game.TowerAt(5, 1)!.TableID);
    }

    [Fact]
    public void A_beaten_boss_shows_its_reward_and_holds_the_battle_until_confirmed()
    {
        using var game = OnQuietField();
        // Six upgraded towers across row 7 are there to beat the boss, where other tests let it
        // escape.
        for (var column = 0; column < 6; column++)
        {
            game.Build(0, column, 7);
            game.Upgrade(column, 7);
        }
        game.CallBoss();
        Assert.True(game.IsShown("BossInf/HP"));
        Assert.Equal(1, game.Find("BossInf/HP").Get<Slider>()!.Value);
        game.WaitUntil(() => game.IsShown("BossInf/HP") && game.Find("BossInf/HP").Get<Slider>()!.Value < 0.9f);
        // The row is looked up while the boss is still on the field, for its reward is compared
        // after its death.
        var boss = MonsterConfigMgr.m_ins.Dic_Datas[GameObjManager.getInstance.GetObj(GameObjType.Monster)!.TableID];

        game.WaitUntil(() => game.IsShown("BattleWin"));
        // A long wait without a confirmation: the result must still stand, and no countdown to a
        // next wave may have begun.
        game.Wait(20);
        Assert.Equal(($"{boss.Value[0][1]}", "1"), (game.Text("Rows/txtGold"), game.Text("txtRounds")));
        Assert.False(game.IsShown("BossInf") || game.IsShown("WaitTime"));
        Assert.Empty(game.OverflowingTexts());

        game.Click("Settlement/btnDefine");
        game.WaitUntil(() => game.IsShown("WaitTime"), seconds: 2);
        Assert.StartsWith("敌军入侵还剩:", game.Text("WaitTime/Text"));
        game.WaitUntil(() => !GameObjManager.getInstance.IsMonsterAllMiss() && !game.IsShown("WaitTime"));
    }

    [Theory]
    [InlineData(3600)]
    [InlineData(-1)]
    public void A_boss_that_escapes_takes_nothing_while_the_protection_lasts(int secondsLeft)
    {
        using var game = OnQuietField(protection: secondsLeft);
        game.CallBoss();
        // The gold is noted once the boss is on the field, so that a difference afterwards is what
        // its escape took.
        game.WaitUntil(() => !GameObjManager.getInstance.IsMonsterAllMiss());
        var gold = Gold;
        game.WaitUntil(() => game.IsShown("BattleFail"));

        var isProtected = secondsLeft > 0;
        Assert.Equal(isProtected, game.IsShown("ProtectTime"));
        // Under protection the result tells a loss of 0 and the wallet is unchanged; without it
        // both must differ.
        Assert.Equal((isProtected, isProtected), (game.Text("Rows/txtGold") == "0", Gold == gold));
        Assert.Empty(game.OverflowingTexts());
        game.Wait(0.3f);
        game.Click("Settlement/btnDefine");
        game.WaitUntil(() => game.IsShown("WaitTime"), seconds: 2);
    }

    [Fact]
    public void A_boss_and_escapes_from_a_castle_with_no_hit_points_log_no_error()
    {
        using var game = OnQuietField(protection: -1);
        game.Build(0, 3, 4);
        // Hit points of 0 are the edge case: the boss fight has to end as a defeat without an
        // error in the log.
        ModelPlayManager.getInstance.CurrentGameModel!.PlayerHP = 0;
        game.CallBoss();
        game.WaitUntil(() => game.IsShown("BattleFail"), seconds: 120);

        Assert.Contains("失败了", game.Host.Logged);
        Assert.Contains(game.Host.Logged, line => line.StartsWith("设置BOs:", StringComparison.Ordinal));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void A_tower_in_hand_when_the_boss_fight_ends_is_not_bought_by_the_click_on_the_result()
    {
        using var game = OnQuietField();
        game.CallBoss();
        // The card is pressed and held over a cell, and let go only after the result has come up.
        game.Host.Press(game.Point("Trans/Tower"));
        game.Host.MoveTo(game.Cell(1, 1));
        game.WaitUntil(() => game.IsShown("BattleFail"), seconds: 120);
        game.Host.Release();
        game.Wait(0.5f);

        game.Click("Settlement/btnDefine");
        Assert.Empty(game.TowerCells);
        // The layout alone would not show a tower still in hand, so the registry is asked as well.
        Assert.Null(GameObjManager.getInstance.GetObj(GameObjType.Tower));
    }

    [Fact]
    public void The_protection_runs_out_and_a_lost_wave_is_told_for_three_seconds()
    {
        using var game = OnQuietField(protection: 5);
        // A range instead of a fixed number, since part of the five seconds passes while the game
        // gets to the field.
        Assert.Matches(@"^新手保护期: [1-4]$", game.Text("TimeBackWards"));
        game.Wait(6);
        Assert.False(game.IsShown("ProtectTime"));

        var lost = new LostWave(Escaped: 3, new Dictionary<int, float> { [ConstData.GoldID] = 300 });
        // The second report comes 2 s after the first. At 4 s the notice still stands, so the
        // second report began the three seconds anew; 1.2 s later they are over.
        for (var wave = 0; wave < 2; wave++)
        {
            GameEventID.GL_NORMALFAIL.Send(lost);
            game.Wait(2);
        }
        Assert.True(game.IsShown("BattleNormalFail"));
        // The loss names no stone, so its line has to show 0.
        Assert.Equal(("300", "0"), (game.Text("Coin/Text"), game.Text("Stone/Text")));
        game.Wait(1.2f);
        Assert.False(game.IsShown("BattleNormalFail"));
    }

    [Fact]
    public void A_lost_wave_tells_what_its_escapes_took_and_no_more()
    {
        using var game = OnQuietField(protection: -1);
        // With no stone in store the escapes can take none, so the notice must show 0 whatever the
        // monsters' table asks for.
        GameEvents.ChangeRes(ConstData.RockID, -GameResManager.getInstance.GetResValue(ConstData.RockID));
        var gold = Gold;

        GameEventID.GL_CONTINUEGAME.Send();
        game.WaitUntil(() => game.IsShown("BattleNormalFail"), seconds: 120);

        Assert.True(gold > Gold);
        Assert.Equal(($"{gold - Gold}", "0"), (game.Text("Coin/Text"), game.Text("Stone/Text")));
    }

    [Fact]
    public void A_monster_still_in_the_cave_comes_in_by_the_start_cell_when_the_maze_changes()
    {
        using var game = OnQuietField();
        GameEventID.GL_CONTINUEGAME.Send();
        game.WaitUntil(() => !GameObjManager.getInstance.IsMonsterAllMiss());
        var monster = GameObjManager.getInstance.GetObj(GameObjType.Monster)!;
        // The tower under the start cell changes the path while the monster is still outside the
        // map.
        game.Build(0, 0, 8);
        game.WaitUntil(() => !GameMapManager.getInstance.IsOutMap(monster.Position));
        // Entering in the column of the start cell shows that the new path did not lead the
        // monster across the edge elsewhere.
        Assert.Equal(game.Cell(0, 9).X, GamePlayUtils.GetScreenPos(monster.Position).X, tolerance: 1);
    }

    [Fact]
    public void The_countdowns_and_the_boss_bar_keep_off_the_field_and_the_heads_of_its_top_row()
    {
        using var game = OnQuietField();
        game.Build(0, 6, 9);
        game.Upgrade(6, 9);
        game.Upgrade(6, 9);
        // Half a cell. The box reaches this far around the outer cells, and as much again at the
        // top for the heads of the towers.
        const float Half = 48;
        var field = new Box(game.Cell(0, 0) - new Vector2(Half), game.Cell(6, 9) + new Vector2(Half, 2 * Half));
        // A widget that is hidden passes as well, so the test makes sure beforehand that those it
        // cares about are shown.
        void AssertOff(string widget) => Assert.False(game.IsShown(widget) && field.Overlaps(game.Find(widget).ScreenBounds), widget);

        GameEventID.GL_CONTINUEGAME.Send();
        game.WaitUntil(() => game.IsShown("WaitTime"), seconds: 2);
        AssertOff("WaitTime");
        game.Select(6, 9);
        Assert.True(game.IsShown("SaleInf"));

        game.CallBoss();
        Assert.True(game.IsShown("BossAdvance") && game.IsShown("BossInf/HP") && game.IsShown("ProtectTime"));
        AssertOff("BossAdvance/txtBossCountdown");
        AssertOff("BossInf");
        AssertOff("BossInf/HP");
        // The boss marches along its own full bar to the seconds at its end: nothing else of the countdown lies on the bar.
        var (bar, chip) = (game.Find("BossInf/HP").ScreenBounds, game.Find("ProtectTime").ScreenBounds);
        // The first node of the subtree is the container itself, which is skipped so that only its
        // pieces are compared.
        var countdown = game.Find("BossAdvance").Subtree().Skip(1).OfType<UiRect>().Where(TestGame.IsShown).ToList();
        Assert.Equal(["txtBossCountdown", "boss"], countdown.Where(piece => bar.Overlaps(piece.ScreenBounds)).Select(piece => piece.Name));
        Assert.DoesNotContain(countdown, piece => chip.Overlaps(piece.ScreenBounds));
        // The tower in the top corner can still be selected with the countdown on screen.
        game.Select(6, 9);
        Assert.True(game.IsShown("SaleInf"));
    }

    // Seeds that bring each of the four bosses.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void The_figure_that_marches_during_the_countdown_is_the_boss_that_comes(int seed)
    {
        using var game = TestGame.AfterGuide(seed: seed);
        game.CallBoss();
        // Taken during the countdown, before the boss itself exists, and compared with the boss's
        // own figure later.
        var marching = Parts(game.Find("BossAdvance/boss"));

        game.WaitUntil(() => Monsters().Any(monster => monster.IsBoss), seconds: 120);
        var boss = Monsters().Single(monster => monster.IsBoss);
        Assert.Equal(Parts(boss.GameObj!), marching);

        // Compares figures by the names of their sprites. They are sorted, so the order of the
        // nodes does not matter, and parts without a sprite are left out.
        static string[] Parts(Node figure) =>
            [.. figure.GetBelow<SpriteRenderer>().Select(part => part.Sprite?.Name).OfType<string>().Order()];
    }

    [Fact]
    public void The_chest_is_offered_on_the_battlefield_only()
    {
        using var game = OnQuietField();
        GameEventID.U_SetADUIState.Send(new ADUIState(AdsType.BattleTreasureChest, IsShow: true));
        // Calling off an offer of another kind must not take the chest away.
        GameEventID.U_SetADUIState.Send(new ADUIState(AdsType.OfflineDoubleIncome, IsShow: false));
        game.SlideToTown();
        Assert.False(game.IsShown("btnBuffAD"));
        game.SlideToBattle();
        game.Click("btnBuffAD");
        Assert.IsType<ReadADRewardState>(game.Top);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_boss_is_called_while_one_walks_and_the_call_comes_back_when_it_is_gone(bool restarts)
    {
        using var game = OnQuietField();
        game.CallBoss();
        // The pattern also covers the time when no monster is there yet, as null does not match.
        game.WaitUntil(() => GameObjManager.getInstance.GetObj(GameObjType.Monster) is BaseMonster { IsBoss: true });
        game.SlideToTown();
        game.Click("Castle/btnClick");
        Assert.False(game.IsShown("Castle/btnBoss"));

        // The boss goes either with a restart or with the end of its fight, and the call has to
        // return in both cases.
        if (restarts)
            game.Restart();
        else
        {
            game.WaitUntil(() => game.IsShown("BattleFail"), seconds: 120);
            game.Click("Settlement/btnDefine");
        }
        Assert.DoesNotContain(Monsters(), monster => monster.IsBoss);
        game.Click("Castle/btnClick");
        Assert.True(game.IsShown("Castle/btnBoss"));
    }

    /// <summary>
    /// Builds a tower in each cell, and selects each at each of its levels in turn, upgrading it after: every shown part of its
    /// panel is to be on screen, and meet the check.
    /// </summary>
    static void AtEveryLevel(TestGame game, (int Column, int Row)[] cells, Action<UiRect, string> check)
    {
        // The towers all stand before the first is selected, so each panel is checked with its
        // neighbours in place.
        foreach (var (column, row) in cells)
            game.Build(0, column, row);
        for (var level = 0; level < 3; level++)
            foreach (var (column, row) in cells)
            {
                game.Select(column, row);
                var parts = Shown(game.Find("Battle/SaleInf")).ToList();
                // The first two levels offer the upgrade; the third shows TopLevel in its place.
                Assert.Contains(parts, part => part.Name == (level < 2 ? "Upgrade" : "TopLevel"));
                foreach (var part in parts)
                {
                    var where = $"{part.Name} at level {level + 1} in {(column, row)}: {part.ScreenBounds}";
                    // A part lies wholly on screen exactly when cutting it to the screen leaves
                    // its bounds unchanged.
                    Assert.True(part.ScreenBounds.Intersect(Stage.Screen) == part.ScreenBounds, where);
                    check(part, where);
                }
                if (level < 2)
                    game.Click("SaleInf/Upgrade");
            }
        Assert.Empty(game.OverflowingTexts());
    }

    /// <summary>
    /// Walks the widget and what is below it, and leaves out hidden parts and those of zero size,
    /// whose bounds would say nothing about overlap.
    /// </summary>
    static IEnumerable<UiRect> Shown(UiRect widget) =>
        widget.Subtree().OfType<UiRect>().Where(part => TestGame.IsShown(part) && part.Size != Vector2.Zero);

    static IEnumerable<BaseMonster> Monsters() => GameObjManager.getInstance.CopyObjList(GameObjType.Monster).Cast<BaseMonster>();

    static DefensiveTownerConfig Row(int id) => DefensiveTownerConfigMgr.m_ins.Dic_Datas[id];

    /// <summary>A rich player on the battlefield, with the running wave called off so that no drop or escape touches the wallet.</summary>
    static TestGame OnQuietField(int[]? team = null, int protection = 3600)
    {
        // The record is edited before the game starts from it. Slots beyond the given team keep
        // what the record holds, and a negative protection has already run out.
        var game = TestGame.AfterGuide(record =>
        {
            record.BaseUserInfo.ProtectTime = UIUtils.GetTotalSeconds() + protection;
            record.ResDatas.ForEach(resource => resource.Value = 5000);
            foreach (var (slot, id) in (team ?? [Archer]).Index())
                record.TowerUnitData.TowerTeamIDs[slot] = id;
        });
        // The wave is called off before the slide to the battlefield. Otherwise its monsters could
        // drop gold or escape, and the exact sums in the tests would no longer hold.
        GameObjManager.getInstance.ClearMonsters();
        ModelPlayManager.getInstance.CurrentGameModel!.WaringBossComming();
        GameEventID.GL_SHOWBOSS.Send(false);
        game.SlideToBattle();
        return game;
    }
}
