namespace Vantor.Kresta.Bench;

enum Purchase { Tower, Upgrade, Building, Kind, Slot }

/// <summary>Plays through the pointer at a person's speed: collects, builds a plain maze, buys what it can and watches no video.</summary>
sealed partial class Player
{
    const float ReadingTime = 6, BossRest = 90, QuietSpell = 45, GrowthBeforeRetry = 1.15f;

    readonly TestGame game;
    readonly Random whim;
    readonly double start = Stage.Clock.Time;
    double lastEscape, lastBoss;
    float worthAtDefeat;

    public Player(TestGame game, int seed)
    {
        (this.game, whim) = (game, new(seed));
        new Subscriptions()
            .On<EventPass>(GameEventID.GL_MonsetPass, NoteEscape)
            .On<EventRemoveMonster>(GameEventID.GL_KILLMONSTER, _ => Kills++)
            .On<int>(GameEventID.G_BossCountdown, _ => IsBossDue = true);
    }

    /// <summary>The seconds since this player sat down.</summary>
    public double Now => Stage.Clock.Time - start;

    public bool IsBossDue { get; private set; }
    public int Kills { get; private set; }
    public int Escapes { get; private set; }
    public int Bosses => game.Record.BaseUserInfo.KillBossCount;

    public List<(double Time, Purchase What)> Purchases { get; } = [];

    /// <summary>The times at which something new could be paid for.</summary>
    public List<double> Chances { get; } = [];

    /// <summary>The gold that stands on the field.</summary>
    public int Worth => Towers.Sum(tower => Field.Price(tower.Row.Id));

    IEnumerable<(int Column, int Line, DefensiveTownerConfig Row)> Towers =>
        game.TowerCells.Select(cell => (cell.Column, cell.Row, game.TowerAt(cell.Column, cell.Row)!.Config));

    TowerUnitData Roster => game.Record.TowerUnitData;
    bool IsResultShown => game.Screens.HomePageState.BattleLogic.IsPaused;

    /// <summary>Goes back and forth between the field and the town.</summary>
    public void Play(double until, Func<bool>? done = null)
    {
        while (Now < until && done?.Invoke() != true)
        {
            Defend(seconds: whim.Next(25, 50));
            VisitTown();
        }
    }

    /// <summary>Stays on the field for a while, and to the end of a boss fight, spending what comes in.</summary>
    void Defend(float seconds)
    {
        if (!GamePlayUtils.getInstance.IsBattle)
            game.SlideToBattle();
        for (var end = Now + seconds; Now < end || IsBossDue;)
        {
            Think();
            if (IsResultShown)
                CloseResult();
            else if (!IsSavingForSlot || IsBossDue)
                Spend();
        }
        ClaimChest();
    }

    /// <summary>Follows the guide, stopping to read each step.</summary>
    public void Learn()
    {
        (GuideType, int)? read = null;
        game.FollowGuide(until: () =>
        {
            if (game.GuideStep is { } step && step != read)
                game.Wait(ReadingTime);
            read = game.GuideStep;
            return false;
        });
        Chances.Add(Now);
    }

    /// <summary>Watches the boss that has been called, without lifting a finger.</summary>
    /// <returns>Whether it fell.</returns>
    public bool WatchBoss()
    {
        var before = Bosses;
        game.WaitUntil(() => IsResultShown, seconds: 400);
        CloseResult();
        return Bosses > before;
    }

    /// <summary>Saves for what takes the least gold: the maze's next tower, an upgrade, or a dear kind for a cheap one.</summary>
    void Spend()
    {
        var team = Roster.TowerTeamIDs.FindAll(id => id > 0);
        var built = Towers.Select(tower => tower.Row.Id - tower.Row.Lv + 1).ToArray();
        var rarest = team.MinBy(kind => built.Count(id => id == kind));
        List<(int Gold, Action Make)> moves = [];
        if (Field.Maze.Except(game.TowerCells).ToArray() is [var cell, ..])
            moves.Add((Field.Price(rarest), () => Build(rarest, cell.Column, cell.Row)));
        else if (built.Count(id => id == rarest) < built.Length / team.Count && Towers.MinBy(tower => Field.Price(tower.Row.Id)) is var old
            && Field.Price(old.Row.Id - old.Row.Lv + 1) < Field.Price(rarest))
            moves.Add((Field.Price(rarest), () => Replace(rarest, old.Column, old.Line)));
        foreach (var (column, line, row) in Towers.Where(tower => tower.Row.NextID != 0 && tower.Row.LvCost.Skip(1).All(CanPay)))
            moves.Add((row.LvCost[0][1], () => Upgrade(column, line)));
        if (moves.Count > 0 && moves.MinBy(move => move.Gold) is var cheapest && CanPay([ConstData.GoldID, cheapest.Gold]))
            cheapest.Make();
    }

    static bool CanPay(int[] cost) => GameResManager.getInstance.JudgeIsEnoughRes(cost);

    void Build(int kind, int column, int row)
    {
        game.Build(Roster.TowerTeamIDs.IndexOf(kind), column, row);
        if (game.TowerAt(column, row) is not null)
            Bought(Purchase.Tower);
    }

    void Replace(int kind, int column, int row)
    {
        if (!IsBossDue && Use("Sale", column, row))
            Build(kind, column, row);
    }

    void Upgrade(int column, int row)
    {
        if (Use("Upgrade", column, row))
            Bought(Purchase.Upgrade);
    }

    /// <returns>Whether the button of the tower's panel was pressed before a boss's result came up over it.</returns>
    bool Use(string button, int column, int row)
    {
        game.Select(column, row);
        Think();
        if (IsResultShown || !game.IsShown($"SaleInf/{button}"))
            return false;
        game.Click($"SaleInf/{button}");
        return true;
    }

    void CloseResult()
    {
        Think();
        game.Click("Settlement/btnDefine");
        (IsBossDue, lastBoss) = (false, Now);
    }

    void ClaimChest()
    {
        if (game.IsShown("Battle/SaleInf"))
            game.Host.Click(game.Point("SaleInf/ring"));
        if (!game.IsShown("dotClaimRewards"))
            return;
        Click("btnShowKillAchieve", "Next/btnClick", "ObtainPanel/btnClose", "ChallengeStage/frame/btnClose");
    }

    void NoteEscape(EventPass pass)
    {
        if (GamePlayUtils.IsBoss(pass.TableID))
            worthAtDefeat = Worth;
        else
            (Escapes, lastEscape) = (Escapes + 1, Now);
    }

    void Click(params string[] paths)
    {
        foreach (var path in paths)
        {
            Think();
            game.Click(path);
        }
    }

    void Think()
    {
        game.Wait(0.5f + 1.5f * whim.NextSingle());
        WatchTown();
    }

    void Bought(Purchase what)
    {
        Purchases.Add((Now, what));
        Chances.Add(Now);
    }
}
