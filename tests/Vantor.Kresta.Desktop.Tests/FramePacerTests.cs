/*
 * Feeds FramePacer a series of times at 10 frames a second and checks the wait and length it gives
 * for each.
 */
namespace Vantor.Kresta.Desktop.Tests;

public class FramePacerTests
{
    [Fact]
    public void Frames_are_even_through_jitter_and_a_stall_is_not_raced_after()
    {
        // The frame at 0.22 keeps to the beat of 0.2, so the next waits until 0.3. After the stall
        // the beat restarts at 2.3.
        var pacer = new FramePacer();
        (double Now, double Wait, float Length)[] frames =
            [(0.03, 0.07, 0.1f), (0.22, 0, 0.1f), (0.25, 0.05, 0.1f), (2.3, 0, 2), (2.31, 0.09, 0.1f)];

        foreach (var frame in frames)
        {
            var (wait, length) = pacer.Next(frame.Now, frameRate: 10);
            Assert.Equal(frame.Wait, wait, 1e-6);
            Assert.Equal(frame.Length, length);
        }
    }
}
