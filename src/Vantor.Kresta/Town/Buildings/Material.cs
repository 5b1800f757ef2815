/*
 * Lets one producer class and one storehouse class serve both wood and stone by holding the
 * events, actions, storehouse types and data access of each. FactoryLogic caps its stock at
 * AllCapacity, and StorageLogic divides that stock using the capacities of the single storehouses.
 * Levels and lock flags are read from the record at each call, so an upgrade or an unlocking
 * counts at once.
 */
namespace Vantor.Kresta;

/// <summary>Everything in which wood and stone differ, for their producers and their storehouses.</summary>
public sealed class Material
{
    /// <summary>The storehouses of both materials, under their building types.</summary>
    public static readonly RequiredIds<StorehouseConfig> Storehouses = new("the town's storehouses read",
        (int)BuildingType.StorageRock_1, (int)BuildingType.StorageRock_2, (int)BuildingType.StorageWood_1,
        (int)BuildingType.StorageWood_2);

    /// <summary>The lumber yard and the quarry, under the resource that each makes.</summary>
    public static readonly RequiredIds<MaterialFactoryConfig> Factories =
        new("the lumber yard and the quarry read", (int)GameResType.Wood, (int)GameResType.Rock);

    /// <summary>
    /// The lambdas put off access to the managers until they are called, so creating this object
    /// reads no user data.
    /// </summary>
    public static readonly Material Wood = new()
    {
        Resource = GameResType.Wood,
        Record = () => UserDataManager.getInstance.userGameData.WoodData,
        ClockCount = () => ProductionManager.getInstance.WoodProduceTime,
        Storehouse1 = BuildingType.StorageWood_1,
        Storehouse2 = BuildingType.StorageWood_2,
        UnlockText = "解锁木材仓库需要",
        GainAction = GameAction.GainWood,
        UpgradeAction = GameAction.UpgradeWood,
        Gain = GameEventID.U_GainWood,
        Upgrade = GameEventID.U_UpgradeWood,
        Produce = GameEventID.U_WoodProduce,
        CheckCanUpgrade = GameEventID.G_CheckWoodCanUpgrade,
        StorehouseUnlocked = GameEventID.U_UnLockWoodMaskComplete,
        StockChanged = GameEventID.U_UpdateeWoodUpdateValue,
        UpgradeComplete = GameEventID.G_UpgradeWoodComplete,
        ResetTime = GameEventID.G_ResetWoodTime,
    };

    /// <summary>
    /// Each event must be stone's own: a wood event left here would make the quarry or its
    /// storehouses answer to wood.
    /// </summary>
    public static readonly Material Rock = new()
    {
        Resource = GameResType.Rock,
        Record = () => UserDataManager.getInstance.userGameData.RockData,
        ClockCount = () => ProductionManager.getInstance.RockProduceTime,
        Storehouse1 = BuildingType.StorageRock_1,
        Storehouse2 = BuildingType.StorageRock_2,
        UnlockText = "解锁石头仓库需要",
        GainAction = GameAction.GainRock,
        UpgradeAction = GameAction.UpgradeRock,
        Gain = GameEventID.U_GainRock,
        Upgrade = GameEventID.U_UpgradeRock,
        Produce = GameEventID.U_RockProduce,
        CheckCanUpgrade = GameEventID.G_CheckRockCanUpgrade,
        StorehouseUnlocked = GameEventID.U_UnLockRockMaskComplete,
        StockChanged = GameEventID.U_UpdateeRockUpdateValue,
        UpgradeComplete = GameEventID.G_UpgradeRockComplete,
        ResetTime = GameEventID.G_ResetRockTime,
    };

    public required GameResType Resource { get; init; }
    /// <summary>
    /// Fetches the record at each call. FactoryLogic calls it once and keeps the result, while the
    /// storehouses call it again for each reading.
    /// </summary>
    public required Func<IFactoryData> Record { get; init; }
    /// <summary>
    /// The running production count, which the producer copies into its record when the game saves.
    /// </summary>
    public required Func<int> ClockCount { get; init; }
    /// <summary>
    /// Filled first; the second storehouse shows only what exceeds this one's capacity.
    /// </summary>
    public required BuildingType Storehouse1 { get; init; }
    public required BuildingType Storehouse2 { get; init; }
    public required string UnlockText { get; init; }
    public required GameAction GainAction { get; init; }
    public required GameAction UpgradeAction { get; init; }
    public required GameEventID Gain { get; init; }
    public required GameEventID Upgrade { get; init; }
    /// <summary>
    /// Each sending adds one batch to the stock, up to AllCapacity.
    /// </summary>
    public required GameEventID Produce { get; init; }
    /// <summary>
    /// Has the producer decide again whether to offer its upgrade. The castle sends it after its
    /// own upgrade, since that raises the level cap.
    /// </summary>
    public required GameEventID CheckCanUpgrade { get; init; }
    /// <summary>
    /// Heard by both storehouses, because opening the first changes the share of the second.
    /// </summary>
    public required GameEventID StorehouseUnlocked { get; init; }
    /// <summary>
    /// Sent after a change of stock or of the producer's level, as both alter what the storehouses
    /// show.
    /// </summary>
    public required GameEventID StockChanged { get; init; }
    public required GameEventID UpgradeComplete { get; init; }
    /// <summary>
    /// Carries the count to go on from: the saved one at load, 0 after a collection.
    /// </summary>
    public required GameEventID ResetTime { get; init; }

    /// <summary>What the unlocked storehouses hold together.</summary>
    public int AllCapacity => GetCapacity(Storehouse1) + GetCapacity(Storehouse2);

    /// <summary>1 while locked.</summary>
    public int LockFlag(BuildingType storehouse) => storehouse == Storehouse1 ? Record().Storehouse1 : Record().Storehouse2;

    /// <summary>A storehouse grows with its producer's level.</summary>
    public int GetCapacityLimit(BuildingType storehouse)
    {
        // The first level adds nothing. With IniStorage 100 and StorageIncrease 50, level 3 gives
        // 100 + 50 * 2 = 200.
        var row = Storehouses[(int)storehouse];
        return row.IniStorage + row.StorageIncrease * (Record().Level - 1);
    }

    /// <summary>
    /// A locked storehouse counts as 0 here, while GetCapacityLimit gives its size regardless of
    /// the lock.
    /// </summary>
    public int GetCapacity(BuildingType storehouse) => LockFlag(storehouse) == 1 ? 0 : GetCapacityLimit(storehouse);
}
