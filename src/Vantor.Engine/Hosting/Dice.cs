namespace Vantor.Engine;

public sealed class Dice(Random source)
{
    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; equal bounds give that bound.</summary>
    public int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    public float Range(float min, float max) => min + source.NextSingle() * (max - min);

    public float Range(Vector2 bounds) => Range(bounds.X, bounds.Y);
}
