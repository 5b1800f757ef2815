namespace Vantor.Kresta;

/// <param name="BossState">1 when a countdown starts.</param>
/// <param name="BossCountdown">Its length in seconds.</param>
public readonly record struct BossBefallData(int BossState, int BossCountdown);

/// <summary>While a boss call counts down: a flashing frame, the seconds left and the boss on its way.</summary>
public sealed class BossBefallLogic
{
    const float BossIniX = -100, BossTargetX = 50;
    const float BattlefieldShift = 60;

    readonly Subscriptions subscriptions = new();
    readonly Animator animRedFlashing, animBoss;
    readonly CanvasGroup cgRedFlashing, cgBossAdvance;
    readonly UiRect rectBossAdvance;
    readonly Text txtBossCountdown;

    public BossBefallLogic(Node parent)
    {
        (animRedFlashing, cgRedFlashing) = (parent.Bind<Animator>("RedFlashing"), parent.Bind<CanvasGroup>("RedFlashing"));
        (rectBossAdvance, cgBossAdvance) = (parent.Bind<UiRect>("BossAdvance"), parent.Bind<CanvasGroup>("BossAdvance"));
        txtBossCountdown = rectBossAdvance.Bind<Text>("txtBossCountdown");
        animBoss = rectBossAdvance.Bind<Animator>("boss");
        subscriptions
            .On(GameEventID.G_CallBossComplete, Hide)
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
        cgRedFlashing.Alpha = cgBossAdvance.Alpha = 1;
        animRedFlashing.Play();
        animBoss.Play();
        var boss = animBoss.Node;
        boss.KillTweens();
        boss.LocalPosition = boss.LocalPosition with { X = BossIniX };
        boss.TweenLocalX(BossTargetX, data.BossCountdown).With(Ease.Linear).Then(animBoss.Stop);
    }

    void ShowBossCountdown(int seconds) => txtBossCountdown.Value = $"{seconds}";

    void Place(bool isTown) =>
        rectBossAdvance.AnchoredPosition = rectBossAdvance.AnchoredPosition with { X = isTown ? 0 : BattlefieldShift };

    void Hide()
    {
        animRedFlashing.Stop();
        cgRedFlashing.Alpha = cgBossAdvance.Alpha = 0;
    }
}
