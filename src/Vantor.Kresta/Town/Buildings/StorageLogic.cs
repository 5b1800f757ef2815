/*
 * Keeps no stock of its own: each stock or unlock event makes it work out its share again from the
 * producer's record. The lock flag in that record decides between mask and slider. A click on a
 * locked storehouse sends out the price with UnLockMaskComplete as the callback, which checks the
 * price, clears the flag, redraws and then pays.
 */
namespace Vantor.Kresta;

/// <summary>A storehouse shows its share of the producer's stock or, while it is locked, offers to be unlocked.</summary>
public abstract class StorageLogic : BaseHomeBuilding
{
    readonly Material material;
    readonly StorehouseConfig config;
    readonly Node mask;
    readonly Slider storageSlider;
    readonly Text txtProgress, txtProgressLimit;

    protected StorageLogic(BuildingSite site, Material material) : base(site)
    {
        (this.material, config) = (material, Material.Storehouses[(int)BuildingType]);
        mask = RectBuilding.Bind<Node>("Mask");
        storageSlider = RectBuilding.Bind<Slider>("storageSlider");
        (txtProgress, txtProgressLimit) = (storageSlider.Node.Bind<Text>("txtProgress"), storageSlider.Node.Bind<Text>("txtProgressLimit"));
        // Both storehouses listen for unlocking, as the second gives up stock once the first can
        // hold it.
        Subscriptions.On(material.StockChanged, UpdateValue).On(material.StorehouseUnlocked, UpdateValue);
        CheckMask();
        UpdateValue();
    }

    bool IsFirst => BuildingType == material.Storehouse1;
    bool IsMask => material.LockFlag(BuildingType) == 1;

    public string GetUnLockContent() => material.UnlockText;

    /// <summary>
    /// UnlockCost is a pair: the resource ID first, then the amount.
    /// </summary>
    public int GetCostID() => config.UnlockCost[0];

    public int GetCost() => config.UnlockCost[1];

    /// <summary>
    /// Does nothing once the storehouse is unlocked; isShow is not used.
    /// </summary>
    public override void ClickBuilding(bool isShow)
    {
        if (IsMask)
            GameEventID.U_SendMaskUnlockData.Send(
                new MaskUnlockData { Action = UnLockMaskComplete, Content = GetUnLockContent(), CostID = GetCostID(), Cost = GetCost() });
    }

    void CheckMask()
    {
        (mask.IsActive, storageSlider.Node.IsActive) = (IsMask, !IsMask);
        // The flag goes in as it is: 1 gives the locked colour, 0 white.
        SetBuildingUnLockColor(material.LockFlag(BuildingType));
    }

    void UpdateValue()
    {
        // The second takes what the first has no room for.
        var limit = material.GetCapacityLimit(BuildingType);
        // With a stock of 150 and room for 100 in each, the first shows 100 and the second 150 -
        // 100 = 50. With a stock of 80 the second would get -20, which is clamped to 0. While the
        // first is locked its capacity is 0, so the second counts from the whole stock.
        var share = Math.Clamp(material.Record().StorageValue - (IsFirst ? 0 : material.GetCapacity(material.Storehouse1)), 0, limit);
        (storageSlider.Max, storageSlider.Value) = (limit, share);
        (txtProgress.Value, txtProgressLimit.Value) = IsMask ? ("", "") : ($"{share}", string.Format(ConstData.SeparateFormat, limit));
    }

    /// <summary>Tells the player when the price cannot be paid.</summary>
    bool JudgeIsAdequateCost()
    {
        if (GameResManager.getInstance.JudgeIsEnoughRes(config.UnlockCost))
            return true;
        GameEvents.Tip($"{ResConfigMgr.m_ins.Dic_Datas[GetCostID()].Name}不足,无法解锁");
        BGMSoundType.Error.Play();
        return false;
    }

    void UnLockMaskComplete()
    {
        // Checked here because the callback runs after the click, when the lock or the player's
        // resources may have changed.
        if (!IsMask || !JudgeIsAdequateCost())
            return;
        if (IsFirst)
            material.Record().Storehouse1 = 0;
        else
            material.Record().Storehouse2 = 0;
        // The flag must be cleared by now, since both this redraw and the handlers of the event
        // below read it.
        CheckMask();
        material.StorehouseUnlocked.Send();
        GameEvents.ChangeRes(GetCostID(), -GetCost());
        BGMSoundType.PlantUnLock.Play();
    }
}

/// <summary>
/// One class serves both wood storehouses; the site's type selects the table row and the lock flag.
/// </summary>
public sealed class StorageWoodLogic(BuildingSite site) : StorageLogic(site, Material.Wood);

public sealed class StorageRockLogic(BuildingSite site) : StorageLogic(site, Material.Rock);
