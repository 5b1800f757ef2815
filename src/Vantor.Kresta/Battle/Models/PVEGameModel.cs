namespace Vantor.Kresta;

/// <summary>Plays each row of the wave script as a wave of its own, once, with a kind drawn from the row's monster type.</summary>
public sealed class PVEGameModel() : BaseGameModel(GameModelType.PVE)
{
    readonly Subscriptions subscriptions = new();
    readonly MonsterGroup MonsterGroup = new();
    readonly RandomMonsters RandomMonsters = new();
    int WaveAllCount;

    public int WaveIndex { get; private set; }

    public override void Ini()
    {
        (WaveIndex, WaveAllCount) = (0, PVEMgr.m_ins.List_Datas.Count - 1);
        subscriptions.On(GameEventID.GL_MonsetAllMiss, NextWave);
        NextWave();
    }

    public override void Destory()
    {
        subscriptions.Clear();
        MonsterGroup.Destory();
    }

    public void NextWave()
    {
        if (WaveIndex > WaveAllCount)
            return;
        MonsterGroup.Destory();
        RandomMonsters.Ini();
        MonsterGroup.CreateMonsters(WaveIndex, RandomMonsters);
        GameEventManager.UpdateWaveEvent(WaveIndex++, WaveAllCount);
    }
}
