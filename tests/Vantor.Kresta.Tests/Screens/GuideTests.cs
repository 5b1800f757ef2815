/*
 * Plays the guide of a first run and checks that it can be finished whatever the player does.
 * Steps lists the expected order and feeds the restart test, while Strays holds the detours of a
 * player who does not follow. Both tests end in AssertFinishes, which plays on past the guide to
 * see that the game still runs. AssertClear and its helpers measure what the bubble, the hand and
 * the frame cover on the screen. FollowTo and the other small helpers bring a game to the point
 * where a test begins.
 */
using Vantor.UI;
using static Vantor.Kresta.GuideType;

namespace Vantor.Kresta.Tests;

public class GuideTests
{
    /// <summary>Each step in the order of a first run, with the widget that its text names.</summary>
    static readonly (GuideType Type, int Step, string? Subject)[] Steps =
    [
        (UnlockTower, 0, null),
        (UnlockTower, 1, "Castle/btnBuildingUpgrade"),
        (UnlockTower, 2, "Alchemy/btnClick"),
        (UnlockTower, 3, null),
        (UnlockTower, 4, null),
        (UnlockTower, 5, "btnMagic"),
        (UnlockTower, 6, "Card0/frame/Lock/btnUnLock"),
        (UnlockTower, 7, "Card0/frame/btnDrag"),
        (UnlockTower, 8, null),
        (NormalBattleStart, 0, "TowerGroup/Trans/Tower"),
        (NormalBattleEnd, 0, null),
        (UpgradeTower, 0, "SaleInf/Upgrade"),
        (UpgradeTower, 1, null),
        (BossCountdown, 0, "Castle/btnClick"),
        (BossCountdown, 1, "Castle/btnBoss"),
    ];

    /// <summary>What a step's bubble and hand must not cover, besides its subject.</summary>
    static readonly Dictionary<(GuideType, int), string[]> InSight = new()
    {
        [(UnlockTower, 6)] = [.. from price in new[] { "txtNeed", "txtNeedDiamond" }
            from part in new[] { "", "/icon" }
            select $"Card0/frame/Lock/btnUnLock/{price}{part}"],
        [(BossCountdown, 0)] = ["RankingList/plate"],
    };

    /// <summary>A frame nearer the screen's edge than this looks stuck to it.</summary>
    const float EdgeGap = 4;

    /// <summary>How far in from its rectangle the frame's glow reaches, at its largest.</summary>
    const float FrameBand = 24;

    /// <summary>
    /// Each key ends the sentence that the test's name begins. An entry takes a game from the
    /// log-on to some odd state and leaves it there, and the test then has to finish the guide from
    /// that state.
    /// </summary>
    static readonly Dictionary<string, Action<TestGame>> Strays = new()
    {
        ["clicks and slides before the guide opens"] = game =>
        {
            game.Click("BtnAgree");
            // Clicks go straight to the host from here, with no time between them, so they arrive
            // before the guide has opened.
            game.Host.Click(game.Point("btnGoGame"));
            game.Host.Click(game.Point("Castle/btnBuildingUpgrade"));
            game.Host.Click(game.Point("btnSet"));
            game.SlideToBattle();
            // A level of 1 shows that the early click bought no upgrade, and two active states
            // leave room for just one above the lowest.
            Assert.Equal((2, 1), (game.Screens.ActiveStates.Count, game.Record.CastleData.Level));
        },
        ["quits under the level-up popup, and upgrades the castle again"] = game =>
        {
            game.FollowGuide(until: () => game.Top is UpgradeState);
            // The guide's bubble keeps away while the level-up popup is on top.
            Assert.False(game.IsShown("GuideExplain"));
            game.Restart();
            game.Click("Castle/btnBuildingUpgrade");
        },
        ["has no skill point for the unlock"] = game =>
        {
            FollowTo(game, UnlockTower, 5);
            // Taken away at the step before the unlock, so that the guide has to go on without it.
            game.Record.TowerUnitData.TowerSkillPoint = 0;
            FollowTo(game, NormalBattleStart);
            // With nothing unlocked, the hint points at Trans/Tower1 instead of the card that the
            // step usually names.
            Assert.True(game.Find("Trans/Tower1").ScreenBounds.Contains(game.Point("GuidePanel/Hint")));
        },
        ["does the battle's guides before the workshop's"] = game =>
        {
            RestartAt(game, UnlockTower, 4);
            game.SlideToBattle();
            // Ends the battle's guides with the unlock still open, so the rest of the workshop's
            // steps are left for AssertFinishes.
            game.FollowGuide(until: () => game.Guide.BossCountdownComplete == 1);
            game.SlideToTown();
        },
        ["calls a boss before there is a battle"] = game =>
        {
            RestartAt(game, UnlockTower, 4);
            game.CallBoss();
            // The tower goes down after the boss is called, in a battle that the call itself has
            // started.
            game.Build(0, 3, 3);
            AwaitBossResult(game);
        },
        ["slides too little, the wrong way and askew"] = game =>
        {
            FollowTo(game, UnlockTower, 8);
            // 60 to the right is too short for a slide and 300 to the left is the wrong way, so
            // the step stays. The third swipe goes 200 to the right and counts, though it rises by
            // 400.
            Swipe(game, new(60, 0));
            Swipe(game, new(-300, 0));
            Assert.Equal((UnlockTower, 8), game.GuideStep);
            Swipe(game, new(200, 400));
            FollowTo(game, UpgradeTower, 1);
            // On this step the slide leads back to the town, so now right is the wrong way and 200
            // to the left counts.
            Swipe(game, new(300, 0));
            Swipe(game, new(-200, 400));
            AwaitNextWave(game);
        },
        ["drops the first tower on a refused cell"] = game =>
        {
            FollowTo(game, NormalBattleStart);
            game.Build(0, 0, 9);
            game.SlideToTown();
            // Neither the refused drop nor the slide ends the step, which waits for a tower that
            // stands.
            Assert.Equal((NormalBattleStart, 0), game.GuideStep);
        },
        ["quits after a refused tower"] = game =>
        {
            FollowTo(game, NormalBattleStart);
            game.Build(0, 0, 9);
            game.Restart();
        },
        ["sells the first tower"] = game =>
        {
            BuildFirstTower(game);
            game.Sell(3, 3);
            AwaitNextWave(game);
        },
        ["quits in the first wave with no gold left"] = game =>
        {
            BuildFirstTower(game);
            // The tower stays and fights on, though nothing more can be bought.
            SpendGold();
            game.Restart();
        },
        ["cannot pay for the upgrade"] = game =>
        {
            FollowTo(game, UpgradeTower);
            SpendGold();
            FollowTo(game, UpgradeTower, 1);
            // The guide passes over an upgrade that cannot be paid for, and leaves no panel open
            // behind it.
            Assert.False(game.IsShown("Battle/SaleInf"));
        },
        ["has neither a tower nor gold"] = game =>
        {
            BuildFirstTower(game);
            game.Sell(3, 3);
            SpendGold();
            game.SlideToTown();
            // The player could not build here even if asked to, so the guide must let the slide to
            // the town through.
            Assert.False(GamePlayUtils.getInstance.IsBattle);
        },
        ["upgrades the tower unasked"] = game =>
        {
            BuildFirstTower(game);
            game.Upgrade(3, 3);
        },
        ["has a tower of the top level when the guide asks for an upgrade"] = game =>
        {
            BuildFirstTower(game);
            game.Restart();
            game.SlideToBattle();
            game.Upgrade(3, 3);
            game.Upgrade(3, 3);
            // The last digit of TableID counts upgrades: 0 as built, 1 after the guide's upgrade,
            // and 2 at the top.
            Assert.Equal(2, game.TowerAt(3, 3)!.TableID % 10);
        },
        ["has the tower's panel open as the wave ends"] = game =>
        {
            BuildFirstTower(game);
            // The panel that the guide would ask to have opened is open already, and must still be
            // there when the step begins.
            game.Select(3, 3);
            FollowTo(game, UpgradeTower);
            Assert.True(game.IsShown("SaleInf/Upgrade"));
        },
        ["has the achievements open as the wave ends"] = game =>
        {
            BuildFirstTower(game);
            game.Click("btnShowKillAchieve");
            game.WaitUntil(() => Waves.IsWaitingForGuide);
            game.Wait(1);
            // The guide is due but holds back for as long as the achievements cover the battle.
            // The second's wait gives it time to open wrongly.
            Assert.Null(game.GuideStep);
        },
        ["holds a card as the wave ends, and drags another during the slide's step"] = game =>
        {
            BuildFirstTower(game);
            // Picks up the card and holds it over a cell until the wave has ended, so the release
            // falls in the time when the guide is due. The drop must still count.
            game.Host.Press(game.Point("Trans/Tower"));
            game.Host.MoveTo(game.Cell(5, 5));
            game.WaitUntil(() => Waves.IsWaitingForGuide);
            game.Host.Release();
            Assert.Equal(2, game.TowerCells.Count);
            FollowTo(game, UpgradeTower, 1);
            game.Build(0, 1, 1);
            Assert.Contains((1, 1), game.TowerCells);
            // A card dragged during the slide's step builds its tower and leaves the step as it
            // was.
            Assert.Equal((UpgradeTower, 1), game.GuideStep);
        },
        ["stays in the town while waves end"] = game =>
        {
            RestartAt(game, UpgradeTower, 1);
            AwaitNextWave(game);
            // The step belongs to the battlefield, so waves that end while the player is in the
            // town do not bring it up.
            Assert.Null(game.GuideStep);
        },
        ["calls a boss before the first wave, and slides as its result comes"] = game =>
        {
            BuildFirstTower(game);
            game.Restart();
            CallBossFromTown(game);
            // Starts a slide to the right and keeps it held, so that the boss's result arrives in
            // the middle of the gesture and the release comes after it.
            game.Host.Press(new(-150, -440));
            game.Host.MoveTo(new(150, -440));
            AwaitBossResult(game);
            game.Host.Release();
        },
        ["calls a boss just before the guide would"] = game =>
        {
            RestartAt(game, UpgradeTower, 1);
            game.CallBoss();
            game.SlideToTown();
            // A player who has called a boss unasked is not shown how to, and the guide counts as
            // done.
            Assert.True(game.IsGuideDone);
        },
        ["slides to the field as the offline income opens"] = game =>
        {
            FollowTo(game, NormalBattleStart);
            game.Quit();
            game.Host.UtcNow += TimeSpan.FromHours(1);
            game.Boot();
            // Goes to the host directly, so that the slide begins before the offline income has
            // opened.
            game.Host.Click(game.Point("btnGoGame"));
            game.SlideToBattle();
            Assert.IsType<OfflineState>(game.Top);
        },
        ["logs out between the guides"] = game =>
        {
            FollowTo(game, UnlockTower, 8);
            // Leaves the workshop's guide behind by its slide, so that the log-out falls before
            // the first tower is built.
            Swipe(game, new(200, 400));
            LogOut(game);
            FollowTo(game, UpgradeTower, 1);
            game.Restart();
            LogOut(game);
        },
    };

    public static IEnumerable<object[]> EachStep => Steps.Select(step => new object[] { step.Type, step.Step });
    /// <summary>
    /// Passes just the names as test data, and the test looks its action up in Strays.
    /// </summary>
    public static TheoryData<string> EachStray => [.. Strays.Keys];

    /// <summary>
    /// Read anew at each use, so that it is the model of the current battle after a restart too. It
    /// needs a battle to exist.
    /// </summary>
    static PVELikeSGModel Waves => (PVELikeSGModel)ModelPlayManager.getInstance.CurrentGameModel!;

    [Fact]
    public void A_new_player_who_clicks_where_the_guide_points_comes_to_the_first_boss()
    {
        using var game = TestGame.AtLogOn();
        List<(GuideType, int)> seen = [];
        // The condition records and checks each step but returns false, so the guide is followed
        // until it ends by itself.
        game.FollowGuide(until: () =>
        {
            if (game.GuideStep is { } step)
            {
                seen.Add(step);
                // Single throws for a step that is missing from Steps or listed twice.
                AssertClear(game, Steps.Single(each => (each.Type, each.Step) == step).Subject);
            }
            return false;
        });

        // Compares the whole sequence, so a step that is left out, repeated or out of order fails.
        Assert.Equal(Steps.Select(step => (step.Type, step.Step)), seen);
        Assert.Equal(2, game.Record.CastleData.Level);
        Assert.Equal(2, game.Record.TowerUnitData.TowerTeamIDs.Count(id => id > 0));
        Assert.Equal(1, game.TowerAt(3, 3)!.TableID % 10);
        AwaitBossResult(game);
        Assert.Null(game.GuideStep);
    }

    [Theory, MemberData(nameof(EachStep))]
    public void The_guide_can_be_finished_after_a_restart_at_any_step(GuideType type, int step)
    {
        using var game = TestGame.AtLogOn();
        FollowTo(game, type, step);
        var protection = game.Record.BaseUserInfo.ProtectTime;
        game.Restart(away: TimeSpan.FromHours(1));
        AssertFinishes(game);

        Assert.Equal(2, game.Record.TowerUnitData.TowerTeamIDs.Count(id => id > 0));
        Assert.Equal(1, game.TowerAt(3, 3)!.TableID % 10);
        // A restart during UnlockTower must change the protection time, while after any later step
        // it must stay as it was.
        Assert.Equal(type != UnlockTower, game.Record.BaseUserInfo.ProtectTime == protection);
    }

    [Theory, MemberData(nameof(EachStray))]
    public void The_guide_can_be_finished_by_a_player_who(string stray)
    {
        using var game = TestGame.AtLogOn();
        Strays[stray](game);
        AssertFinishes(game);
    }

    /// <summary>
    /// Cell (0, 9) refuses a tower, so the corner on that side is tried with (1, 9).
    /// </summary>
    [Theory]
    [InlineData(0, 0), InlineData(1, 9), InlineData(6, 9)]
    public void The_bubble_stays_on_screen_and_off_a_tower_in_a_corner(int column, int row)
    {
        using var game = TestGame.AtLogOn();
        FollowTo(game, NormalBattleStart);
        game.Build(0, column, row);
        FollowTo(game, NormalBattleEnd);
        game.Wait(0.5f);
        AssertClear(game, null);
        // The bubble must keep off a square of 96 round the middle of the tower's cell.
        Assert.False(game.Find("imgExplainBG").ScreenBounds.Overlaps(Box.Around(game.Cell(column, row), new(96))));
        FollowTo(game, UpgradeTower);
        AssertClear(game, "SaleInf/Upgrade");
    }

    /// <summary>
    /// Needs a guide step to be showing. It lets up to two seconds pass while it samples the
    /// animations, so a caller cannot count on the moment at which it began.
    /// </summary>
    static void AssertClear(TestGame game, string? subject)
    {
        var bubble = game.Find("imgExplainBG").ScreenBounds;
        // Cutting the bubble off at the screen's edges must change nothing, so it lies wholly on
        // the screen.
        Assert.Equal(bubble, bubble.Intersect(Stage.Screen));
        Assert.Empty(game.OverflowingTexts());
        Box[] covers = [bubble, game.Find("GuideExplain/body/tail").ScreenBounds, game.Find("Finger/tip/hand").ScreenBounds];
        foreach (var widget in InSight.GetValueOrDefault(game.GuideStep!.Value, []))
            Assert.DoesNotContain(covers, cover => cover.Overlaps(game.Find(widget).ScreenBounds));
        var isClick = game.Find("GuidePanel/Finger").Get<Animator>()!.ClipName == "FingerClick";
        if (isClick)
            AssertHandHidesNoWord(game);
        // The frame has to reach round its subject just for a click. For any other gesture it is
        // checked against all the buttons.
        AssertFrameHidesNoButton(game, isClick ? subject : null);
        if (subject is null)
            return;
        var bounds = game.Find(subject).ScreenBounds;
        // A click is aimed by the fingertip. In other gestures the hand moves, so the middle of
        // the lit spot is taken instead.
        var finger = isClick ? game.Fingertip : game.Point("Mask/Spot");
        Assert.True(game.IsShown(subject) && bounds.Contains(finger) && !bounds.Overlaps(bubble), subject);
    }

    /// <summary>
    /// Over a press of the finger, its hand stays on screen, or off it altogether, and lies on no letter of what is lit below nor
    /// of the bubble.
    /// </summary>
    static void AssertHandHidesNoWord(TestGame game)
    {
        // Joins ten samples taken 0.1 s apart into the one box that holds the hand through a
        // second of its movement.
        var hand = game.Find("Finger/tip/hand").ScreenBounds;
        for (var moment = 0; moment < 10; moment++, game.Wait(0.1f))
            hand = hand.Union(game.Find("Finger/tip/hand").ScreenBounds);
        // A hand that is wholly off the screen hides nothing, and the step passes.
        if (!hand.Overlaps(Stage.Screen))
            return;
        Assert.Equal(hand, hand.Intersect(Stage.Screen));
        var (lit, below) = (game.Find("Mask/Spot").ScreenBounds, game.Screens.GetParentState()!.UIControllerObj!);
        // Words in the dark around the lit spot may be covered. The bubble's own text is added
        // because it belongs to the guide and not to the screen below.
        var hidden = below.GetBelow<Text>()
            .Where(text => text.IsLive && TestGame.IsShown(text.Node) && text.Value != "" && Ink(text).Overlaps(lit))
            .Append(game.Find("txtExplain").Get<Text>()!)
            .Where(text => Ink(text).Overlaps(hand)).ToList();
        Assert.True(hidden.Count == 0, string.Join("; ", hidden.Select(text => $"{text.Node.Path}: {text.Value}")));
    }

    /// <summary>
    /// Over its beckoning, the frame keeps clear of the screen's edges, reaches round what a click step asks to be clicked, and
    /// lies with its band on no other button face of the screen below: each lies wholly within the band or wholly outside it.
    /// </summary>
    static void AssertFrameHidesNoButton(TestGame game, string? subject)
    {
        var frame = game.Find("GuidePanel/Hint").ScreenBounds;
        for (var moment = 0; moment < 10; moment++, game.Wait(0.1f))
            frame = frame.Union(game.Find("GuidePanel/Hint").ScreenBounds);
        if (!frame.Overlaps(Stage.Screen))
            return;
        // Twice the gap comes off each dimension, 4 on either side.
        var clear = Box.Around(Stage.Screen.Center, Stage.Screen.Size - new Vector2(2 * EdgeGap));
        Assert.True(frame == frame.Intersect(clear), $"The frame {frame} comes nearer the edge than {EdgeGap}.");
        // What lies inside the band. A frame from x 100 to 300 leaves 124 to 276, so a button from
        // 130 to 200 is clear of the band and one from 110 to 140 is crossed by it.
        var within = Box.Around(frame.Center, frame.Size - new Vector2(2 * FrameBand));
        var own = subject is null ? null : game.Find(subject);
        // As far as the screen leaves it room.
        var room = Box.Around(Stage.Screen.Center, Stage.Screen.Size - new Vector2(2 * (UIUtils.ScreenMargin + 1)));
        if (own?.ScreenBounds.Intersect(room) is { } shown)
            Assert.True(shown == shown.Intersect(frame), $"The frame {frame} does not reach round {subject} {own.ScreenBounds}.");
        // Counts buttons that are shown, take the pointer and have a visible picture. Those that
        // contain the subject or lie inside it are left out, since the frame has to go round them.
        var faces = game.Screens.GetParentState()!.UIControllerObj!.GetBelow<AbstractActionButton>()
            .Where(button => button.IsLive && TestGame.IsShown(button.Node) && TakesPointer(button.Node))
            .Where(button => button.Node.Get<Image>() is { Sprite: not null, Color.A: > 0 })
            .Select(button => (UiRect)button.Node)
            .Where(face => own is null || !face.Subtree().Contains(own) && !own.Subtree().Contains(face)).ToList();
        var crossed = faces.Where(face => face.ScreenBounds is var box && box.Overlaps(frame) && box != box.Intersect(within))
            .Select(face => face.Path).ToList();
        Assert.True(crossed.Count == 0, $"The frame {frame} lies on {string.Join(", ", crossed)}.");
        // What is lit takes the guide's click, so a press on a button that it half covers would land on the step.
        if (!game.Find("GuidePanel/Mask").IsActive)
            return;
        var lit = game.Find("GuidePanel/Mask/Spot").ScreenBounds;
        // A button wholly inside the light or wholly outside it is fine, and one that the light
        // cuts through is not.
        var underLit = faces.Where(face => face.ScreenBounds is var box && box.Overlaps(lit) && box != box.Intersect(lit))
            .Select(face => face.Path).ToList();
        Assert.True(underLit.Count == 0, $"What is lit, {lit}, lies on part of {string.Join(", ", underLit)}.");
    }

    /// <summary>
    /// Climbs to the root, as a CanvasGroup on any ancestor can shut the pointer out for everything
    /// below it.
    /// </summary>
    static bool TakesPointer(Node node) =>
        node.Get<CanvasGroup>() is not { BlocksPointer: false } && (node.Parent is null || TakesPointer(node.Parent));

    /// <summary>Where the letters are, in their rectangle.</summary>
    static Box Ink(Text text)
    {
        var rect = text.Rect.ScreenBounds;
        // The preferred size is in the text's own units, so it is scaled by the ratio of the width
        // on screen to the width in the layout. A rectangle 200 wide that shows as 100 turns a
        // text of 120 by 40 into 60 by 20. The rectangle's own size is the limit.
        var size = Vector2.Min(new Vector2(text.PreferredWidth, text.PreferredHeight) * rect.Width / text.Rect.Size.X, rect.Size);
        var x = text.Align switch
        {
            Align.Left => rect.Min.X + size.X / 2,
            Align.Right => rect.Max.X - size.X / 2,
            _ => rect.Center.X,
        };
        // Screen y grows upwards, so text at the top hangs from Max.Y.
        var y = text.VAlign switch
        {
            VerticalAlign.Top => rect.Max.Y - size.Y / 2,
            VerticalAlign.Bottom => rect.Min.Y + size.Y / 2,
            _ => rect.Center.Y,
        };
        return Box.Around(new(x, y), size);
    }

    /// <summary>After the guides the waves run, the town can be reached and no guide comes again.</summary>
    static void AssertFinishes(TestGame game)
    {
        game.FollowGuide(until: () => game.IsGuideDone);
        AwaitNextWave(game);
        AwaitNextWave(game);
        game.SlideToBattle();
        // Looks for the first filled place in the team, because a player who missed the unlock may
        // have a gap before it.
        game.Build(game.Record.TowerUnitData.TowerTeamIDs.FindIndex(id => id > 0), 6, 8);
        game.SlideToTown();
        Assert.False(GamePlayUtils.getInstance.IsBattle);
        // The home page on top means that no guide has opened over it.
        Assert.IsType<HomePageState>(game.Top);
    }

    /// <summary>
    /// The guide may end before it reaches the step, so the assertion makes sure that the game
    /// really stands there.
    /// </summary>
    static void FollowTo(TestGame game, GuideType type, int step = 0)
    {
        game.FollowGuide(until: () => game.GuideStep == (type, step));
        Assert.Equal((type, step), game.GuideStep);
    }

    static void RestartAt(TestGame game, GuideType type, int step)
    {
        FollowTo(game, type, step);
        game.Restart();
    }

    static void BuildFirstTower(TestGame game)
    {
        FollowTo(game, NormalBattleStart);
        // Uses the first card and cell (3, 3), where later checks look for the tower.
        game.Build(0, 3, 3);
    }

    /// <summary>
    /// Subtracts the whole balance, which leaves exactly 0.
    /// </summary>
    static void SpendGold() => GameEvents.ChangeRes(ConstData.GoldID, -GameResManager.getInstance.GetResValue(ConstData.GoldID));

    static void Swipe(TestGame game, Vector2 way)
    {
        game.Host.Drag(new(0, -300), new Vector2(0, -300) + way);
        // Gives the slide time to finish, so that the next line sees the step that it led to.
        game.Wait(0.6f);
    }

    static void CallBossFromTown(TestGame game)
    {
        // The first click brings up the boss button that the second one needs.
        game.Click("Castle/btnClick");
        game.Click("Castle/btnBoss");
    }

    static void LogOut(TestGame game)
    {
        game.Click("btnSet");
        game.Click("btnQuit");
        // Logging out leads back to the log-on, so the town has to be entered again.
        game.EnterTown();
    }

    /// <summary>
    /// The battle pauses when the result comes, which serves as the sign here.
    /// </summary>
    static void AwaitBossResult(TestGame game) => game.WaitUntil(() => game.Screens.HomePageState.BattleLogic.IsPaused, 180);

    /// <summary>Confirms a boss's result if one comes first.</summary>
    static void AwaitNextWave(TestGame game)
    {
        var (wave, battle) = (Waves.WaveIndex, game.Screens.HomePageState.BattleLogic);
        // Ends at whichever comes first, a higher wave or a pause for a boss's result.
        game.WaitUntil(() => Waves.WaveIndex > wave || battle.IsPaused, 180);
        if (!battle.IsPaused)
            return;
        // Popups refuse presses that come right after they open, so the click has to wait.
        game.Wait(1);
        game.Click("btnDefine");
        // Starts over with the wave as it now stands, since the boss's end is not itself a new
        // wave.
        AwaitNextWave(game);
    }
}
