namespace Vantor.Kresta.Harness;

// A novice who does as the guide says, with the pointer alone.
public sealed partial class TestGame
{
    const int MostGuideMoves = 400;

    /// <summary>The buttons that lead from any screen or popup to the home page.</summary>
    /// <summary>The buttons that lead toward the home page, best first.</summary>
    internal static readonly string[] WaysOut =
    [
        "btnSkipVideo", "btnCloseVideo", "btnClose", "btnClosePopup", "btnCloseAgreement", "BtnCloseAgreement", "btnCloseSnapshot",
        "btnConfirm", "btnDefine", "BtnAgree", "btnGoGame",
    ];

    public NoviceGuideData Guide => UserDataManager.getInstance.GetNoviceGuideData();

    /// <summary>The step that the guide shows, if it is the top screen.</summary>
    public (GuideType Type, int Step)? GuideStep => Top is GuideState guide ? (guide.guideType, guide.sequence) : null;

    public bool IsGuideDone =>
        Guide is { UnlockTowerComplete: 1, NormalBattleStartComplete: 1, UpgradeTowerComplete: 1, BossCountdownComplete: 1 };

    /// <summary>The screen point that the guide's finger touches.</summary>
    public Vector2 Fingertip => Point("Finger/tip");

    static bool IsOnField => GamePlayUtils.getInstance.IsBattle;

    /// <summary>Plays from wherever the game is until every guide is done, which leaves the first boss on its way.</summary>
    /// <param name="until">Stops it early; asked before each move.</param>
    public void FollowGuide(Func<bool>? until = null)
    {
        for (var moves = 0; until?.Invoke() != true && !IsGuideDone; moves++)
        {
            if (moves == MostGuideMoves)
                throw new InvalidOperationException($"The guide is stuck at {Top.GameState} {GuideStep}: {GameJson.Write(Guide)}");
            MakeGuideMove();
            Wait(0.6f);
        }
    }

    void MakeGuideMove()
    {
        if (TryClick("btnSkipVideo") || TryClick("btnCloseVideo"))
            return;
        if (GuideStep is { } step)
            DoGuideStep(step);
        else if (!WaysOut.Any(TryClick) && Top is HomePageState)
            LookForGuide();
    }

    internal void DoGuideStep((GuideType, int) step)
    {
        if (IsShown("GuideArrow/track"))
            Slide(rightwards: Find("GuidePanel/GuideArrow").LocalScale.X > 0);
        else if (step is (GuideType.NormalBattleStart, _))
            Host.Drag(Point("GuidePanel/Hint"), GamePlayUtils.GetScreenPos(Stage.Scene.Find("BattleGuide")!.Position));
        else if (IsShown("GuidePanel/Next"))
            Host.Click(Point("GuidePanel/Next"));
        else if (Find("GuidePanel/Finger").Get<Animator>()!.ClipName == "FingerDrag")
            Host.Drag(Point("GuidePanel/Finger"), Point("GuidePanel/Hint"));
        else
            Host.Click(Fingertip);
    }

    /// <summary>Where the guide has let go, goes to where it takes over again.</summary>
    void LookForGuide()
    {
        var needsTown = Guide.UpgradeTowerComplete == 1 && Guide.NormalBattleStartComplete == 1;
        if (GuideState.IsDueInTown)
            return;
        if (!IsOnField && Guide.UnlockTowerComplete == 0)
            TryClick("Alchemy/btnClick");
        else if (!IsOnField || needsTown)
            Slide(rightwards: !IsOnField);
        else if (TowerCells.Count == 0)
            BuildAnyTower();
        else
            Wait(1);
    }

    void BuildAnyTower()
    {
        var slot = Record.TowerUnitData.TowerTeamIDs.FindIndex(id => id > 0 && GameUtils.IsPurchTowerCostEnough(id));
        if (slot >= 0)
            Build(slot, column: 3, row: Host.Random.Next(3, 7));
        else
            Restart(away: TimeSpan.FromHours(1)); // for the offline income
    }

    /// <summary>Clicks a widget of that path, if one is within reach.</summary>
    internal bool TryClick(string path)
    {
        var widget = WithinReach(path);
        if (widget is not null)
            Host.Click(widget.ScreenBounds.Center);
        return widget is not null;
    }

    internal bool CanReach(string path) => WithinReach(path) is not null;

    static UiRect? WithinReach(string path) =>
        Matches(path).Where(IsShown).FirstOrDefault(each => each.Subtree().Contains(Stage.UI.HitTest(each.ScreenBounds.Center)?.Node));
}
