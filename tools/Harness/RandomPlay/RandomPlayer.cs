using Vantor.Kresta.UI;

namespace Vantor.Kresta.Harness;

public enum StartingSave { New, Late }

/// <summary>Plays at random, and checks after every input that the game is still sound. The same seed plays the same game.</summary>
public sealed partial class RandomPlayer(int seed, StartingSave save, Coverage coverage) : IDisposable
{
    const int RememberedInputs = 25, SettleFrames = 3;
    const int InputsPerDraw = 40, InputsPerProbe = 600, InputsPerSpell = 150;

    static readonly GameEventID[] NotableEvents =
    [
        GameEventID.GL_AddTower, GameEventID.GL_RemoveTower, GameEventID.GL_SHOWUPDATEATOWER, GameEventID.GL_MonsetPass,
        GameEventID.GL_KILLMONSTER, GameEventID.GL_NORMALFAIL, GameEventID.GL_BATTLEBOSSSTART, GameEventID.U_CastleUpgradeComplete,
    ];

    readonly Random dice = new(seed);
    readonly Queue<string> lastInputs = [];
    World? watched;

    public TestGame Game { get; private set; } = null!;

    /// <summary>Files of the data folder that the game is played on in place of its own, by path within it.</summary>
    public IReadOnlyDictionary<string, byte[]>? Overrides { get; init; }

    /// <summary>The inputs made so far. A whole click, drag or wait counts as one.</summary>
    public int Inputs { get; private set; }

    HeadlessHost Host => Game.Host;
    HomePageState Home => Game.Screens.HomePageState;
    bool IsHomeOpen => Game.Screens.ActiveStates.Contains(Home);
    bool IsOnField => Game.Top == Home && GamePlayUtils.getInstance.IsBattle;
    bool HasBattle => IsHomeOpen && Home.BattleLogic.IsBattleStart;

    static bool IsVideoPlaying => Stage.Input.IsHeldBack;
    static GameModelData Field => ConstData.DicModelData[GameModelType.PVELikeSG];

    /// <exception cref="InvalidOperationException">The game broke. The message has the seed and the last inputs.</exception>
    public void Play(int inputs)
    {
        try
        {
            Game = save == StartingSave.New ? TestGame.AtLogOn(seed, Overrides) : TestGame.AfterGuide(MakeLate, seed, Overrides);
            Host.World.SetFocus(false); // saves the starting point
            while (Inputs < inputs)
            {
                Watch();
                MakeMove();
                if (Host.World.ExitCode is not null)
                    Restart();
                var pause = OneIn(3) ? dice.Next(12) : 0;
                Host.Step(pause);
                if (pause >= SettleFrames && !Stage.Input.IsDown())
                    CheckAtRest();
                CheckAlways();
                if (OneIn(InputsPerDraw))
                    Host.World.Draw(density: 1);
                if (OneIn(InputsPerProbe))
                    CheckWayOn();
            }
            CheckWayOn();
            Restart();
        }
        catch (Exception error)
        {
            throw new InvalidOperationException(
                $"Seed {seed}, {save} save, input {Inputs}: {error.Message}\nLast inputs:\n  {string.Join("\n  ", lastInputs)}", error);
        }
    }

    public void Dispose() => Game?.Dispose();

    /// <summary>
    /// A late player: a high castle level, the kinds that its skill points unlock, and a maze of them, which is many of one kind by
    /// the entry and walls across the field that leave the path open.
    /// </summary>
    void MakeLate(UserGameData record)
    {
        var castle = Math.Max(1, CastleUpgradeConfigMgr.m_ins.List_Datas[0].MaxLevel);
        record.CastleData.Level = dice.Next(Math.Min(20, castle), castle + 1);
        (record.WoodData.Level, record.RockData.Level) = (dice.Next(record.CastleData.Level) + 1, dice.Next(record.CastleData.Level) + 1);
        record.BaseUserInfo.KillBossCount = dice.Next(OneIn(2) ? 6 : 120);
        foreach (var resource in record.ResDatas)
            resource.Value = dice.Next((int)Math.Pow(10, dice.Next(3, 8)));

        var towers = record.TowerUnitData;
        var points = record.CastleData.Level - 1;
        var locked = TowerInfoConfigMgr.m_ins.List_Datas.FindAll(row => !towers.TowerUnlockedIDs.Contains(row.Id)).ToArray();
        dice.Shuffle(locked);
        foreach (var row in locked.Where(row => row.NeedNum <= points - towers.UseTowerSkillPoint))
        {
            towers.TowerUnlockedIDs.Add(row.Id);
            towers.UseTowerSkillPoint += row.NeedNum;
        }
        towers.TowerSkillPoint = points - towers.UseTowerSkillPoint;

        if (towers.TowerUnlockedIDs is not [_, ..] kinds)
            return;
        var (liked, near) = (Pick(kinds), dice.Next(6, 24));
        var layout = Maze().Select((cell, i) =>
        {
            var place = Field.OriginPos + Field.GridSize * new Vector3(cell.X + 0.5f, cell.Y + 0.5f, 0);
            return new MapData((i < near ? liked : Pick(kinds)) + dice.Next(3), place.X, place.Y, place.Z);
        });
        Stage.Preferences.Set(MapDataManager.MapDataKey, GameJson.Write(layout));
    }

    /// <summary>
    /// Walls across the field with a gap at alternate ends, a few stones in the lanes between, and the nearest to the entry first.
    /// The field builds none that would close the way.
    /// </summary>
    List<Cell> Maze()
    {
        var (start, first) = (new Cell(0, Field.MapRow - 1), Field.MapRow - 2 - dice.Next(2));
        List<Cell> cells = [];
        for (var (row, gap) = (first, Field.MapLine - 1); row > 0; row -= 2, gap = Field.MapLine - 1 - gap)
        {
            var wall = Enumerable.Range(0, Field.MapLine).Where(column => column != gap && !OneIn(8));
            cells.AddRange(wall.Select(column => new Cell(column, row)));
        }
        for (var stones = dice.Next(8); stones > 0; stones--)
            cells.Add(new(dice.Next(Field.MapLine), dice.Next(Field.MapRow)));
        return [.. cells.Distinct().OrderBy(cell => Math.Abs(cell.X - start.X) + Math.Abs(cell.Y - start.Y))];
    }

    void Watch()
    {
        coverage.Note(Coverage.Screens, $"{Game.Top.GameState}");
        if (Game.GuideStep is var (type, step))
            coverage.Note(Coverage.GuideSteps, $"{type}.{step}");
        if (watched == Host.World)
            return;
        watched = Host.World;
        WatchWaves();
        var subscriptions = new Subscriptions();
        foreach (var id in NotableEvents)
            subscriptions.On(id, _ => coverage.Note(Coverage.Events, $"{id}"));
    }

    void NoteAction(Node node)
    {
        var button = node.Get<GameActionButton>()!;
        coverage.Note(Coverage.Actions, $"{(button.ClickGameAction is GameAction.None ? button.DownGameAction : button.ClickGameAction)}");
    }

    void Input(string move, string detail = "")
    {
        Inputs++;
        coverage.Note(Coverage.Moves, move);
        Remember($"{move} {detail}");
    }

    void Remember(string what)
    {
        if (lastInputs.Count == RememberedInputs)
            lastInputs.Dequeue();
        lastInputs.Enqueue($"{Inputs,5} frame {Stage.Clock.Frame,-6} {Game.Top.GameState}{Game.GuideStep}: {what}");
    }

    bool OneIn(int times) => dice.Next(times) == 0;

    T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
