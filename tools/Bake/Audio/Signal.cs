/*
 * Converts seconds and decibels to sample counts and factors, and mixes, filters and measures
 * sample arrays at one fixed rate.
 */
namespace Bake.Audio;

static class Signal
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    /// <summary>
    /// Adds onto what target holds, which must be at least as long as source.
    /// </summary>
    public static void Add(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        for (var i = 0; i < source.Length; i++)
            target[i] += source[i] * gain;
    }

    public static float[] HighPass(float[] samples, double cutoff)
    {
        // A cutoff of 120 gives about 0.017, the part of the gap to each sample that low closes.
        var share = (float)(1 - Math.Exp(-Math.Tau * cutoff / Rate));
        float low = 0;
        return Array.ConvertAll(samples, sample => sample - (low += (sample - low) * share));
    }

    /// <summary>The RMS of the loudest stretch of that many seconds, with the bass counting less, as it does to the ear.</summary>
    public static float Loudness(float[] samples, double seconds)
    {
        var (weighted, window) = (HighPass(samples, 120), Samples(seconds));
        double energy = 0, most = 0;
        for (var i = 0; i < weighted.Length; i++)
        {
            energy += weighted[i] * weighted[i];
            // Once the window is full, the oldest square leaves as a new one enters.
            if (i >= window)
                energy -= weighted[i - window] * weighted[i - window];
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / window);
    }
}
