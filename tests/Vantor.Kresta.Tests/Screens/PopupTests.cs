/*
 * Checks the popups over the home page: what they pay and show, and how they deal with presses
 * that come too soon. Three tables, Comings, Closings and Popups, each feed one theory by name.
 * The first two test the same limit, by which a press 0.25 s after a popup comes or goes does
 * nothing and one at 0.3 s acts. The third tests that this guard does not swallow a slide or a
 * card drag that follows at once. Times are read from the host's clock, which the tests can move.
 */
namespace Vantor.Kresta.Tests;

public class PopupTests
{
    static float Gold => GameResManager.getInstance.GetResValue(GameResType.Gold);

    /// <summary>
    /// No value for watches means that the button plays no video. A video that is broken off pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("btnConfirm", null, 500)]
    [InlineData("btnDouble", true, 1000)]
    [InlineData("btnDouble", false, 0)]
    public void An_absence_pays_once_or_twice_for_a_whole_video(string button, bool? watches, int paid)
    {
        using var game = TestGame.AfterGuide();
        game.Quit();
        game.Host.UtcNow += TimeSpan.FromMinutes(45);
        game.Boot();
        // Installed before the town is entered, as the income is worked out there. The 45 minutes
        // away pass the row's 30 and earn its 500 once.
        OfflineIncomeConfigMgr.Install(new OfflineIncomeConfig { Id = 1, Minute = 30, Reward = [ConstData.GoldID, 500] });
        game.EnterTown();
        var before = Gold;

        // The return action must not close the popup, so its texts are read after it.
        game.Screens.FireAction(GameAction.Return);
        game.Wait(0.1f);
        Assert.Equal(("500", "离线收益时间:45分钟"), (game.Text("txtCoin"), game.Text("txtOfflineTime")));
        Assert.Empty(game.OverflowingTexts());
        game.Click(button);
        if (watches is true)
            game.WatchVideo();
        else if (watches is false)
            game.SkipVideo();

        Assert.Equal(before + paid, Gold);
        // With nothing paid, no reward panel opens and the home page is on top at once.
        if (paid > 0)
        {
            Assert.Equal($"{paid}", game.Text("bg (1)/txtCount"));
            Assert.Same(UIUtils.GetMoneySprite(), game.Find("bg (1)/imgIcon").Get<Image>()!.Sprite);
            game.Click("ObtainPanel/btnClose");
        }
        Assert.IsType<HomePageState>(game.Top);
    }

    [Fact]
    public void The_welcome_back_can_be_closed_when_it_opens_over_a_level_up()
    {
        using var game = TestGame.AfterGuide();
        game.Quit();
        game.Host.UtcNow += TimeSpan.FromHours(2);
        game.Boot();
        // Goes to the host directly and waits just 0.2 s, so that the upgrade is clicked before
        // the welcome back has opened.
        game.Host.Click(game.Point("btnGoGame"));
        game.Wait(0.2f);
        game.Click("Castle/btnBuildingUpgrade");
        game.Wait(0.5f);
        // The lowest state is the home page. The welcome back comes last and so lies above the
        // level-up.
        Assert.Equal([game.Screens.UpgradeState, game.Screens.OfflineState], game.Screens.ActiveStates.Skip(1));

        // Closed from the top down: the income first, then the reward that it opens, and last the
        // level-up beneath.
        game.Click("OfflinePanel/frame/btnConfirm");
        game.Click("ObtainPanel/btnClose");
        game.Click("UpgradePanel/btnClose");
        Assert.IsType<HomePageState>(game.Top);
    }

    [Fact]
    public void The_unlock_dialog_runs_its_step_only_when_confirmed_and_hides_a_missing_price_icon()
    {
        using var game = TestGame.AfterGuide();
        // Holds the screen on top at each run of the action, which shows both how often it ran and
        // when.
        var ranUnder = new List<BaseGameState>();
        foreach (var (button, costID) in new[] { ("frame/btnClose", 0), ("btnUnLock", ConstData.DiamondID) })
        {
            GameEventID.U_SendMaskUnlockData.Send(
                new MaskUnlockData { Content = "解锁 防御塔位置", CostID = costID, Cost = 1234567, Action = () => ranUnder.Add(game.Top) });
            // Longer than the time in which a new popup refuses presses.
            game.Wait(0.4f);
            Assert.Equal("1234567", game.Text("btnUnLock/txtCost"));
            // A cost ID of 0 has no icon, and its place must be hidden.
            Assert.Equal(costID != 0, game.IsShown("btnUnLock/imgCostIcon"));
            Assert.Empty(game.OverflowingTexts());
            game.Click(button);
            Assert.IsType<HomePageState>(game.Top);
        }
        // One entry for two dialogs: closing ran nothing, and confirming ran the step while the
        // dialog was still on top.
        Assert.Equal([game.Screens.MaskUnlockState], ranUnder);
    }

    [Fact]
    public void A_level_up_shows_the_building_as_it_now_looks_and_the_mailbox_opens_and_closes()
    {
        using var game = TestGame.AfterGuide(record =>
        {
            // The upgrade leads from level 9 to 10, where the building takes its second picture.
            // The resources are there to pay for it.
            record.CastleData.Level = 9;
            record.ResDatas.ForEach(resource => resource.Value = 100_000);
        });

        game.Click("Castle/btnBuildingUpgrade");
        Assert.Equal("城堡 Lv.10", game.Text("UpgradePanel/frame/txtTitle"));
        Assert.Same(UIUtils.GetSprite("castle_02"), game.Find("imgBuilding").Get<Image>()!.Sprite);
        Assert.Empty(game.OverflowingTexts());
        game.Click("UpgradePanel/btnClose");

        game.Click("btnMail");
        Assert.Empty(game.OverflowingTexts());
        game.Click("MailPanel/frame/btnClose");
        Assert.IsType<HomePageState>(game.Top);
    }

    /// <summary>
    /// How each popup, panel or offer is brought up: what comes first, the button that a click brings it up with (none for one
    /// that comes by itself), the button on it that a press then tries, and what shows that the press acted, if not that the button
    /// has gone.
    /// </summary>
    sealed record Coming(Action<TestGame> SetUp, string? Opener, string Button, Func<TestGame, bool>? Acted = null)
    {
        /// <summary>Whether it has come. A dropped box has not until it has landed and takes the pointer.</summary>
        public Func<TestGame, bool> Came { get; init; } = game => game.IsShown(Button);
    }

    /// <summary>
    /// An entry with no opener comes up by itself after its set-up. Acted is given where the button
    /// stays on the screen after a press that worked.
    /// </summary>
    static readonly Dictionary<string, Coming> Comings = new()
    {
        ["level-up"] = new(_ => { }, "Castle/btnBuildingUpgrade", "UpgradePanel/btnClose"),
        ["shop reward"] = new(game => game.Click("Shop/btnClick"), "Goods4/btnBuy", "ObtainPanel/btnClose"),
        ["mail"] = new(_ => { }, "btnMail", "MailPanel/frame/btnClose"),
        ["offline reward"] = new(game => game.Restart(away: TimeSpan.FromHours(1)), "OfflinePanel/frame/btnConfirm",
            "ObtainPanel/btnClose"),
        ["welcome back"] = new(game => ComeBack(game, loading: TimeSpan.Zero), null, "OfflinePanel/frame/btnConfirm"),
        ["welcome back that loads slowly"] = new(game => ComeBack(game, loading: TimeSpan.FromSeconds(0.3)), null,
            "OfflinePanel/frame/btnConfirm"),
        ["boss win"] = new(game =>
        {
            // Six towers, each upgraded once, are enough to beat the boss. The loss below calls it
            // with none built.
            game.SlideToBattle();
            for (var column = 0; column < 6; column++)
            {
                game.Build(0, column, 7);
                game.Upgrade(column, 7);
            }
            game.CallBoss();
        }, null, "BattleWin/UI/Settlement/btnDefine"),
        ["boss loss"] = new(game => game.CallBoss(), null, "BattleFail/Settlement/btnDefine"),
        ["chest"] = new(game =>
        {
            game.SlideToBattle();
            ComeBackAfterVideo(AdsType.BattleTreasureChest);
        }, null, "BuffAD/btnBuffAD", IsOffered),
        ["merchant"] = new(_ => ComeBackAfterVideo(AdsType.Merchant), null, "btnMerchantAD", IsOffered),
        ["dropped box"] = new(_ => ComeBackAfterVideo(AdsType.DroppedBox), null, "btnDroppedBox", IsOffered)
        {
            Came = game => game.IsShown("btnDroppedBox")
                && Stage.UI.HitTest(game.Point("btnDroppedBox"))?.Node == game.Find("btnDroppedBox"),
        },
        ["agreement in the settings"] = new(game => game.Click("btnSet"), "btnAgreement", "btnCloseAgreement"),
        ["licence in the settings"] = new(game => game.Click("btnSet"), "btnLicense", "btnCloseAgreement"),
        ["contact in the settings"] = new(game => game.Click("btnSet"), "btnContact", "btnClosePopup"),
        ["reset in the workshop"] = new(game => game.Click("Alchemy/btnClick"), "btnReturnSkillPoint", "ReturnSkillPoint/frame/btnClose"),
        ["tower in the workshop"] = new(game => game.Click("Alchemy/btnClick"), "Card0/frame/btnInfo", "btnCloseSnapshot"),
        ["agreement at the log-on"] = new(game =>
        {
            // Withdraws the consent, so that the log-on shows the agreement again.
            game.Record.BaseUserInfo.AgreeServiceAgreement = 0;
            game.LogOut();
        }, "BtnLicenseAndAgreement", "BtnCloseAgreement"),
        ["achievements"] = new(game => game.SlideToBattle(), "btnShowKillAchieve", "ChallengeStage/frame/btnClose"),
        ["guide's boss call"] = new(game =>
        {
            (game.Guide.BossCountdownComplete, game.Guide.BossCountdownSort) = (0, 0);
            // With the countdown's guide marked as not yet done, going to the field and back
            // brings it up in the town.
            game.SlideToBattle();
            game.SlideToTown();
        }, "Castle/btnClick", "Castle/btnBoss", game => game.Record.CastleData.BossState == 1),
    };

    public static TheoryData<string> EachComing => [.. Comings.Keys];

    /// <summary>
    /// A press within a double-click of a popup's coming does nothing on it: whether it is the second press of the click that
    /// brought it up or one meant for what lay there before it came by itself, and whether it was made a little after it came or
    /// a little before, in a frame that was dealt out only after. A click 0.3 s after it came acts, though it may still be popping
    /// in. The moment that it came is when it was first drawn, however long it took to load.
    /// </summary>
    [Theory, MemberData(nameof(EachComing))]
    public void A_popup_refuses_a_press_within_a_double_click_of_its_coming_and_takes_one_after(string coming)
    {
        using var game = TestGame.AfterGuide(record => record.ResDatas.ForEach(resource => resource.Value = 100_000));
        var (setUp, opener, button, acted) = Comings[coming];
        // Where the entry does not say what shows success, the press has acted once its button is
        // gone.
        acted ??= _ => !game.IsShown(button);
        setUp(game);
        DateTime came;
        if (opener is null)
        {
            // A frame at a time, so that this is the moment it came.
            game.WaitUntil(() => Comings[coming].Came(game), seconds: 120);
            came = game.Host.UtcNow;
            var point = game.Point(button);
            // The press bears a time 0.25 s before the popup came but is dealt out after it, like
            // a click that was waiting in the queue during a slow frame.
            game.Host.Post(input =>
            {
                input.PostButton(MouseButton.Primary, down: true, point, at: came - TimeSpan.FromSeconds(0.25));
                input.PostButton(MouseButton.Primary, down: false, point);
            });
            Assert.False(acted(game), $"{button} took a press made 0.25 s before it came.");
        }
        else
        {
            // The second time that ClickUntil returns is the moment when the button was first
            // seen.
            game.WaitUntil(() => game.Takes(opener));
            (_, came) = game.ClickUntil(game.Point(opener), () => game.IsShown(button));
        }
        // The limit lies between 0.25 and 0.3 s. As the second click follows the refused one so
        // closely, it also shows that a refusal does not start the wait afresh.
        game.ClickAfter(came, 0.25f, button);
        Assert.False(acted(game), $"{button} took a press 0.25 s after it came.");

        game.ClickAfter(came, 0.3f, button);
        Assert.True(acted(game), $"{button} did not take a click 0.3 s after it came.");
    }

    /// <summary>Quits and comes back to the town after an hour, and the welcome back takes so long to load.</summary>
    static void ComeBack(TestGame game, TimeSpan loading)
    {
        game.Quit();
        game.Host.UtcNow += TimeSpan.FromHours(1);
        game.Boot();
        // Moves the clock on while the popup's prefab is read, so that the load seems to take that
        // long. It has to be in place before the click that enters the town.
        game.Host.Reading = path =>
        {
            if (path.EndsWith("/OfflinePanel.prefab", StringComparison.Ordinal))
                game.Host.UtcNow += loading;
        };
        game.Host.Click(game.Point("btnGoGame"));
    }

    /// <summary>An offer goes after a whole video, and comes back once it has cooled.</summary>
    static void ComeBackAfterVideo(AdsType offer)
    {
        // Copies each row with a cooling time of 2, so that the offer is soon back. The rows must
        // be in place before the event below hides it.
        ADsRewardConfigMgr.Install(
            [.. ADsRewardConfigMgr.m_ins.List_Datas.Select(row => row with { CoolingTime = 2 })]);
        GameEventID.G_HideAds.Send(offer);
    }

    /// <summary>
    /// A press on an offer opens the screen that offers its video, which tells more surely than the
    /// button's absence that it acted.
    /// </summary>
    static bool IsOffered(TestGame game) => game.Top is ReadADRewardState;

    [Fact]
    public void A_press_too_soon_after_the_one_that_opened_a_popup_does_nothing_when_it_is_let_go_later()
    {
        using var game = TestGame.AfterGuide(record => record.ResDatas.ForEach(resource => resource.Value = 100_000));
        // The time is taken before the click, so the press below comes at most about 0.2 s after
        // the popup.
        var (point, opening) = (game.Point("Castle/btnBuildingUpgrade"), game.Host.UtcNow);
        game.Host.Click(point);
        var opened = game.Top;

        game.WaitUntil(() => game.Host.UtcNow - opening >= TimeSpan.FromSeconds(0.2));
        game.Host.Press(point);
        // Held until about 0.4 s, when a new press would be taken. The release must be judged by
        // when its press was made.
        game.Wait(0.2f);
        game.Host.Release();
        Assert.Same(opened, game.Top);

        // The same point now closes the popup, so the press before it was refused for its time and
        // not for its place.
        game.Host.Click(point);
        Assert.IsType<HomePageState>(game.Top);
    }

    /// <summary>
    /// Close buttons that lie over another button, with what opens them and whether the button beneath has been pressed. Some
    /// close a screen, and some a panel inside a screen.
    /// </summary>
    static readonly Dictionary<string, (Action<TestGame> Open, string Close, string Beneath, Func<TestGame, bool> IsReached)> Closings =
        new()
        {
            ["workshop over the settings"] = (game => game.Click("Alchemy/btnClick"), "TowerLayoutPanel/frame/btnClose", "btnSet",
                game => game.Top is SetState),
            ["agreement over the settings' close"] = (game => OpenFromSettings(game, "btnAgreement"), "btnCloseAgreement",
                "SetPanel/frame/btnClose", game => game.Top is HomePageState),
            ["licence over the settings' close"] = (game => OpenFromSettings(game, "btnLicense"), "btnCloseAgreement",
                "SetPanel/frame/btnClose", game => game.Top is HomePageState),
            ["workshop's tower over its area tab"] = (game =>
            {
                // The snapshot and the tab beneath it both belong to the workshop, so the screen
                // on top stays the same, and the tab's picture has to show whether it was pressed.
                game.Click("Alchemy/btnClick");
                game.Click("Card0/frame/btnInfo");
            }, "btnCloseSnapshot", "btnAOE", game => game.Find("btnAOE").Get<Image>()!.Sprite == UIUtils.GetSprite("com_tap2")),
        };

    public static TheoryData<string> EachClosing => [.. Closings.Keys];

    [Theory, MemberData(nameof(EachClosing))]
    public void A_double_click_on_a_close_button_lands_on_nothing_that_lay_beneath_it(string closing)
    {
        using var game = TestGame.AfterGuide();
        var (open, closePath, beneath, isReached) = Closings[closing];
        open(game);
        var close = game.Point(closePath);
        // Makes sure that the two buttons really overlap, or the clicks below would prove nothing.
        Assert.True(game.Find(beneath).ScreenBounds.Contains(close));

        // Gives the time of the press and the time at which the button was gone, which may differ
        // while the panel closes.
        var (pressed, closed) = game.ClickUntil(close, () => !game.IsShown(closePath));
        // The second press of a quick double-click, counted from the first press. The next one is
        // counted from the closing, so a slow closing does not use up the guard.
        game.ClickAfter(pressed, 0.1f, close);
        game.ClickAfter(closed, 0.25f, close);
        Assert.False(isReached(game), $"{beneath} took a press within a double-click of the closing.");

        game.ClickAfter(closed, 0.3f, close);
        Assert.True(isReached(game), $"{beneath} did not take a click 0.3 s after the closing.");
    }

    static void OpenFromSettings(TestGame game, string opener)
    {
        // The settings stay open beneath, and it is their close button that the second panel's
        // covers.
        game.Click("btnSet");
        game.Click(opener);
    }

    /// <summary>How each popup over the home page is opened and closed, and whether that is done from the battlefield.</summary>
    static readonly Dictionary<string, (bool OnField, Action<TestGame> OpenAndClose)> Popups = new()
    {
        ["offline income and its reward"] = (false, game =>
        {
            game.Restart(away: TimeSpan.FromHours(1));
            // Confirming the income opens the reward, which then has to be closed too.
            Close(game, null, "OfflinePanel/frame/btnConfirm");
            Close(game, null, "ObtainPanel/btnClose");
        }
        ),
        ["level-up"] = (false, game => Close(game, "Castle/btnBuildingUpgrade", "UpgradePanel/btnClose")),
        ["reward"] = (false, game =>
        {
            // Raises the event itself, so that the panel is tried without earning anything first.
            GameEventID.U_ShowObtainPanel.Send(new ObtainData { ResID = ConstData.GoldID, Count = 1 });
            Close(game, null, "ObtainPanel/btnClose");
        }
        ),
        ["unlock confirmation"] = (false, game =>
        {
            GameEventID.U_SendMaskUnlockData.Send(new MaskUnlockData { Content = "解锁", CostID = ConstData.GoldID, Cost = 1 });
            Close(game, null, "MaskUnlockPanel/frame/btnClose");
        }
        ),
        ["mail"] = (false, game => Close(game, "btnMail", "MailPanel/frame/btnClose")),
        ["settings"] = (false, game => Close(game, "btnSet", "SetPanel/frame/btnClose")),
        ["shop"] = (false, game => Close(game, "Shop/btnClick", "ShopPanel/frame/btnClose")),
        ["ranking"] = (false, game => Close(game, "RankingList/btnClick", "RankingPanel/frame/btnClose")),
        ["workshop"] = (false, game => Close(game, "Alchemy/btnClick", "TowerLayoutPanel/frame/btnClose")),
        ["pair lobby"] = (false, game =>
        {
            // The pair lobby has no button on the home page and is reached through the challenge.
            game.Click("ChallengeReplica/btnClick");
            Close(game, "btnPairMode", "ChallengePanel/frame/btnClose");
        }
        ),
        ["video offer"] = (false, game =>
        {
            GameEventID.U_SetADUIState.Send(new ADUIState(AdsType.DroppedBox, IsShow: true));
            // It falls for 3 s, and takes no press until it has landed.
            game.Wait(3.5f);
            Close(game, "btnDroppedBox", "ReadADRewardPanel/frame/btnClose");
        }
        ),
        ["chest"] = (true, game =>
        {
            GameEventID.U_SetADUIState.Send(new ADUIState(AdsType.BattleTreasureChest, IsShow: true));
            Close(game, "BuffAD/btnBuffAD", "ReadADRewardPanel/frame/btnClose");
        }
        ),
        ["achievements"] = (true, game => Close(game, "btnShowKillAchieve", "ChallengeStage/frame/btnClose")),
        ["boss fail"] = (true, game =>
        {
            game.CallBoss();
            // A boss takes a while to get through an empty field, hence the long limit.
            game.WaitUntil(() => game.IsShown("BattleFail"), seconds: 120);
            Close(game, null, "BattleFail/Settlement/btnDefine");
        }
        ),
        ["boss win"] = (true, game =>
        {
            // Enough towers in row 7 to win, which leaves cell (3, 3) to the drag that the test
            // makes afterwards.
            for (var column = 0; column < 6; column++)
            {
                game.Build(0, column, 7);
                game.Upgrade(column, 7);
            }
            game.CallBoss();
            game.WaitUntil(() => game.IsShown("BattleWin"), seconds: 120);
            Close(game, null, "BattleWin/UI/Settlement/btnDefine");
        }
        ),
    };

    public static TheoryData<string> EachPopup => [.. Popups.Keys];

    [Theory, MemberData(nameof(EachPopup))]
    public void The_first_slide_or_card_drag_after_a_popup_closes_acts(string popup)
    {
        using var game = TestGame.AfterGuide(record => record.ResDatas.ForEach(resource => resource.Value = 100_000));
        var (onField, openAndClose) = Popups[popup];
        // The slide comes before the popup, so that the gesture under test is the first after the
        // closing.
        if (onField)
            game.SlideToBattle();
        openAndClose(game);
        Assert.IsType<HomePageState>(game.Top);

        if (onField)
        {
            // Drags a card at once. If the closing still held presses back, no tower would stand
            // in the cell.
            game.Build(0, 3, 3);
            Assert.Contains((3, 3), game.TowerCells);
        }
        else
        {
            game.SlideToBattle();
            Assert.True(GamePlayUtils.getInstance.IsBattle);
        }
    }

    /// <summary>Opens a popup, if it is not open already, and closes it, with no time between the click and the next gesture.</summary>
    static void Close(TestGame game, string? opener, string close)
    {
        // No opener means that the popup has been brought up already or comes by itself.
        if (opener is not null)
            game.Click(opener);
        // Being shown is not enough, as a new popup refuses presses for a moment and the click
        // would be lost.
        game.WaitUntil(() => game.IsShown(close) && game.Takes(close));
        // Goes to the host directly, because a click through the game would let time pass and hide
        // a guard that lasts too long.
        game.Host.Click(game.Point(close));
    }

}
