namespace Vantor.Engine;

public sealed class Clock(IWallClock wall)
{
    public const float FixedStep = 0.02f;

    /// <summary>A stall counts for no more than this, so that it does not jump the game.</summary>
    public const float LongestFrame = 0.1f;

    double elapsed;
    float fixedTimeDue;

    /// <summary>Seconds of game time since the start. A double, because a float loses whole frames within days.</summary>
    public double Time => elapsed;

    /// <summary>The length of the step that is running: the frame's, or <see cref="FixedStep"/> inside a fixed step.</summary>
    public float DeltaTime { get; internal set; }

    public long Frame { get; private set; }
    public int TargetFrameRate { get; set; } = 30;

    public DateTime UtcNow => wall.UtcNow;
    public TimeZoneInfo TimeZone => wall.TimeZone;
    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone);

    /// <returns>The number of fixed steps that have come due.</returns>
    internal int BeginFrame(float seconds)
    {
        DeltaTime = Math.Min(seconds, LongestFrame);
        elapsed += DeltaTime;
        Frame++;
        fixedTimeDue += DeltaTime;
        var steps = (int)(fixedTimeDue / FixedStep);
        fixedTimeDue -= steps * FixedStep;
        return steps;
    }
}
