/*
 * Steps a bare world frame by frame and compares what the timer callbacks added to fired with the
 * expected order. Tests register timers and then call Tick, which steps the host before it updates
 * the timer manager.
 */
namespace Vantor.Kresta.Tests;

public class TimerTests
{
    readonly List<string> fired = [];

    static TimerManager Timers => TimerManager.getInstance;

    /// <summary>
    /// Counts of 0 and -7 still fire once, and a negative delay keeps even done from running. The
    /// first firing comes after delay plus interval, so 2 + 0.5 gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, "1.0 2.0 3.0 done")]
    [InlineData(0.5, 2, 0, "2.5 done")]
    [InlineData(1, 0, -7, "1.0 done")]
    [InlineData(1, 0, TimerManager.Forever, "1.0 2.0 3.0 4.0")]
    [InlineData(1, -0.1, 1, "")]
    public void A_timer_fires_after_its_delay_and_each_interval(float interval, float delay, int count, string expected)
    {
        using var world = new BareWorld();
        var time = 0f;
        Timers.DoTimer(interval, delay, Fire, count, () => fired.Add("done"));

        Tick(world, frames: 135);

        Assert.Equal(expected, string.Join(' ', fired));

        // Summing elapsed turns the time since the last firing into the time since the start.
        void Fire(float elapsed) => fired.Add(FormattableString.Invariant($"{time += elapsed:0.0}"));
    }

    [Fact]
    public void A_frame_timer_counts_ticks()
    {
        using var world = new BareWorld();
        Tick(world, frames: 4);
        Timers.DoFrame(2, 3, ticks => fired.Add($"{ticks}"), 2, () => fired.Add("done"));

        Tick(world, frames: 7);

        // The 3 ticks of delay and 2 of interval make 5, and the next firing reports 2, so the 7
        // frames are just enough.
        Assert.Equal(["5", "2", "done"], fired);
    }

    [Fact]
    public void Callbacks_may_remove_and_restart_timers_without_disturbing_the_others()
    {
        using var world = new BareWorld();
        var first = Timers.DoTimer(0, 0, _ => fired.Add("first"), TimerManager.Forever);
        // Registered after first, so first still fires once in this frame before it is removed.
        Timers.DoTimer(0, 0, _ => Timers.Remove(first), 1);
        Timers.DoTimer(0, 0, Again, 1, () => Timers.DoTimer(0, 0, Again, 1));
        Timers.DoTimer(0, 0, _ => fired.Add("last"), 1);

        Tick(world, frames: 1);
        Assert.Equal(["first", "again", "last"], fired);
        Tick(world, frames: 3);

        Assert.Equal(["again"], fired[3..]);
        Assert.False(Timers.IsExists(Again));

        void Again(float elapsed) => fired.Add("again");
    }

    static void Tick(BareWorld world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Host.Step();
            Timers.Update();
        }
    }
}
