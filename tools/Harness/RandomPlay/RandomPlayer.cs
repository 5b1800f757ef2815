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
            Game = save == StartingSave.New ? TestGame.AtLogOn(seed) : TestGame.AfterGuide(MakeLate, seed);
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

    /// <summary>Anything from an hour's play to the last castle level, and from a bare purse to a fortune.</summary>
    void MakeLate(UserGameData record)
    {
        var kinds = TowerInfoConfigMgr.m_ins.List_Datas.ConvertAll(row => row.Id);
        record.CastleData.Level = dice.Next(10, CastleUpgradeConfigMgr.m_ins.List_Datas[0].MaxLevel + 1);
        (record.WoodData.Level, record.RockData.Level) = (dice.Next(record.CastleData.Level) + 1, dice.Next(record.CastleData.Level) + 1);
        record.BaseUserInfo.KillBossCount = dice.Next(OneIn(2) ? 6 : 120);
        record.TowerUnitData.TowerSkillPoint = record.CastleData.Level - 1;
        foreach (var resource in record.ResDatas)
            resource.Value = dice.Next((int)Math.Pow(10, dice.Next(3, 8)));

        var towers = Enumerable.Range(0, dice.Next(60)).Select(_ =>
        {
            var cell = new Vector3(dice.Next(Field.MapLine) + 0.5f, dice.Next(Field.MapRow) + 0.5f, 0);
            var place = Field.OriginPos + Field.GridSize * cell;
            return new MapData(Pick(kinds) + dice.Next(3), place.X, place.Y, place.Z);
        });
        Stage.Preferences.Set(MapDataManager.MapDataKey, GameJson.Write(towers));
    }

    void Watch()
    {
        coverage.Note(Coverage.Screens, $"{Game.Top.GameState}");
        if (Game.GuideStep is var (type, step))
            coverage.Note(Coverage.GuideSteps, $"{type}.{step}");
        if (watched == Host.World)
            return;
        watched = Host.World;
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
