namespace Bake.Audio;

/// <summary>A sum of sine waves and a band of noise that all follow the note's pitch. Times are seconds.</summary>
sealed record Instrument(params Instrument.Partial[] Partials)
{
    const double VibratoRate = 5.2;
    const double VibratoOnset = 0.45;
    const double HighestPartial = 14000;

    public double Attack { get; init; } = 0.003;

    /// <summary>How long the sound takes to die once the note has ended.</summary>
    public double Release { get; init; } = 0.1;

    /// <summary>How much later each higher partial arrives, as a share of the attack: the swell of brass.</summary>
    public double Bloom { get; init; }

    /// <summary>In semitones. It sets in gradually, so short notes stay straight.</summary>
    public double Vibrato { get; init; }

    /// <summary>The note starts this many semitones off and settles within <c>Time</c>, as a drum skin does.</summary>
    public (double Semitones, double Time) Bend { get; init; } = (0, 1);

    /// <summary>The delay from each note of a chord to the next.</summary>
    public double Strum { get; init; }

    public Partial? Noise { get; init; }

    /// <summary>The width of the noise band over its centre frequency.</summary>
    public double NoiseWidth { get; init; } = 1;

    public float[] Play(int pitch, int endPitch, double length)
    {
        var samples = new float[Signal.Samples(length + Release)];
        var top = Harmony.Frequency(Math.Max(pitch, endPitch));
        var audible = Array.FindAll(Partials, partial => partial.Ratio * top < HighestPartial);
        var (random, band) = (new Random(pitch), new BandPass());
        double phase = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Signal.Rate;
            var frequency = Harmony.Frequency(double.Lerp(pitch, endPitch, Math.Min(time / length, 1)) + Waver(time));
            phase += Math.Tau * frequency / Signal.Rate;

            double sum = 0;
            foreach (var partial in audible)
                sum += Envelope(partial, time) * Math.Sin(partial.Ratio * phase);
            if (Noise is { } noise)
            {
                var centre = Math.Min(noise.Ratio * frequency, HighestPartial);
                sum += Envelope(noise, time) * band.Filter(random.NextDouble() * 2 - 1, centre, NoiseWidth);
            }

            var remaining = Math.Min(1, 1 - (time - length) / Release);
            samples[i] = (float)(sum * remaining * remaining * remaining);
        }

        return samples;
    }

    double Waver(double time) =>
        Bend.Semitones * Math.Exp(-time / Bend.Time) + Vibrato * Ease(time / VibratoOnset) * Math.Sin(Math.Tau * VibratoRate * time);

    double Envelope(Partial partial, double time) =>
        partial.Gain * Ease(time / (Attack * (1 + Bloom * (partial.Ratio - 1)))) * Math.Exp(-time / partial.Decay);

    static double Ease(double x) => x >= 1 ? 1 : x * x * (3 - 2 * x);

    /// <param name="Ratio">Its frequency over the note's.</param>
    /// <param name="Decay">The time in which it falls to about a third.</param>
    public readonly record struct Partial(double Ratio, double Gain, double Decay);
}
