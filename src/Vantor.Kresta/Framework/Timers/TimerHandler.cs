namespace Vantor.Kresta;

/// <summary>One timer. Its times are readings of the game clock, or counts of ticks.</summary>
sealed class TimerHandler
{
    public int Id;
    public float Interval;
    public double Delay; // the start
    public double ExeTime; // the next fire
    public double DealTime; // the last fire
    public bool UseFrame;
    public bool Repeat;
    public int RepeatCount; // fires to come
    public Action<float>? Method;
    public Action? ComplateMethod;

    public void Clear() => (Method, ComplateMethod) = (null, null);
}
