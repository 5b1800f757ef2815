namespace Bake.Audio;

/// <summary>A small hall: eight delay lines that feed one another and lose their treble on the way.</summary>
static class Reverb
{
    /// <summary>Primes, so that the echoes never line up.</summary>
    static readonly int[] Delays = [1123, 1381, 1657, 1913, 2243, 2551, 2903, 3259];

    static readonly int[] Diffusers = [149, 263, 419, 607];

    /// <param name="seconds">The time in which the echo falls by 60 dB.</param>
    public static void Add(float[][] channels, double amount, double seconds)
    {
        var input = Diffusers.Aggregate(Signal.HighPass(Sum(channels), 220), Diffuse);
        var lines = Array.ConvertAll(Delays, delay => new float[delay]);
        var losses = Array.ConvertAll(Delays, delay => Signal.Gain(-60.0 * delay / Signal.Samples(seconds)));
        var echoes = new float[lines.Length];
        for (var i = 0; i < input.Length; i++)
        {
            float total = 0;
            for (var n = 0; n < lines.Length; n++)
                total += echoes[n] = float.Lerp(echoes[n], lines[n][i % Delays[n]] * losses[n], 0.6f);

            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][i % Delays[n]] = input[i] + echoes[n] - total * 2 / lines.Length;
                channels[n % channels.Length][i] += echoes[n] * (float)amount / 2 * (n % 4 < 2 ? 1 : -1);
            }
        }
    }

    static float[] Sum(float[][] channels)
    {
        var sum = new float[channels[0].Length];
        foreach (var channel in channels)
            Signal.Add(channel, sum, 1f / channels.Length);
        return sum;
    }

    /// <summary>An all-pass filter: it smears a sharp attack without colouring it.</summary>
    static float[] Diffuse(float[] input, int delay)
    {
        const float feedback = 0.6f;
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++)
            output[i] = (i < delay ? 0 : input[i - delay] + feedback * output[i - delay]) - feedback * input[i];
        return output;
    }
}
