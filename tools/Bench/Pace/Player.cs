namespace Vantor.Kresta.Bench;

/// <summary>Plays through the pointer at a person's speed: collects, builds a plain maze, buys what it can and watches no video.</summary>
sealed partial class Player
{
    const float BossRest = 90, QuietSpell = 45, GrowthBeforeRetry = 1.15f;

    readonly TestGame game;
    readonly Random whim;
    readonly double start = Stage.Clock.Time;
    double lastEscape, lastBoss;
    float worthAtDefeat;
    bool isBossDue;

    public Player(TestGame game, int seed)
    {
        (this.game, whim) = (game, new(seed));
        new Subscriptions()
            .On<EventPass>(GameEventID.GL_MonsetPass, NoteEscape)
            .On<EventRemoveMonster>(GameEventID.GL_KILLMONSTER, _ => Kills++)
            .On<int>(GameEventID.G_BossCountdown, _ => isBossDue = true);
    }

    /// <summary>The seconds since this player sat down.</summary>
    public double Now => Stage.Clock.Time - start;

    public int Kills { get; private set; }
    public int Escapes { get; private set; }
    public int Defeats { get; private set; }
    public int Bosses => game.Record.BaseUserInfo.KillBossCount;

    /// <summary>When each thing was bought, and what it was.</summary>
    public List<(double Time, string What)> Purchases { get; } = [];

    /// <summary>When each boss fell.</summary>
    public List<double> Victories { get; } = [];

    /// <summary>The gold that stands on the field.</summary>
    public int Worth => Towers.Sum(tower => Field.Price(tower.Row.Id));

    IEnumerable<(int Column, int Line, DefensiveTownerConfig Row)> Towers =>
        game.TowerCells.Select(cell => (cell.Column, cell.Row, game.TowerAt(cell.Column, cell.Row)!.Config));

    TowerUnitData Roster => game.Record.TowerUnitData;
    bool IsResultShown => game.Screens.HomePageState.BattleLogic.IsPaused;

    public static float Owned(int resource) => GameResManager.getInstance.GetResValue(resource);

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
    public void Defend(float seconds)
    {
        if (!GamePlayUtils.getInstance.IsBattle)
            game.SlideToBattle();
        for (var end = Now + seconds; Now < end || isBossDue;)
        {
            Think();
            if (IsResultShown)
                CloseResult();
            else
                Spend();
        }
        ClaimChest();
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

    /// <summary>Saves for the next tower of the maze or for the cheapest upgrade, whichever takes less gold.</summary>
    public void Spend()
    {
        var kinds = Roster.TowerTeamIDs.FindAll(id => id > 0);
        var kind = kinds[game.TowerCells.Count % kinds.Count];
        var upgrades = Towers.Where(tower => tower.Row.NextID != 0).OrderBy(tower => tower.Row.LvCost[0][1]).ToArray();
        if (Field.Maze.Except(game.TowerCells).ToArray() is [var cell, ..] && upgrades.All(IsDearerThanBuilding))
            Build(kind, cell.Column, cell.Row);
        else if (upgrades is [var (column, line, row), ..] && GameUtils.IsUpgradeTowerCostEnough(row.Id))
            Upgrade(column, line);

        bool IsDearerThanBuilding((int, int, DefensiveTownerConfig Row) tower) =>
            tower.Row.LvCost[0][1] >= Field.Price(kind) || !tower.Row.LvCost.Skip(1).All(CanPay);
    }

    static bool CanPay(int[] cost) => GameResManager.getInstance.JudgeIsEnoughRes(cost);

    void Build(int kind, int column, int row)
    {
        if (!GameUtils.IsPurchTowerCostEnough(kind))
            return;
        game.Build(Roster.TowerTeamIDs.IndexOf(kind), column, row);
        if (game.TowerAt(column, row) is not null)
            Bought("tower");
    }

    void Upgrade(int column, int row)
    {
        game.Select(column, row);
        Think();
        if (IsResultShown || !game.IsShown("SaleInf/Upgrade"))
            return;
        game.Click("SaleInf/Upgrade");
        Bought("upgrade");
    }

    void CloseResult()
    {
        Think();
        game.Click("Settlement/btnDefine");
        (isBossDue, lastBoss) = (false, Now);
        if (Bosses > Victories.Count)
            Victories.Add(Now);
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
            (Defeats, worthAtDefeat) = (Defeats + 1, Worth);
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

    void Think() => game.Wait(0.5f + 1.5f * whim.NextSingle());

    void Bought(string what) => Purchases.Add((Now, what));
}
