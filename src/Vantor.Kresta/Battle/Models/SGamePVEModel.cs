namespace Vantor.Kresta;

/// <summary>Waves without bosses or a count of kills: one is over whenever the field is empty.</summary>
public sealed class SGamePVEModel() : WaveGameModel(GameModelType.SGPVE)
{
    public void DelayNextWave() => Pause(Settings.WaitWavetTime);

    protected override void Begin()
    {
        Subscriptions.On(GameEventID.GL_MonsetAllMiss, DelayNextWave);
        NextWave();
    }
}
