using System.Collections;
using Vantor.UI;

namespace Vantor.Kresta.Bench;

/// <summary>Plays inside the real executable, and tells a <see cref="ProbedGame"/> what it sees over standard output.</summary>
abstract class Probe : Script
{
    public const string Variable = "KRESTA_BENCH_PROBE";
    public const string Mark = "probe";
    public const string AtLogOn = "At the log-on screen";

    const float Patience = 60;

    protected override void OnStart() => Run(Start());

    protected abstract IEnumerator Play();

    protected static void Tell(string what, double value = 0) => Console.WriteLine($"{Mark}\t{what}\t{value}");

    /// <summary>
    /// Clicks a widget, whose path may start at any depth, as soon as the pointer can reach it, it has popped in and it would take
    /// the press.
    /// </summary>
    protected static IEnumerator Click(string path)
    {
        var deadline = Stage.Clock.Time + Patience;
        while (Reach(path) is null)
        {
            if (Stage.Clock.Time > deadline)
            {
                Log.Fault($"{path} is out of reach.");
                World.Current.RequestExit(1);
            }
            yield return Wait.Seconds(0.2f);
        }
        Stage.Input.PostButton(MouseButton.Primary, down: true, Reach(path)!.Value);
        Stage.Input.PostButton(MouseButton.Primary, down: false, Reach(path)!.Value);
        yield return Wait.Seconds(0.6f);
    }

    static Vector2? Reach(string path) => Stage.Scene.All().Select(node => node.Find(path)).OfType<UiRect>()
        .FirstOrDefault(widget => widget.IsLive && widget.Subtree().Contains(Stage.UI.HitTest(widget.ScreenBounds.Center)?.Node)
            && widget.GetAbove<AbstractActionButton>() is not { IsPoppingIn: true }
            && !Stage.UI.HoldOff.Refuses(widget.ScreenBounds.Center))
        ?.ScreenBounds.Center;

    IEnumerator Start()
    {
        while (Stage.Scene.Find("LogOnPanel") is null)
            yield return null;
        // It has been shown by the time that the next frame begins.
        yield return null;
        Tell(AtLogOn);
        yield return Play();
        World.Current.RequestExit(0);
    }
}
