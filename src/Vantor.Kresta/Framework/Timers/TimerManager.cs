namespace Vantor.Kresta;

/// <summary>Callbacks on game time. A timer fires at most once a tick, and a callback has at most one timer.</summary>
public sealed class TimerManager : SingletonX<TimerManager>
{
    public const int Forever = -1;
    public const int Refused = -1;

    readonly List<TimerHandler> _Handlers = [];
    int _IdCode, _CurrFrame;

    /// <summary>The next timer that the running tick visits; kept right when callbacks remove timers.</summary>
    int next;

    /// <summary>The first fire comes after <paramref name="delay"/> and one interval more; each is told the time since the last.</summary>
    /// <returns>The timer's id, or <see cref="Refused"/>.</returns>
    public int DoTimer(float interval, float delay, Action<float>? method, int repeatCount, Action? completion = null) =>
        Create(useFrame: false, interval, delay, method, repeatCount, completion);

    /// <summary>As <see cref="DoTimer"/>, with ticks in place of seconds.</summary>
    public int DoFrame(float interval, float delay, Action<float>? method, int repeatCount, Action? completion = null) =>
        Create(useFrame: true, interval, delay, method, repeatCount, completion);

    public bool Remove(int id) => RemoveAt(_Handlers.FindIndex(timer => timer.Id == id));

    public bool Remove(Action<float> method) => RemoveAt(_Handlers.FindIndex(timer => timer.Method == method));

    public bool IsExists(int id) => _Handlers.Exists(timer => timer.Id == id);

    public bool IsExists(Action<float> method) => _Handlers.Exists(timer => timer.Method == method);

    public void Clear()
    {
        while (_Handlers.Count > 0)
            RemoveAt(_Handlers.Count - 1);
    }

    public override void Dispose() => Clear();

    public void Update()
    {
        _CurrFrame++;
        for (next = 0; next < _Handlers.Count;)
        {
            var timer = _Handlers[next++];
            var now = Now(timer.UseFrame);
            if (now > timer.Delay && now >= timer.ExeTime)
                Fire(timer, now);
        }
    }

    double Now(bool useFrame) => useFrame ? _CurrFrame : Stage.Clock.Time;

    int Create(bool useFrame, float interval, float delay, Action<float>? method, int repeatCount, Action? completion)
    {
        if (delay < 0 || method is null)
            return Refused;
        Remove(method);
        var now = Now(useFrame);
        _Handlers.Add(new()
        {
            Id = ++_IdCode,
            Interval = interval,
            Delay = now + delay,
            ExeTime = now + delay + interval,
            DealTime = now,
            UseFrame = useFrame,
            Repeat = repeatCount == Forever,
            RepeatCount = repeatCount,
            Method = method,
            ComplateMethod = completion,
        });
        return _IdCode;
    }

    void Fire(TimerHandler timer, double now)
    {
        var elapsed = (float)(now - timer.DealTime);
        timer.DealTime = now;
        timer.ExeTime += timer.Interval;
        var isLast = !timer.Repeat && timer.RepeatCount-- <= 1;
        try
        {
            timer.Method!(elapsed);
            if (isLast)
                timer.ComplateMethod?.Invoke();
        }
        finally
        {
            if (isLast)
                RemoveAt(_Handlers.IndexOf(timer));
        }
    }

    bool RemoveAt(int index)
    {
        if (index < 0)
            return false;
        _Handlers[index].Clear();
        _Handlers.RemoveAt(index);
        if (index < next)
            next--;
        return true;
    }
}
