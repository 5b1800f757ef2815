/*
 * Plays one effect after a delay and checks that it shows, ends and returns to the manager for
 * reuse. The delay counts in seconds, or in frames of an animator's clip when the effect's update
 * is run by that animator.
 */
namespace Vantor.Kresta.Tests;

public class EffectTests
{
    const int SomeLook = 5001;

    [Theory]
    [InlineData(false, 1, 1)] // seconds
    [InlineData(true, 15, 0.5f)] // frames of the timer's clip
    public void An_effect_waits_unseen_for_its_delay_plays_for_its_time_and_is_used_again(bool timed, int delay, float seconds)
    {
        using var battle = new TestBattle();
        var effects = EffectManager.getInstance;
        var timer = battle.Build(TestBattle.Archer, 2, 5).GameObj!.GetBelow<Animator>().First();
        timer.Scatter = false;
        timer.Play();
        var effect = effects.PlayEffect(SomeLook, Vector3.Zero, sustain: 1, delay, timer)!;
        if (timed)
            timer.Run(effect.OnUpdate());

        // The waits straddle the delay: 15 frames are 0.5 s, so it is unseen at 0.4, live at 0.6
        // and over at 1.6.
        battle.Wait(seconds - 0.1f);
        Assert.False(effect.EffectObj!.IsLive);
        battle.Wait(0.2f);
        Assert.True(effect.EffectObj.IsLive);
        battle.Wait(1);

        Assert.Empty(effects.Live);
        // Asked for first, so that the ended effect is seen not to serve as a bullet.
        Assert.IsType<ButtleEffect>(effects.CreteBulletEffect(SomeLook));
        Assert.Same(effect, effects.CreteEffect(SomeLook));
    }
}
