namespace Vantor.Kresta;

/// <summary>
/// The town's clock: it counts seconds for the producers and counts the boss call down. The producers copy its counts to the
/// record as the town closes and back as it opens, so nothing is produced in between.
/// </summary>
public sealed class ProductionManager : SingletonX<ProductionManager>
{
    readonly Subscriptions subscriptions = new();
    int marketProduceSecond, woodProduceSecond, rockProduceSecond;
    float second;
    bool isRemindMarket, isCallBoss;

    /// <summary>Told the seconds left at every tick of a boss call but the last.</summary>
    public event Action<int>? CallBossAction;

    public int MarketProduceTime { get; set; }
    public int WoodProduceTime { get; set; }
    public int RockProduceTime { get; set; }
    public int CallBossTime { get; private set; }

    public override void Init()
    {
        marketProduceSecond = MarketLogic.Config.Row.ProduceSecond;
        woodProduceSecond = Material.Factories[ConstData.WoodID].ProduceSecond;
        rockProduceSecond = Material.Factories[ConstData.RockID].ProduceSecond;
        subscriptions
            .On<int>(GameEventID.G_ResetRockTime, time => RockProduceTime = time)
            .On<int>(GameEventID.G_ResetWoodTime, time => WoodProduceTime = time)
            .On<int>(GameEventID.G_ResetMarketTime, time => (isRemindMarket, MarketProduceTime) = (false, time))
            .On<int>(GameEventID.G_BossCountdown, seconds => (isCallBoss, CallBossTime) = (true, seconds));
    }

    public override void Dispose() => subscriptions.Clear();

    /// <summary>Ends a running countdown without bringing the boss.</summary>
    public void CancelBossCall() => (isCallBoss, CallBossTime) = (false, 0);

    public void Update()
    {
        second += Stage.Clock.DeltaTime;
        if (second <= 1)
            return;
        second = 0;
        if (++MarketProduceTime >= marketProduceSecond && !isRemindMarket)
            GameEventID.U_MarketProduce.Send(() => { isRemindMarket = true; });
        if (++WoodProduceTime >= woodProduceSecond)
        {
            WoodProduceTime = 0;
            GameEventID.U_WoodProduce.Send();
        }
        if (++RockProduceTime >= rockProduceSecond)
        {
            RockProduceTime = 0;
            GameEventID.U_RockProduce.Send();
        }
        if (isCallBoss)
            TickBossCall();
    }

    void TickBossCall()
    {
        if (--CallBossTime > 0)
        {
            CallBossAction?.Invoke(CallBossTime);
            return;
        }
        (isCallBoss, CallBossTime) = (false, 0);
        GameEventID.G_CallBossComplete.Send();
    }
}
