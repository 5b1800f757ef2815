/*
 * Drives waves by timers: NextWave spawns one, the subclass calls Pause when it judges the wave
 * over, and the pause's timer calls NextWave again. Ini resets the count and wave type before
 * Begin, where the subclass may already start the first wave. The wave timer and the displayed
 * countdown are removed together, before each new pause and on Destory.
 */
namespace Vantor.Kresta;

/// <summary>Waves of drawn monsters without end, and a counted-down pause between them.</summary>
public abstract class WaveGameModel(GameModelType type) : BaseGameModel(type)
{
    const int NoTimer = -1;

    int TimerHander = NoTimer;
    int WaitingTimeHandler = NoTimer;
    int WaitTime;

    /// <summary>The waves begun in this battle, without those of bosses.</summary>
    public int WaveIndex { get; private set; }

    public MonsterGroup MonsterGroup { get; } = new();
    public RandomMonsters RandomMonsters { get; } = new();
    public int RefTimer => TimerHander;
    public int GetWaveInde => WaveIndex;
    public virtual int GetBossIndex => WaveIndex;
    protected Subscriptions Subscriptions { get; } = new();

    public override void Ini()
    {
        WaveIndex = 0;
        MonsterGroup.CreateType = MonsterGroup.NextCreateType = GamePlayUtils.OrdinaryType;
        MonsterGroup.IniWaveConfig(GamePlayUtils.OrdinaryType);
        Subscriptions.On(GameEventID.GL_RESATRTWAVE, RestartWave);
        Begin();
        PlayerHP = Settings.HP;
    }

    public override void Destory()
    {
        Subscriptions.Clear();
        MonsterGroup.Destory();
        DestoryTimer();
    }

    public virtual void NextWave()
    {
        // Asked before NextGroup moves the group on; a boss wave leaves the count as it is.
        if (!MonsterGroup.IsBossStage())
            WaveIndex++;
        RandomMonsters.Ini();
        MonsterGroup.Destory();
        MonsterGroup.NextGroup();
        MonsterGroup.CreateWaveMonsters(RandomMonsters);
        UpdateWaveInf();
    }

    public void UpdateWaveInf() => GameEventManager.UpdateWaveEvent(WaveIndex, WaveIndex + 1);

    public void DestoryTimer()
    {
        TimerManager.getInstance.Remove(TimerHander);
        TimerManager.getInstance.Remove(WaitingTimeHandler);
        TimerHander = WaitingTimeHandler = NoTimer;
    }

    /// <summary>Subscribes the model's own listeners and sets the first wave going.</summary>
    protected abstract void Begin();

    protected void Pause(int seconds)
    {
        // Must come first: it removes both old timers, and would take the new countdown with them
        // if it ran later.
        StartWaveAfter(seconds);
        // With 3 seconds, the three ticks show 2, 1 and 0.
        WaitTime = seconds - 1;
        WaitingTimeHandler = TimerManager.getInstance.DoTimer(1, 0, _ => ShowWaitTime(WaitTime--), seconds, () => ShowWaitTime(0));
    }

    protected static void ShowWaitTime(int seconds) => GameEventManager.ShowWaitTimeEvent(seconds, isBoss: false);

    void StartWaveAfter(int seconds)
    {
        DestoryTimer();
        TimerHander = TimerManager.getInstance.DoTimer(0, seconds, _ => NextWave(), 1);
    }

    void RestartWave()
    {
        // NextWave adds one again outside a boss stage, so wave 5 drops to 4 and restarts as 5.
        WaveIndex--;
        StartWaveAfter(0);
    }
}
