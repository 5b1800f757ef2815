/*
 * Keeps a gold and a diamond amount that Ini seeds from the game settings and ChangeMoney then
 * alters, while RetrieveTower sends its refund through GameEventManager instead.
 */
namespace Vantor.Kresta;

public enum EnuMoneyType { Type_Gold = 1000, Type_Wood, Type_Stone, Type_Diamond }

/// <summary>Refunds towers, and keeps a purse of the battle's own, apart from the player's wallet.</summary>
public sealed class EconomicManager : SingletonX<EconomicManager>
{
    /// <summary>
    /// Ini makes no entry for wood or stone, so reading or changing them throws
    /// KeyNotFoundException, as gold does before Ini.
    /// </summary>
    readonly Dictionary<EnuMoneyType, int> DicMoney = [];

    public void Ini()
    {
        DicMoney[EnuMoneyType.Type_Gold] = BaseGameModel.Settings.GoldValue;
        DicMoney[EnuMoneyType.Type_Diamond] = BaseGameModel.Settings.DiamondValue;
    }

    public int GetSingleValue() => BaseGameModel.Settings.SinglePrice[1];

    public int GetManyValue() => BaseGameModel.Settings.ManyPrice[1];

    public bool BuySingle() => ChangeMoney(EnuMoneyType.Type_Gold, -GetSingleValue());

    public bool BuyMany() => ChangeMoney(EnuMoneyType.Type_Gold, -GetManyValue());

    public int GetMoneyType(EnuMoneyType type) => DicMoney[type];

    /// <summary>Refuses to go below 0.</summary>
    public bool ChangeMoney(EnuMoneyType type, int value)
    {
        // With 100 gold, a price of 120 gives -20 and is refused with nothing changed, while a
        // price of 100 leaves 0 and passes.
        if (DicMoney[type] + value < 0)
            return false;
        DicMoney[type] += value;
        return true;
    }

    public void RetrieveTower(int id) => GameEventManager.SaleTowerEvnt(id);

    public override void Dispose() { }
}
