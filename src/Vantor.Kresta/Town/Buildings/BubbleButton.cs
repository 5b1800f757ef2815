namespace Vantor.Kresta;

/// <summary>A button that pops up over a building and goes again. It starts hidden.</summary>
public class BubbleButton
{
    static readonly Vector2 PulseScale = new(0.5f);

    readonly CanvasGroup group;
    readonly Animator animator;
    readonly GameActionButton button;

    public BubbleButton(Node building, string name, GameAction action)
    {
        button = building.BindButton(name, action);
        Node = button.Node;
        (group, animator) = (Node.Get<CanvasGroup>()!, Node.Get<Animator>()!);
        SetShown(false);
    }

    public Node Node { get; }
    public bool IsShown => animator.IsEnabled;

    public void SetShown(bool show)
    {
        Node.KillTweens();
        UIUtils.SetCGState(group, show);
        animator.IsEnabled = show;
        if (!show)
            return;
        animator.SetTrigger("Show");
    }

    /// <summary>As <see cref="SetShown"/>, but a button that is there already pulses.</summary>
    public void Offer(bool show)
    {
        if (!show || !IsShown)
        {
            SetShown(show);
            return;
        }
        Node.KillTweens();
        Node.TweenScale(PulseScale, 0.2f).Then(() => Node.TweenScale(Vector2.One, 0.1f));
    }
}
