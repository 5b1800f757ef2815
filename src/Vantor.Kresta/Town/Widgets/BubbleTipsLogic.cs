/*
 * Restarts a single tip on each U_BubbleTips event: the text is set, the panel is widened to fit,
 * and after a hold it rises and fades at the same time.
 */
namespace Vantor.Kresta;

/// <summary>Shows the latest short message from any screen, and lets it rise and fade.</summary>
public sealed class BubbleTipsLogic
{
    const float Duration = 1, EndTime = 0.5f;
    const float TargetY = 50;
    const float Padding = 72;

    readonly Subscriptions subscriptions = new();
    readonly CanvasGroup CG_Tips;
    readonly UiRect BubbleTips;
    readonly Text Txt_BubbleTips, Txt_Tips;

    public BubbleTipsLogic(Node parent)
    {
        CG_Tips = parent.Get<CanvasGroup>()!;
        BubbleTips = parent.Bind<UiRect>("BubbleTips");
        Txt_BubbleTips = parent.Bind<Text>("txt_BubbleTips");
        Txt_Tips = parent.Bind<Text>("txt_tips");
        UIUtils.SetCGState(CG_Tips, false);
        subscriptions.On<string>(GameEventID.U_BubbleTips, SetBubbleTips);
    }

    public void OnDestroy() => subscriptions.Clear();

    public void KillTween()
    {
        CG_Tips.Node.KillTweens();
        BubbleTips.KillTweens();
    }

    void SetBubbleTips(string text)
    {
        // Without this, the running fade of an earlier message would carry on and take the new one
        // with it.
        KillTween();
        Txt_BubbleTips.Value = Txt_Tips.Value = text;
        // Measured after the text is set, so that it fits this message: a preferred width of 200
        // gives 272.
        BubbleTips.Size = BubbleTips.Size with { X = Txt_Tips.PreferredWidth + Padding };
        BubbleTips.LocalPosition = default;
        CG_Tips.Alpha = 1;
        // Going from 1 to 1 changes nothing on screen; it serves as the one-second hold before the
        // half-second fade and rise.
        CG_Tips.TweenAlpha(1, Duration).Then(() =>
        {
            CG_Tips.TweenAlpha(0, EndTime);
            BubbleTips.TweenLocalY(TargetY, EndTime);
        });
    }
}
