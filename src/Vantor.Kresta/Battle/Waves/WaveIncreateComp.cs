/*
 * Multiplies a monster's health and both defences by one factor when the component starts, leaving
 * them alone before wave AtriUpWaveNum.
 */
namespace Vantor.Kresta;

/// <summary>Makes a monster stronger with each wave, and a boss with each boss killed.</summary>
public sealed class WaveIncreateComp : BaseCompent
{
    BaseMonster Monster => (BaseMonster)Owner;

    public override void OnIni()
    {
        var (models, settings) = (ModelPlayManager.getInstance, BaseGameModel.Settings);
        if (models.WaveIndex < settings.AtriUpWaveNum)
            return;
        // An ordinary monster counts WaveIndex less one: at 10 percent and WaveIndex 5 the factor
        // is 1 + 0.1 * 4 = 1.4.
        var (percent, count) = Monster.IsBoss
            ? (settings.BIncreatePercent, models.BossIndex)
            : (settings.IncreatePercent, models.WaveIndex - 1);
        // The floor of 0 keeps a WaveIndex of 0 from weakening it.
        IncreateAttribute(1, percent * 0.01f * Math.Max(count, 0));
    }

    public void IncreateAttribute(float baseValue, float value)
    {
        Monster.HP *= baseValue + value;
        Monster.PDefense *= baseValue + value;
        Monster.MDefense *= baseValue + value;
    }

    public void IncreateSp(float baseValue, float value) => Monster.SP *= baseValue + value;
}
