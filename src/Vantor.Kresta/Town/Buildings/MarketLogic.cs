/*
 * A produce event marks the batch as waiting in State and shows the collect button. Collecting
 * sends the icon flying, and ChangedTxt pays only when it lands, then clears the record and
 * restarts the clock. Because State is kept in the record, a batch still waiting is offered again
 * when the building is next created.
 */
namespace Vantor.Kresta;

/// <summary>Pays one batch of diamonds at each collection, however long the batch has waited.</summary>
public sealed class MarketLogic : BaseHomeBuilding
{
    readonly MarketData marketData = UserDataManager.getInstance.userGameData.MarketData;
    /// <summary>The market's one row.</summary>
    public static readonly RequiredFirst<MarketConfig> Config = new("the market reads");

    readonly MarketConfig marketConfig = Config.Row;
    readonly GainButton btnGain;

    public MarketLogic(BuildingSite site) : base(site)
    {
        btnGain = new(RectBuilding, GameAction.GainDiamond, GameResType.Diamond);
        Subscriptions.On<Action>(GameEventID.U_MarketProduce, Produce).On(GameEventID.U_GainDiamond, () => btnGain.Collect(ChangedTxt));
        GameEventID.G_ResetMarketTime.Send(marketData.MarketProduceTime);
        // A saved count that has reached the period means a batch is due. This must precede the
        // State check below, which shows the button.
        if (marketData.MarketProduceTime >= marketConfig.ProduceSecond)
            marketData.State = 1;
        if (marketData.State == 1)
            btnGain.Show();
    }

    public override void SaveData() => marketData.MarketProduceTime = ProductionManager.getInstance.MarketProduceTime;

    void Produce(Action acknowledge)
    {
        // Runs before SaveData, which therefore stores the clock's count as the callback leaves
        // it.
        acknowledge();
        btnGain.Show();
        marketData.State = 1;
        SaveData();
    }

    void ChangedTxt()
    {
        GameEvents.ChangeRes(ConstData.DiamondID, marketConfig.ProduceNum);
        (marketData.State, marketData.MarketProduceTime) = (0, 0);
        GameEventID.G_ResetMarketTime.Send(0);
    }
}
