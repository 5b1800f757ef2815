namespace Vantor.Kresta.Desktop;

/// <summary>Keeps frames on a steady beat. All times are in seconds.</summary>
sealed class FramePacer
{
    double beat;

    /// <summary>How long to wait before the next frame, and how much time that frame stands for.</summary>
    public (double Wait, float Length) Next(double now, int frameRate)
    {
        var period = 1.0 / Math.Max(frameRate, 1);
        // A little lateness is made up by the next wait, so that motion stays even; more than that starts a new beat.
        var length = now - beat > period * 1.5 ? now - beat : period;
        beat += length;
        return (Math.Max(beat - now, 0), (float)length);
    }
}
