/*
 * Holds the rules that random play tests the game against, and the ways back to a known state.
 * CheckAlways applies in any state, CheckAtRest once the pointer is up and things have settled,
 * and CheckWayOn shows that play can still go on. A broken rule throws BrokenRule, which tells a
 * wrong state from one that never ends. The fields owedTowers and lastBattle carry the layout from
 * one battle to the next; Restart and Kill bring owedTowers up to date before the game boots
 * again.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Vantor.Kresta.Harness;

public sealed partial class RandomPlayer
{
    const int MostStepsBack = 40, LongestWaitForWave = 1500;
    const float SettleSeconds = 0.6f, BattlefieldX = -8;

    /// <summary>The towers that the next battle must begin with.</summary>
    MapData[] owedTowers = [];

    /// <summary>
    /// The battle that NoteTowers saw last. Another one in its place means that a new battle has
    /// begun and must bring back the owed towers.
    /// </summary>
    BattleLogic? lastBattle;

    static bool IsBossCalled => ProductionManager.getInstance.CallBossTime > 0;
    static OperateBuildingManager Placement => OperateBuildingManager.getInstance;
    /// <summary>
    /// OfType drops cells for which no tower is found; it is CheckGrid that complains of those.
    /// </summary>
    static IEnumerable<BaseTower> Towers => Placement.MapTowerInf.Keys.Select(Placement.GetTowerByIndexPos).OfType<BaseTower>();

    /// <summary>A state that the game must never come to.</summary>
    static void Require([DoesNotReturnIf(false)] bool holds, string complaint)
    {
        if (!holds)
            throw new BrokenRule(complaint, isStall: false);
    }

    /// <summary>A state that the game must not stay in.</summary>
    static void RequireMoving([DoesNotReturnIf(false)] bool holds, string complaint)
    {
        if (!holds)
            throw new BrokenRule(complaint, isStall: true);
    }

    void CheckAlways()
    {
        // Comes first, so that a fault in the game is reported as itself and not as one of its
        // after-effects.
        Host.ThrowIfFaulted();
        Require(Host.Messages.Count == 0, $"The player was told: {Host.Messages.FirstOrDefault()}");
        CheckRecord(Game.Record);
        if (Shown<Text>().Find(text => text.Overflows || IsGarbled(text)) is { } text)
            Require(false, $"A text overflows or is garbled: {text.Node.Path}: {text.Value}");
        if (HasBattle)
            CheckGrid();
        CheckWaves();
        NoteTowers();
    }

    /// <summary>
    /// What stands in an input field is exempt, since the player may have typed it: Type enters
    /// "{0}" itself, for one.
    /// </summary>
    static bool IsGarbled(Text text) => Garble().IsMatch(text.Value) && text.Node.GetAbove<InputField>() is null;

    /// <summary>
    /// Finds a placeholder left unfilled, a number that is not finite, an exponent as in 1E+09, a
    /// doubled minus and a negative number of seven digits or more.
    /// </summary>
    [GeneratedRegex(@"\{\d\}|NaN|Infinity|∞|\dE\+|--\d|-\d{7}")]
    private static partial Regex Garble();

    static void CheckRecord(UserGameData record)
    {
        var towers = record.TowerUnitData;
        // An ID of 0 or less marks an empty slot, which may occur many times, so the rules on
        // locked and doubled towers look at the rest only.
        var team = towers.TowerTeamIDs.FindAll(id => id > 0);
        Require(record.ResDatas.TrueForAll(each => float.IsFinite(each.Value) && each.Value >= 0), "A resource is below 0.");
        Require(record is { WoodData.StorageValue: >= 0, RockData.StorageValue: >= 0 }, "A store is below 0.");
        Require(towers is { TowerSkillPoint: >= 0, UseTowerSkillPoint: >= 0 }, "The skill points are below 0.");
        // Each castle level above the first gives one point, spent or not: at level 4 the two
        // counts must add up to 3.
        Require(towers.TowerSkillPoint + towers.UseTowerSkillPoint == record.CastleData.Level - 1, "Skill points were made or lost.");
        Require(team.TrueForAll(towers.TowerUnlockedIDs.Contains), "A locked tower is in the team.");
        Require(team.Distinct().Count() == team.Count, "A tower is in the team twice.");
        // Pairs each slot's tower with that slot's flag, where 0 means locked.
        Require(towers.TowerTeamIDs.Zip(towers.UnLockedGrid).All(slot => slot is not ( > 0, 0)), "A locked slot holds a tower.");
        Require(record.ChallengeStageData is null or { ReceiveState: >= 0 }, "More achievements were collected than earned.");
    }

    /// <summary>With a flood fill of its own, so that it neither trusts nor disturbs the game's path search.</summary>
    static void CheckGrid()
    {
        var map = GameMapManager.getInstance;
        // The grid takes the row first, but a cell is made with the column first. The complaint is
        // built only on a mismatch, not for each cell.
        for (var row = 0; row < Field.MapRow; row++)
            for (var column = 0; column < Field.MapLine; column++)
                if (map.GameMap.IsGridOccupied(row, column) != Placement.MapTowerInf.ContainsKey(new(column, row)))
                    Require(false, $"The layout and the grid disagree at ({column}, {row}).");
        // The loop above compares the layout with the grid; this one compares it with the tower
        // objects, which must stand on the very cell that lists them.
        foreach (var cell in Placement.MapTowerInf.Keys)
            if (Placement.GetTowerByIndexPos(cell) is not { } tower || map.WorldPos2Map(tower.GameObj!.Position) != cell)
                Require(false, $"No tower stands on {cell}, which the layout lists.");
        // Monsters off the map are passed over, as they have no cell to look up.
        foreach (var monster in GameObjManager.getInstance.CopyObjList(GameObjType.Monster))
            if (!map.IsOutMap(monster.Position) && Placement.MapTowerInf.ContainsKey(map.WorldPos2Map(monster.Position)))
                Require(false, $"A monster stands on the tower at {map.WorldPos2Map(monster.Position)}.");

        HashSet<Cell> reached = [];
        Flood(map.GetGridDataByIndex(map.StartVector2IntPos));
        Require(reached.Contains(map.EndVector2IntPos), "There is no path from the start to the end.");

        void Flood(GameMap.GirdData cell)
        {
            // Add returns false for a cell already reached, which is what ends the recursion. An
            // occupied cell is neither counted nor crossed.
            if (cell.Mask != ConstData.Mask_Occupy && reached.Add(cell.Index))
                foreach (var next in map.GetNeihourhood(cell))
                    Flood(next);
        }
    }

    /// <summary>What must hold once the pointer has been up for a moment.</summary>
    void CheckAtRest()
    {
        if (!IsHomeOpen)
        {
            var stray = Shown<Visual>().Find(visual => !visual.Node.Path.Contains("LogOn"));
            Require(stray is null, $"{stray?.Node.Path} is left over on the log-on screen.");
            return;
        }
        if (Game.Top is TowerLayoutState or GuideState)
            Require(!Game.IsShown("DragTowerLayout/TowerIcon"), "A tower's icon is stuck to the pointer.");
        // While another screen lies over the home page or the view is still sliding, the rules
        // below need not hold.
        if (Game.Top != Home || Home.HomePageSlideLogic.IsInMove)
            return;
        CheckPage();
        if (HasBattle && !Home.BattleLogic.IsPaused)
            CheckBattle();
    }

    void CheckPage()
    {
        var view = Home.SceneControllerLogic.StateCamera.Node.LocalPosition.X;
        // The view rests at X = -8 over the battlefield and at 0 over the town; 0.02 allows for
        // rounding.
        Require(Math.Abs(view - (IsOnField ? BattlefieldX : 0)) < 0.02f, "The view rests in the wrong place.");
        Require(IsOnField == IsShownAtHome("BattleUI/TowerGroup"), "The battle's widgets do not match the view.");
        Require(IsOnField != IsShownAtHome("Castle/btnClick"), "The town's widgets do not match the view.");
        Require(IsBossCalled == (Game.Record.CastleData.BossState == 1), "The castle and the boss call disagree.");
        foreach (var type in Enum.GetValues<GameResType>())
        {
            var shown = AtHome($"txt{type}Num").Get<Text>()!.Value;
            Require(shown == GameResManager.getInstance.GetResValueStr((int)type), $"The bar shows a stale amount of {type}.");
        }

        // Sorted from left to right, so that the cards line up with the team's slots when the two
        // are paired below.
        var cards = Shown<DragTower>().OrderBy(card => card.Rect.AnchoredPosition.X).ToList();
        var places = cards.ConvertAll(card => card.Rect.AnchoredPosition);
        // All cards share one height and no two share a place. An empty bar passes, hence "at most
        // 1".
        Require(places.DistinctBy(place => place.Y).Count() <= 1 && places.Distinct().Count() == cards.Count, "A card has left the bar.");
        // A card that shows a tower must carry the ID of its slot; one that shows none is right
        // only if the slot is empty.
        foreach (var (card, id) in cards.Zip(Game.Record.TowerUnitData.TowerTeamIDs))
            Require(card.Node.Find(ConstData.StrShow)!.IsActive ? card.TowerID == id : id <= 0, "The cards do not match the team.");
    }

    void CheckBattle()
    {
        var (objects, waves) = (GameObjManager.getInstance, (PVELikeSGModel)ModelPlayManager.getInstance.CurrentGameModel!);
        Require(Placement.OperateBuilding is null, "A tower is stuck to the pointer.");
        Require(objects.CopyObjList(GameObjType.Tower).Count == Towers.Count(), "A tower stands outside the layout.");

        // The field is cleared in the frame after the announcement.
        Host.Step(waves.IsBossAnnounced ? 1 : 0);
        var monsters = objects.CopyObjList(GameObjType.Monster).Cast<BaseMonster>().ToList();
        // One coordinate that is NaN or infinite makes the whole length so, which spares a test of
        // each.
        Require(monsters.TrueForAll(monster => float.IsFinite(monster.Position.Length())), "A monster has lost its way.");
        Require(monsters.Count <= waves.MonsterGroup.GetMonsterRepeat(), "Two waves run at once.");
        Require(monsters.Count == 0 || !waves.IsBossAnnounced, "A wave runs on a field that was cleared for a boss.");
        if (!IsOnField)
            return;
        var isSelected = Placement.SubState == OperateBuildingManager.State.SalePanelShown;
        Require(isSelected == IsShownAtHome("Battle/SaleInf"), "The tower's panel does not match the selection.");
        // The first monster speaks for the whole wave, and an empty field passes.
        Require(monsters is not [var first, ..] || first.IsBoss == IsShownAtHome("BossInf"), "The boss's panel does not match the wave.");
    }

    /// <summary>
    /// Tries the path from each node of the home page, so it may start at any depth. First throws
    /// if nothing matches, so a widget that is gone fails the check instead of passing as hidden.
    /// </summary>
    Node AtHome(string path) => Home.UIControllerObj!.Subtree().Select(node => node.Find(path)).OfType<Node>().First();

    bool IsShownAtHome(string path) => TestGame.IsShown(AtHome(path));

    /// <summary>Finishes the guide, sees a new wave begin and goes to the town, all with the pointer.</summary>
    void CheckWayOn()
    {
        Remember("(looks for the way on)");
        // The order matters: a held pointer would spoil the clicks of BackOut, and open screens
        // would be in the guide's way.
        Watch();
        Lift();
        BackOut();
        Game.FollowGuide();
        // The guide may have changed towers or battle, so the present battle counts as seen: the
        // next NoteTowers records its towers without comparing them.
        lastBattle = HasBattle ? Home.BattleLogic : null;
        BackOut();
        Require(HasBattle, "There is no battle.");

        // A wave that the tables make longer than a game can wait for is let be.
        var wave = ModelPlayManager.getInstance.WaveIndex;
        // Two limits apply. A wave that outlasts LongestWave is a stall and throws; if that limit
        // lies beyond 1500 seconds, the loop ends at 1500 without complaint.
        for (var seconds = 0; ModelPlayManager.getInstance.WaveIndex == wave && seconds < LongestWaitForWave; seconds++)
        {
            RequireMoving(seconds < waves!.LongestWave, "The waves have stopped.");
            Host.Wait(1);
            CheckWaves();
            if (Game.Top != Home || Home.BattleLogic.IsPaused)
                BackOut();
        }

        // A slide can be undone or blocked by a screen that opens meanwhile, so each one is
        // followed by BackOut, for 40 tries at most.
        for (var steps = 0; IsOnField; steps++, BackOut())
        {
            RequireMoving(steps < MostStepsBack, "There is no way back to the town.");
            Game.SlideToTown();
        }
        Require(Game.CanReach("Info/btnSet") && Game.CanReach("Alchemy/btnClick"), "The town takes no clicks.");
        CheckAtRest();
        CheckAlways();
        coverage.Note(Coverage.Events, "WayOnFound");
    }

    /// <summary>Closes whatever is open, down to the home page or the guide.</summary>
    void BackOut()
    {
        for (var steps = 0; ; steps++)
        {
            Host.Wait(SettleSeconds);
            RequireMoving(steps < MostStepsBack, $"There is no way out of {Game.Top.GameState}.");
            // An unfinished guide cannot be closed, so it counts as the bottom, like the home
            // page.
            if (Game.Top is GuideState && !Game.IsGuideDone)
                return;
            // As long as there is something to click, the loop goes round again to see what the
            // click has done. It ends only when nothing is left, the page is at rest and the
            // battle is not paused.
            if (!TryToLeave() && Home.IsAtRest && !Home.BattleLogic.IsPaused)
                return;
        }
    }

    bool TryToLeave()
    {
        // A button counts only if a click at its centre would meet it, not one that lies over it.
        // Of those left, the name that comes first in WaysOut wins; with none, MinBy gives null.
        var way = Shown<Button>()
            .Where(button => TestGame.WaysOut.Contains(button.Node.Name))
            .Where(button => Stage.UI.HitTest(button.Rect.ScreenBounds.Center)?.Node.GetAbove<Button>() == button)
            .MinBy(button => TestGame.WaysOut.IndexOf(button.Node.Name));
        if (way is not null)
            Host.Click(way.Rect.ScreenBounds.Center);
        return way is not null;
    }

    void ComeBackTo(string record)
    {
        // In half the cases time passes while the game is down. The loaded record must equal the
        // saved one all the same.
        if (OneIn(2))
            Host.UtcNow += Pick(Absences);
        Game.Boot();
        Require(GameJson.Write(Game.Record) == record, $"The save loads to another state:\n{record}\n{GameJson.Write(Game.Record)}");
    }

    void NoteTowers()
    {
        if (!HasBattle)
            return;
        // Within one battle towers may go, as when they are sold, so the comparison is made only
        // when the battle is a new one. Towers beyond those owed are no fault.
        MapData[] standing = [.. Towers.Select(tower => new MapData(tower.TableID, tower.Position.X, tower.Position.Y, tower.Position.Z))];
        if (Home.BattleLogic != lastBattle)
            Require(!owedTowers.Except(standing).Any(), "Towers were lost between two battles.");
        (owedTowers, lastBattle) = (standing, Home.BattleLogic);
    }

    static MapData[] SavedTowers() => GameJson.Read<MapData[]>(Stage.Preferences.Get(MapDataManager.MapDataKey) ?? "[]");
}

/// <summary>A rule that random play saw broken: a state that the game must never come to, or one that it stays in.</summary>
public sealed class BrokenRule(string message, bool isStall) : InvalidOperationException(message)
{
    public bool IsStall => isStall;
}
