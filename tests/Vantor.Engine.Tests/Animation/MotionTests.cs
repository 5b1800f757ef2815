/*
 * Tests routines, tweens and animator clips by moving the headless host's clock forward and
 * looking at nodes, faults and a shared log. Callbacks add a word to the log when they run, so its
 * content and order show what ran, how often and when. xUnit makes a new instance for each test,
 * so the log starts empty.
 */
using System.Collections;

namespace Vantor.Engine.Tests;

public class MotionTests : EngineTest
{
    readonly List<string> log = [];

    /// <summary>
    /// The inner wait lasts one second. After 0.9 s just the first step has run; at 1.05 s the wait
    /// is over, and the outer routine goes on after it without another delay.
    /// </summary>
    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_goes_on_after_an_inner_one()
    {
        new Node("node").Add<Runner>().Run(Steps());
        Host.Wait(0.9f);
        Assert.Equal(["start"], log);
        Host.Wait(0.15f);
        Assert.Equal(["start", "inner", "end"], log);

        IEnumerator Steps()
        {
            log.Add("start");
            // Yielding another routine makes this one pause until that one has ended, so "inner"
            // comes before "end".
            yield return Wait.Then(1, () => log.Add("inner"));
            log.Add("end");
        }
    }

    [Fact]
    public void A_tween_ends_exactly_on_its_target_and_completes_once()
    {
        var node = new Node("node");
        // OutBack overshoots before it settles, so the last step must set the target itself: a
        // value that is merely close would not print as 7. Running on to one second shows that
        // Then is not called again.
        node.TweenLocalX(7, 0.25f).With(Ease.OutBack).Then(() => log.Add($"at {node.LocalPosition.X}"));

        Host.Wait(1);

        Assert.Equal(["at 7"], log);
    }

    [Fact]
    public void Routines_and_tweens_end_quietly_with_a_node_above_theirs()
    {
        var node = new Node("child", new Node("parent"));
        // Both tweens last 0.5 s, so the child's would complete just as the parent is destroyed,
        // and the routine's wait ends later, at 0.7 s. Neither may call back once the parent is
        // gone.
        node.Parent!.TweenLocalX(1, 0.5f).Then(node.Parent!.Destroy);
        node.TweenLocalX(1, 0.5f).Then(() => log.Add("tween"));
        node.Add<Runner>().Run(Wait.Then(0.7f, () => log.Add("routine")));

        Host.Wait(1);

        Assert.Empty(log);
    }

    [Fact]
    public void A_routine_or_tween_that_throws_is_reported_once_and_the_others_go_on()
    {
        var node = new Node("node");
        node.Add<Runner>().Run(Wait.Then(0, () => throw new InvalidOperationException()));
        // This tween lasts a second and would throw in both steps below if it were not stopped
        // after its first fault.
        node.Tween(0, 1, 1, _ => throw new InvalidOperationException());
        node.TweenLocalX(1, 0.15f);

        Host.World.Step(0.1f);
        Host.World.Step(0.1f);

        // Two faults after two steps mean one from the routine and one from the tween. The healthy
        // tween needs 0.15 s and has reached 1 after 0.2 s.
        Assert.Equal((2, 1), (Host.TakeFaults().Length, node.LocalPosition.X));
    }

    /// <summary>
    /// Keys are relative to the rest pose: positions are added to it and scales multiply it. The
    /// body rests at y 2 with scale 2.
    /// </summary>
    [Fact]
    public void Clips_move_from_the_rest_pose_hand_over_to_the_next_and_leave_nothing_behind()
    {
        var animator = Build("""
            <Animator>
              <Node name="body" pos="1 2" scale="2"/>
              <Clip name="Jump" length="1" next="Idle"><Track path="body" property="y" keys="0:0 1:4" ease="Linear"/></Clip>
              <Clip name="Idle" length="1" loop="true"><Track path="body" property="scale" keys="0:1 1:3" ease="Linear"/></Clip>
            </Animator>
            """).Get<Animator>()!;
        var body = animator.Node.Find("body")!;

        animator.SetTrigger("Jump");
        // Fifteen steps are half a second, half of Jump: the key is at 2, and the rest pose's 2
        // makes 4.
        Host.Step(15);
        Assert.Equal(4, body.LocalPosition.Y, 0.01f);

        Host.WaitUntil(() => animator.ClipName == "Idle", seconds: 0.6f);
        // Forty-five steps are one and a half rounds of the looping Idle, so its key is at 2 and
        // the scale at 2 * 2 = 4. The height is back at 2, since Jump must not leave its offset
        // behind.
        Host.Step(45);
        Assert.Equal(2, body.LocalPosition.Y, 0.01f);
        Assert.Equal(4, body.LocalScale.X, 0.01f);

        // An unknown clip is reported as a fault and does not throw into the caller.
        animator.Play("Dance");
        Assert.Contains("no clip 'Dance'", Assert.Single(Host.TakeFaults()));
    }

    /// <summary>
    /// Adds nothing to Script; the tests just need a component to run routines on.
    /// </summary>
    sealed class Runner : Script;
}
