/*
 * Defines each instrument as data: sine partials, an optional noise band and the envelope settings
 * that Instrument.Play works from. Harmonics lists gains by hand, Plucked computes them from where
 * a string is struck, and Doubled thickens a set with detuned copies. Bells and drums spell out
 * their partials, often at ratios that are not whole numbers, while instruments without partials
 * sound through their noise alone.
 */
using Partial = Bake.Audio.Instrument.Partial;

namespace Bake.Audio;

/// <summary>The instruments that a score may name.</summary>
static class Orchestra
{
    /// <summary>
    /// A decay in seconds so long that a note hardly fades while it lasts: after one second it
    /// still has exp(-1/6), about 85 percent, of its level. The release then ends it.
    /// </summary>
    const double Held = 6;

    /// <summary>
    /// The keys are matched exactly, case included. Clips on several threads share these instances,
    /// which works because Play keeps its state in locals and a voice that changes its release gets
    /// a copy.
    /// </summary>
    public static readonly Dictionary<string, Instrument> Instruments = new()
    {
        ["harp"] = new(Plucked(at: 0.3, rolloff: 1.6, decay: 0.9)) { Release = 1.2, Strum = 0.02 },
        ["lute"] = new(Plucked(at: 0.16, rolloff: 1.25, decay: 0.45)) { Release = 0.25, Strum = 0.011, Noise = new(8, 0.08, 0.008) },
        ["bass"] = new(Plucked(at: 0.22, rolloff: 1.75, decay: 1.1)) { Attack = 0.008, Release = 0.14 },

        ["flute"] = new(Harmonics(2.5, 1, 0.3, 0.13, 0.04, 0.018))
        {
            Attack = 0.05,
            Release = 0.18,
            Vibrato = 0.13,
            Bend = (-0.25, 0.025),
            Noise = new(2, 0.035, 0.5),
            NoiseWidth = 0.4,
        },
        ["reed"] = new(Harmonics(3, 1, 0.08, 0.42, 0.07, 0.17, 0.03, 0.05)) { Attack = 0.04, Bloom = 0.1, Release = 0.16, Vibrato = 0.07 },
        ["horn"] = new(Doubled(Harmonics(1.8, 1, 0.72, 0.48, 0.3, 0.18, 0.1, 0.055, 0.03), cents: 5))
        {
            // With the bloom below, the first harmonic takes 0.024 s to arrive and the eighth
            // 0.024 * (1 + 0.35 * 7), about 0.083 s, so the tone brightens as it starts.
            Attack = 0.024,
            Bloom = 0.35,
            Release = 0.14,
            Vibrato = 0.07,
            Bend = (-0.4, 0.02),
        },
        ["pad"] = new(Doubled(Harmonics(Held, 1, 0.42, 0.22, 0.12, 0.07, 0.04, 0.02), cents: 7))
        {
            // A note shorter than this is still swelling when its release begins. The seventh
            // harmonic takes 0.35 * (1 + 0.2 * 6) = 0.77 s.
            Attack = 0.35,
            Bloom = 0.2,
            Release = 0.8,
            Vibrato = 0.04,
        },

        ["bell"] = new(new(1, 1, 0.7), new(2, 0.22, 0.35), new(3, 0.09, 0.2), new(4.2, 0.1, 0.07), new(5.4, 0.05, 0.04)) { Release = 1.4 },
        ["marimba"] = new(new(1, 1, 0.24), new(4, 0.25, 0.05), new(9.9, 0.05, 0.015)) { Attack = 0.002, Release = 0.5 },
        ["metal"] = new(new(1, 1, 0.16), new(1.51, 0.3, 0.1), new(2.76, 0.4, 0.07), new(4.07, 0.15, 0.04))
        {
            Attack = 0.001,
            Release = 0.3,
        },
        ["block"] = new(new(1, 1, 0.022), new(2.4, 0.3, 0.01)) { Attack = 0.001, Noise = new(3, 0.2, 0.004) },

        ["kick"] = new(new(1, 1, 0.09), new(2, 0.2, 0.04))
        {
            Attack = 0.002,
            Release = 0.2,
            Bend = (16, 0.02),
            Noise = new(14, 0.08, 0.008),
        },
        ["drum"] = new(new(1, 1, 0.15), new(1.59, 0.35, 0.07), new(2.14, 0.2, 0.045))
        {
            Attack = 0.002,
            Release = 0.35,
            Bend = (4, 0.03),
            Noise = new(6, 0.2, 0.015),
        },
        ["snare"] = new(new(1, 0.8, 0.04), new(1.7, 0.3, 0.03))
        {
            Attack = 0.001,
            Release = 0.2,
            Bend = (3, 0.015),
            Noise = new(14, 0.7, 0.06),
        },
        ["shaker"] = new() { Attack = 0.012, Noise = new(1, 1, 0.03), NoiseWidth = 0.45 },
        ["cymbal"] = new() { Attack = 0.004, Release = 1.6, Noise = new(1, 1, 0.55), NoiseWidth = 0.7 },

        ["tone"] = new(Harmonics(Held, 1, 0.14, 0.05)) { Attack = 0.005, Release = 0.06 },
        ["whoosh"] = new() { Attack = 0.035, Release = 0.09, Noise = new(1, 1, Held), NoiseWidth = 0.3 },
        ["burst"] = new() { Attack = 0.002, Release = 0.15, Noise = new(1, 1, 0.06), NoiseWidth = 0.7 },
    };

    /// <summary>
    /// The place in the list sets the ratio: the first gain belongs to the note's own frequency,
    /// the second to twice that. A gain of zero would keep the place of a harmonic that is to be
    /// silent.
    /// </summary>
    static Partial[] Harmonics(double decay, params double[] gains) => [.. gains.Select((gain, i) => new Partial(i + 1, gain, decay))];

    /// <summary>A string lacks the harmonics that have a node where it is plucked, and loses the high ones first.</summary>
    static Partial[] Plucked(double at, double rolloff, double decay) =>
    [
        .. Enumerable.Range(1, 14).Select(n => new Partial(n, Math.Sin(n * Math.PI * at) / Math.Pow(n, rolloff), decay / Math.Pow(n, 0.8))),
    ];

    /// <summary>Adds a quieter player on either side of the pitch.</summary>
    static Partial[] Doubled(Partial[] partials, double cents) =>
    [
        .. partials,
        .. from partial in partials
           from detune in new[] { -cents, 0.7 * cents }
           select partial with { Ratio = partial.Ratio * Math.Pow(2, detune / 1200), Gain = partial.Gain * 0.25 },
    ];
}
