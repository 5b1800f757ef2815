namespace Vantor.Kresta;

/// <param name="BossState">1 when a countdown starts.</param>
/// <param name="BossCountdown">Its length in seconds.</param>
public readonly record struct BossBefallData(int BossState, int BossCountdown);

/// <summary>While a boss call counts down: a flashing frame, the seconds left and the boss on its way, in its own walk.</summary>
public sealed class BossBefallLogic
{
    const float BossIniX = -100, BossTargetX = 50;

    /// <summary>From its place in the town to the battlefield's, below the grid, along the boss's hit points.</summary>
    static readonly Vector2 BattlefieldShift = new(-61, -1012);

    readonly Subscriptions subscriptions = new();
    readonly Animator animRedFlashing;
    readonly CanvasGroup cgRedFlashing, cgBossAdvance;
    readonly UiRect rectBossAdvance, transBoss;
    readonly Node road;
    readonly Text txtBossCountdown;
    readonly Vector2 townPlace;
    Node? figure;
    Animator? animBoss;

    public BossBefallLogic(Node parent)
    {
        (animRedFlashing, cgRedFlashing) = (parent.Bind<Animator>("RedFlashing"), parent.Bind<CanvasGroup>("RedFlashing"));
        (rectBossAdvance, cgBossAdvance) = (parent.Bind<UiRect>("BossAdvance"), parent.Bind<CanvasGroup>("BossAdvance"));
        txtBossCountdown = rectBossAdvance.Bind<Text>("txtBossCountdown");
        road = rectBossAdvance.Bind<Node>("Road");
        townPlace = rectBossAdvance.AnchoredPosition;
        transBoss = rectBossAdvance.Bind<UiRect>("boss");
        subscriptions
            .On(GameEventID.G_CallBossComplete, Hide)
            .On<int>(GameEventID.GL_BOSSINFMESS, StandBoss)
            .On<BossBefallData>(GameEventID.U_BossCountdownState, BossCountdownState)
            .On<bool>(GameEventID.U_Town, Place);
        ProductionManager.getInstance.CallBossAction += ShowBossCountdown;
        Hide();
    }

    public void Dispose()
    {
        subscriptions.Clear();
        ProductionManager.getInstance.CallBossAction -= ShowBossCountdown;
    }

    void BossCountdownState(BossBefallData data)
    {
        if (data.BossState != 1)
            return;
        Place(isTown: true);
        ShowBossCountdown(data.BossCountdown);
        UpdateAnimRedFlashing(1);
        PlayRectImgBossMove(data.BossCountdown);
        SetCGBossAdvanceState(1);
    }

    /// <summary>The battle draws the boss when it is called, in the same moment as the countdown starts.</summary>
    void StandBoss(int id)
    {
        figure?.Destroy();
        figure = GameUtils.CreateGameObjByRes(MonsterConfigMgr.m_ins.Dic_Datas[id].Model, transBoss);
        // A picture here, out of the reach of the battle's casts.
        foreach (var box in figure.GetBelow<BoxCollider>())
            box.IsEnabled = false;
        animBoss = figure.GetBelow<Animator>().FirstOrDefault();
    }

    void PlayRectImgBossMove(int seconds)
    {
        animBoss?.Play();
        transBoss.KillTweens();
        transBoss.LocalPosition = transBoss.LocalPosition with { X = BossIniX };
        transBoss.TweenLocalX(BossTargetX, seconds).With(Ease.Linear).Then(() => animBoss?.Stop());
    }

    void UpdateAnimRedFlashing(int state)
    {
        if (state == 1)
            animRedFlashing.Play();
        else
            animRedFlashing.Stop();
        cgRedFlashing.Alpha = state;
    }

    void SetCGBossAdvanceState(int state) => (cgBossAdvance.Alpha, cgBossAdvance.BlocksPointer) = (state, false);

    void ShowBossCountdown(int seconds) => txtBossCountdown.Value = $"{seconds}";

    /// <summary>On the battlefield the road would hide the boss's hit points, which the boss marches along instead.</summary>
    void Place(bool isTown)
    {
        rectBossAdvance.AnchoredPosition = isTown ? townPlace : townPlace + BattlefieldShift;
        road.IsActive = isTown;
    }

    void Hide()
    {
        SetCGBossAdvanceState(0);
        UpdateAnimRedFlashing(0);
    }
}
