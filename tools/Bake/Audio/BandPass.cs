namespace Bake.Audio;

/// <summary>A state-variable filter, which stays stable while its centre sweeps.</summary>
sealed class BandPass
{
    double bandState;
    double lowState;

    /// <summary>Scaled so that white noise comes out about as strong wherever the band lies.</summary>
    public double Filter(double input, double centre, double width)
    {
        var g = Math.Tan(Math.PI * centre / Signal.Rate);
        var band = (bandState + g * (input - lowState)) / (1 + g * (g + width));
        bandState = 2 * band - bandState;
        lowState += 2 * g * band;
        return band * Math.Sqrt(width / g);
    }
}
