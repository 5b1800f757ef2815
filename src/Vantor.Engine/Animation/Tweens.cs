/*
 * Holds the running tweens and offers extension methods that start them on nodes, rects and canvas
 * groups. Each extension wraps its setter in an interpolation from 0 to 1 and passes it to Start
 * on the current world's list. Update then steps the list once per call and clears out what has
 * ended. Nothing is applied at the start, so With, Yoyo and Then can still be chained before the
 * first step.
 */
namespace Vantor.Engine;

public sealed class Tweens
{
    readonly List<Tween> running = [];

    internal Tween Start(Node owner, float duration, Action<float> apply)
    {
        running.Add(new(owner, duration, apply));
        return running[^1];
    }

    /// <summary>
    /// Only marks the tweens and leaves the list as it is, so a callback may call this while Update
    /// is walking it. Update skips the marked ones and removes them at its end.
    /// </summary>
    internal void Kill(Node owner)
    {
        foreach (var tween in running)
            if (tween.Owner == owner)
                tween.Kill();
    }

    internal void Update(float seconds)
    {
        // One that a completion starts takes its first step in the next frame.
        for (int i = 0, count = running.Count; i < count; i++)
            if (!running[i].IsOver)
                running[i].Advance(seconds);
        running.RemoveAll(static tween => tween.IsOver);
    }
}

public static class Tweening
{
    /// <summary>
    /// From 10 to 20, a progress of 0.25 sets 12.5.
    /// </summary>
    public static Tween Tween(this Node owner, float from, float to, float seconds, Action<float> set) =>
        World.Current.Tweens.Start(owner, seconds, t => set(float.Lerp(from, to, t)));

    public static Tween Tween(this Node owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        World.Current.Tweens.Start(owner, seconds, t => set(Vector3.Lerp(from, to, t)));

    public static Tween TweenLocalPosition(this Node node, Vector3 to, float seconds) =>
        node.Tween(node.LocalPosition, to, seconds, value => node.LocalPosition = value);

    /// <summary>
    /// The start is read once, here, but each step rewrites only X of the position as it then
    /// stands, so a tween of Y can run beside it.
    /// </summary>
    public static Tween TweenLocalX(this Node node, float to, float seconds) =>
        node.Tween(node.LocalPosition.X, to, seconds, x => node.LocalPosition = node.LocalPosition with { X = x });

    public static Tween TweenLocalY(this Node node, float to, float seconds) =>
        node.Tween(node.LocalPosition.Y, to, seconds, y => node.LocalPosition = node.LocalPosition with { Y = y });

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) =>
        node.Tween(node.LocalScale.WithZ(), to.WithZ(), seconds, value => node.LocalScale = value.XY());

    public static Tween TweenAnchoredPosition(this UiRect rect, Vector2 to, float seconds) =>
        rect.Tween(rect.AnchoredPosition.WithZ(), to.WithZ(), seconds, value => rect.AnchoredPosition = value.XY());

    /// <summary>
    /// The group's node is the owner, so KillTweens on that node stops this too.
    /// </summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        group.Node.Tween(group.Alpha, to, seconds, alpha => group.Alpha = alpha);

    public static void KillTweens(this Node node) => World.Current.Tweens.Kill(node);
}
