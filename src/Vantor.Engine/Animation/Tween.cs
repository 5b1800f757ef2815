/*
 * Carries one value change through time by handing a progress figure to a callback on each step.
 * Advance guards Step, which moves the clock, eases the progress and calls apply. Once isOver is
 * set or the owner is destroyed, IsOver tells the list that holds the tween to drop it.
 */
namespace Vantor.Engine;

/// <summary>A change spread over time. It ends quietly, without its completion, when it is killed or its node is gone.</summary>
public sealed class Tween
{
    readonly float duration;
    readonly Action<float> apply;
    Ease ease = Ease.OutQuad;
    Action? completion;
    bool isYoyo;
    bool isOver;
    float time;

    internal Tween(Node owner, float duration, Action<float> apply) => (Owner, this.duration, this.apply) = (owner, duration, apply);

    public bool IsOver => isOver || Owner.IsDestroyed;

    internal Node Owner { get; }

    public Tween With(Ease easing)
    {
        ease = easing;
        return this;
    }

    /// <summary>There and back, without end.</summary>
    public Tween Yoyo()
    {
        isYoyo = true;
        return this;
    }

    public Tween Then(Action action)
    {
        completion += action;
        return this;
    }

    public void Kill() => isOver = true;

    internal void Advance(float seconds)
    {
        try
        {
            Step(seconds);
        }
        catch (Exception error)
        {
            // A throw from apply or a completion ends only this tween, so the caller's loop goes
            // on to the others.
            Kill();
            Log.Fault(error);
        }
    }

    void Step(float seconds)
    {
        if (isYoyo)
        {
            time = (time + seconds) % (2 * duration);
            // Progress rises, then falls: with duration 2, time 1 and time 3 both give 0.5.
            apply(ease.At(1 - Math.Abs(time / duration - 1)));
            return;
        }
        time += seconds;
        isOver = time >= duration;
        // The last step passes exactly 1, whatever the easing or overshoot. It also keeps a zero
        // duration from being divided by.
        apply(isOver ? 1 : ease.At(time / duration));
        if (isOver)
            completion?.Invoke();
    }
}
