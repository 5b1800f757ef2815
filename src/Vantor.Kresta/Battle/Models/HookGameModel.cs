/*
 * Runs one timer from the first hook monster row between Ini and Destory; the sealed models differ
 * only in the type they register under.
 */
namespace Vantor.Kresta;

/// <summary>Spawns one kind of monster on a timer, and knows no waves.</summary>
public abstract class SpawnerGameModel(GameModelType type) : BaseGameModel(type)
{
    int TimerHandle = -1;

    public override void Ini()
    {
        // An empty table starts no timer, and TimerHandle stays -1.
        if (HookMonsterConfigMgr.m_ins.List_Datas is [var row, ..])
            TimerHandle = TimerManager.getInstance.DoTimer(row.Interval, row.Delay, _ => MonsterGroup.Spawn(row.Monster), row.Repeat);
    }

    public override void Destory()
    {
        TimerManager.getInstance.Remove(TimerHandle);
        TimerHandle = -1;
    }
}

public sealed class HookGameModel() : SpawnerGameModel(GameModelType.Hook);

public sealed class SGameHookModel() : SpawnerGameModel(GameModelType.SGHook);
