/*
 * Chooses and makes the random player's inputs. MakeMove weighs the moves by the game's state and
 * by the present leanings, then draws one. A move finds its target with AimAt, AimAtCell or
 * Anywhere, notes itself through Input, and acts on Host or Stage.Input. Hold leaves the pointer
 * down for later moves, so those that need it up call Lift first. Restart and Kill end in
 * ComeBackTo, which checks that the save loads unchanged.
 */
using Vantor.Kresta.UI;

namespace Vantor.Kresta.Harness;

public sealed partial class RandomPlayer
{
    /// <summary>
    /// In minutes, so they run from about a second over 10 and 25 hours to 40 days and 20 years.
    /// </summary>
    static readonly TimeSpan[] Absences =
        [.. new[] { 0.02, 2, 20, 90, 10 * 60, 25 * 60, 40 * 24 * 60, 20 * 365 * 24 * 60 }.Select(minutes => TimeSpan.FromMinutes(minutes))];

    static readonly string[] Typing = ["1", "123456", "星垒远征录", "<color=red>", "{0}", "😀", " ", new('W', 30)];

    /// <summary>Without spells of keeping to the field, the player would spend its life in the town's many menus.</summary>
    bool wantsBattle;

    /// <summary>A factor for each move's weight. Spells of much of one and little of another reach what an even mix does not.</summary>
    int[] leanings = [];

    void MakeMove()
    {
        // Flips the wish on average once in InputsPerSpell moves, so a spell has no fixed length.
        wantsBattle ^= OneIn(InputsPerSpell);
        // In the table below a weight of 0 rules a move out for the present state, and the others
        // count only in relation to each other.
        var isGuided = Game.GuideStep is not null;
        (int Weight, Action Make)[] moves =
        [
            (IsOnField && !IsShownAtHome("Battle/SaleInf") ? 100 : 600, ClickButton),
            (IsOnField || isGuided ? 200 : 0, ClickCell),
            (IsOnField || isGuided ? 200 : 20, DragCard),
            (Game.Top is TowerLayoutState || isGuided ? 150 : 0, DragToTeam),
            (Game.Top == Home || isGuided ? 60 : 5, Slide),
            (wantsBattle && !IsOnField && !isGuided ? 600 : 0, HeadForField),
            (isGuided ? 60 : 0, ObeyGuide),
            (Stage.Input.IsDown() ? 1500 : 0, LetGo),
            (Host.TextEntry is null ? 2 : 500, Type),
            (40, () => Click("click anywhere", Anywhere())),
            (30, () => Drag("drag anywhere", OneIn(2) ? Anywhere() : AimAtButton(), Anywhere(reach: 1.3f))),
            (30, ClickFast),
            (25, Hold),
            (15, Wheel),
            (5, Pinch),
            (IsVideoPlaying ? 500 : 50, Wait),
            (8, Stall),
            (4, LoseFocus),
            (2, Minimize),
            (4, JumpClock),
            (2, ChangeTimeZone),
            (Game.Top == Home && !IsOnField ? 15 : 0, LogOut),
            (Game.IsGuideDone ? 1 : 5, Restart),
            (Game.IsGuideDone ? 1 : 5, Kill),
        ];
        // One factor for each move, in the table's order. None is 0, so a leaning never rules out
        // a move that the state allows.
        if (leanings.Length == 0 || OneIn(InputsPerSpell))
            leanings = dice.GetItems([1, 4, 4, 4, 24], moves.Length);
        var roll = dice.Next(moves.Zip(leanings, (move, leaning) => move.Weight * leaning).Sum());
        // Takes the shares off the roll until it falls below 0. With shares of 400 and 200, a roll
        // of 450 leaves 50 after the first and -150 after the second, which is made. First stops
        // there, so the later moves are not looked at, and a share of 0 can never tip the roll.
        moves.Where((move, i) => (roll -= move.Weight * leanings[i]) < 0).First().Make();
    }

    void ClickButton() => Click("click button", AimAtButton());

    /// <summary>
    /// Three clicks in four go to a cell with a tower if there is one; an even choice of cells
    /// would seldom meet it.
    /// </summary>
    void ClickCell() => Click("click cell", HasBattle && Game.TowerCells is [_, ..] cells && !OneIn(4) ? Aim(Pick(cells)) : AimAtCell());

    void DragCard() => Drag("drag card", AimAt<DragTower>(), AimAtCell());

    /// <summary>
    /// Drops near one of five places, 124 apart from -248 to 248, and up to 40 off in each
    /// direction.
    /// </summary>
    void DragToTeam() => Drag(
        "drag to team",
        AimAt<GameActionButton>(button => button.DownGameAction == GameAction.UIDrag),
        new Vector2(124 * dice.Next(-2, 3), -518) + Scatter(new(40)));

    void Slide()
    {
        var from = Anywhere();
        // Mostly level, at most 40 up or down; one in four may go as steeply as it goes sideways.
        Drag("slide", from, from + Scatter(new(600, OneIn(4) ? 600 : 40)));
    }

    void HeadForField()
    {
        Input("head for the field");
        Lift();
        // One step at a time: if a screen had to be left, the slide waits for a later move.
        if (TryToLeave() || Game.Top != Home)
            return;
        // Calls the boss now and then on the way, since the slide that follows leads to where it
        // is fought.
        if (OneIn(3) && Game.TryClick("Castle/btnClick"))
        {
            Host.Wait(0.3f);
            Game.TryClick("Castle/btnBoss");
        }
        var from = Anywhere();
        Drag("slide", from, from + new Vector2(400, 0));
    }

    /// <summary>Chance alone is slow to find the guide's drags and slides.</summary>
    void ObeyGuide()
    {
        Input("obey guide");
        Lift();
        // Read after Lift, because letting go may itself have finished a step.
        if (Game.GuideStep is { } step)
            Game.DoGuideStep(step);
    }

    /// <summary>All in one poll, as after a stall: each lands on whatever the one before has left there.</summary>
    void ClickFast()
    {
        // Half of the later clicks repeat the point before, which makes double clicks; the rest
        // aim anew.
        var point = AimAtButton();
        for (var clicks = dice.Next(2, 5); clicks > 0; clicks--, point = OneIn(2) ? point : AimAtButton())
        {
            Input("click fast", Describe(point));
            Stage.Input.PostButton(MouseButton.Primary, down: true, point);
            Stage.Input.PostButton(MouseButton.Primary, down: false, point);
        }
        Host.Post(_ => { });
    }

    /// <summary>Leaves the pointer down, for whatever comes next.</summary>
    void Hold()
    {
        var from = OneIn(3) ? Anywhere() : IsOnField && OneIn(2) ? AimAt<DragTower>() : AimAtButton();
        var to = OneIn(2) ? from : AimAtCell();
        Input("hold", $"{Describe(from)} to {to:0}");
        Lift();
        Host.Press(from);
        Host.MoveTo(Vector2.Lerp(from, to, 0.5f));
        Host.MoveTo(to);
        // Keeps the pointer down while the battle ends, so that the result comes up in the middle
        // of a press.
        if (IsOnField && IsBossCalled && OneIn(3))
            WaitForResult();
        else if (OneIn(3))
            Wait();
    }

    void LetGo()
    {
        // Half the time the release comes over some button instead of where the pointer is.
        var point = OneIn(2) ? Stage.Input.PointerPosition : AimAtButton();
        Input("let go", Describe(point));
        Host.MoveTo(point);
        Host.Release();
    }

    void Wheel()
    {
        var (point, notches) = (Anywhere(), dice.Next(-20, 21));
        Input("wheel", $"{notches} at {point:0}");
        Stage.Input.PostMove(point);
        Host.Post(input => input.PostWheel(notches));
    }

    /// <summary>
    /// The second finger and button go down before the drag and come up after it, so that the whole
    /// drag runs with them held.
    /// </summary>
    void Pinch()
    {
        var point = Anywhere();
        Input("second finger and button", $"{point:0}");
        Stage.Input.PostSecondFinger(point);
        Stage.Input.PostButton(MouseButton.Secondary, down: true, point);
        Host.Drag(Anywhere(), Anywhere(), steps: 3);
        Stage.Input.PostSecondFinger(null);
        Host.Post(input => input.PostButton(MouseButton.Secondary, down: false, point));
    }

    void Type()
    {
        var (text, key) = (Pick(Typing), Pick(Enum.GetValues<Key>()));
        Input("type", $"'{text}' {key}");
        Stage.Input.PostText(text);
        Stage.Input.PostKey(key, down: true);
        Host.Post(input => input.PostKey(key, down: false));
    }

    void Wait()
    {
        // The first case that fits wins. Without a video, one wait in 300 lasts 200 seconds, about
        // one in 15 of the rest 5 to 29, and most of what remains 0.7.
        var seconds = IsVideoPlaying ? 6 : OneIn(300) ? 200 : OneIn(15) ? dice.Next(5, 30) : OneIn(5) ? 3 : 0.7f;
        Input("wait", $"{seconds} s");
        Host.Wait(seconds);
    }

    void WaitForResult()
    {
        Input("wait for the boss's result");
        // Stops when the battle pauses, or after 90 seconds without complaint, as the fight may
        // just be long.
        for (var seconds = 0; seconds < 90 && !Home.BattleLogic.IsPaused; seconds++)
            Host.Wait(1);
    }

    void Stall()
    {
        // Frames of no length and of 5 seconds are the two extremes. Host.Step is given a number
        // of frames, so the length goes to World directly.
        var seconds = OneIn(3) ? 0 : 5;
        Input("uneven frames", $"of {seconds} s");
        for (var frames = dice.Next(1, 30); frames > 0; frames--)
            Host.World.Step(seconds);
    }

    void LoseFocus()
    {
        Input("lose focus");
        Host.World.SetFocus(false);
        // From 0 to 9 frames; with 0 the focus is back before a frame has run.
        Host.Step(dice.Next(10));
        Host.World.SetFocus(true);
    }

    void Minimize()
    {
        var away = Pick(Absences);
        Input("minimize", $"for {away}");
        Host.World.SetPaused(true);
        // The clock moves between pausing and resuming with no frame in between, so the game meets
        // the whole absence at once.
        Host.UtcNow += away;
        Host.World.SetPaused(false);
    }

    void JumpClock()
    {
        var time = Host.UtcNow + Pick(Absences) * (OneIn(2) ? 1 : -1);
        // A jump back past 1970 stops there, and one in fifty goes straight to it.
        Host.UtcNow = OneIn(50) || time < DateTime.UnixEpoch ? DateTime.UnixEpoch : time;
        Input("jump clock", $"to {Host.UtcNow:u}");
    }

    void ChangeTimeZone()
    {
        // From -12 to +13 hours in quarters. The summer hour below brings the most to +14, the
        // limit that TimeZoneInfo accepts.
        var offset = TimeSpan.FromMinutes(15 * dice.Next(-48, 53));
        Input("change time zone", $"to {offset}");
        // Summer time lasts from 2 June to 11 July in each year, so a clock that jumps may land on
        // either side of a change.
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), Midnight(month: 6, day: 2), Midnight(month: 7, day: 11));
        Host.TimeZone = TimeZoneInfo.CreateCustomTimeZone("Elsewhere", offset, null, null, null, [summer]);

        static TimeZoneInfo.TransitionTime Midnight(int month, int day) =>
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, month, day);
    }

    void LogOut()
    {
        Input("log out");
        Lift();
        // The quit button is sought a frame later, once the settings have had time to open.
        if (Game.TryClick("Info/btnSet"))
            Host.Step();
        Game.TryClick("btnQuit");
    }

    void Restart()
    {
        Input("restart");
        // Must come before Quit, while the towers still stand: they are what the next battle owes.
        NoteTowers();
        // Taken before Quit, whereas the record for ComeBackTo is written after it. So quitting
        // itself may not change the wallet either.
        var wallet = GameJson.Write(Game.Record.ResDatas);
        Game.Quit();
        ComeBackTo(GameJson.Write(Game.Record));
        Require(GameJson.Write(Game.Record.ResDatas) == wallet, "The wallet changed over a restart.");
    }

    void Kill()
    {
        Input("kill");
        // A killed game saves nothing on its way out, so the next battle owes the towers last
        // written to the preferences, not those on the field.
        owedTowers = SavedTowers();
        ComeBackTo(Stage.Preferences.Get(UserDataManager.DataKey)!);
    }

    void Click(string move, Vector2 point)
    {
        Input(move, Describe(point));
        Lift();
        // Buying takes a drag, so a click may remove a tower but not add one. Outside a battle the
        // limit is out of reach, for a click that opens one.
        var towers = HasBattle ? Placement.MapTowerInf.Count : int.MaxValue;
        Host.Click(point);
        Require(!HasBattle || Placement.MapTowerInf.Count <= towers, "A click has bought a tower.");
    }

    void Drag(string move, Vector2 from, Vector2 to)
    {
        var steps = dice.Next(1, 7);
        Input(move, $"{Describe(from)} to {to:0} in {steps}");
        Lift();
        Host.Drag(from, to, steps);
    }

    void Lift()
    {
        if (Stage.Input.IsDown())
            Host.Release();
    }

    /// <summary>Less often at those that leave a screen, or little would be done on any.</summary>
    Vector2 AimAtButton()
    {
        // Drawn once for the whole search, so that all buttons are judged alike.
        var mayLeave = OneIn(3);
        return AimAt<Button>(button => mayLeave || button is not GameActionButton
        {
            ClickGameAction: GameAction.Return or GameAction.Quit or GameAction.Disagree or GameAction.KillBossCountState,
        });
    }

    /// <summary>A point at which the pointer meets a widget of that kind, or any point if there is none.</summary>
    Vector2 AimAt<T>(Func<T, bool>? suits = null) where T : Widget
    {
        var widgets = Shown<T>().Where(suits ?? (_ => true)).ToArray();
        dice.Shuffle(widgets);
        foreach (var widget in widgets)
        {
            var bounds = widget.Rect.ScreenBounds;
            // Up to 0.4 of the size from the centre, which keeps to the middle four fifths. A
            // point that is off the screen or covered is given up, and the next widget is tried.
            var point = bounds.Center + Scatter(bounds.Size * 0.4f);
            if (!Stage.Screen.Contains(point) || Stage.UI.HitTest(point)?.Node.GetAbove<T>() != widget)
                continue;
            // Removing the handler before adding it leaves exactly one, however often the button
            // is aimed at, so an action is noted once.
            if (widget is GameActionButton button)
                button.ClickBranchCallBack = button.ClickBranchCallBack - NoteAction + NoteAction;
            return point;
        }
        return Anywhere();
    }

    Vector2 AimAtCell() =>
        IsHomeOpen && GamePlayUtils.getInstance.IsBattle ? Aim((dice.Next(Field.MapLine), dice.Next(Field.MapRow))) : Anywhere();

    Vector2 Aim((int Column, int Row) cell) => Game.Cell(cell.Column, cell.Row) + Scatter(new(50));

    /// <param name="reach">Above 1, it may lie outside the window.</param>
    Vector2 Anywhere(float reach = 1) => Scatter(Stage.Screen.Size / 2 * reach);

    /// <summary>
    /// Each axis is drawn on its own between minus and plus the given size: a draw of 0.75 with 50
    /// gives 25.
    /// </summary>
    Vector2 Scatter(Vector2 most) => most * new Vector2(dice.NextSingle() * 2 - 1, dice.NextSingle() * 2 - 1);

    static string Describe(Vector2 point) => $"{point:0} {Stage.UI.HitTest(point)?.Node.Path}";

    static List<T> Shown<T>() where T : Component
    {
        List<T> found = [];
        Visit(Stage.Scene.Roots);
        return found;

        void Visit(IReadOnlyList<Node> nodes)
        {
            for (var i = 0; i < nodes.Count; i++)
            {
                // Skipping the node skips all below it too, as a hidden parent hides its children.
                if (!nodes[i].IsLive || nodes[i].Get<CanvasGroup>() is { Alpha: 0 })
                    continue;
                if (nodes[i].Get<T>() is { IsLive: true } component)
                    found.Add(component);
                Visit(nodes[i].Children);
            }
        }
    }
}
