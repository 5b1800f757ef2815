/*
 * Each flourish is a node with an animator and a canvas group; playing one hides the other, so the
 * two are not seen together.
 */
namespace Vantor.Kresta;

/// <summary>Plays one of two flourishes, "Success" and "Fail".</summary>
public sealed class ResultsLogic
{
    readonly Animator animSuccess, animFail;
    readonly CanvasGroup cgSuccess, cgFail;

    public ResultsLogic(Node parent)
    {
        (animSuccess, cgSuccess) = (parent.Bind<Animator>("Success"), parent.Bind<CanvasGroup>("Success"));
        (animFail, cgFail) = (parent.Bind<Animator>("Fail"), parent.Bind<CanvasGroup>("Fail"));
        // Neither is seen until it is played.
        cgSuccess.Alpha = cgFail.Alpha = 0;
    }

    public void PlaySuccess() => Play(animSuccess, cgSuccess, cgFail);

    public void PlayFail() => Play(animFail, cgFail, cgSuccess);

    static void Play(Animator animator, CanvasGroup shown, CanvasGroup hidden)
    {
        (hidden.Alpha, shown.Alpha) = (0, 1);
        // Both animators need a trigger of this name.
        animator.SetTrigger("play");
    }
}
