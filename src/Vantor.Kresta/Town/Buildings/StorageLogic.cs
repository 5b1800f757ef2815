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
        (this.material, config) = (material, StorehouseConfigMgr.m_ins.Dic_Datas[(int)BuildingType]);
        mask = RectBuilding.Bind<Node>("Mask");
        storageSlider = RectBuilding.Bind<Slider>("storageSlider");
        (txtProgress, txtProgressLimit) = (storageSlider.Node.Bind<Text>("txtProgress"), storageSlider.Node.Bind<Text>("txtProgressLimit"));
        Subscriptions.On(material.StockChanged, UpdateValue);
        UpdateValue();
    }

    bool IsFirst => BuildingType == material.Storehouse1;
    bool IsMask => material.LockFlag(BuildingType) == 1;
    int CostID => config.UnlockCost[0];
    int Cost => config.UnlockCost[1];

    public override void ClickBuilding(bool isShow)
    {
        if (!IsMask)
            return;
        var offer = new MaskUnlockData { Action = UnLockMaskComplete, Content = material.UnlockText, CostID = CostID, Cost = Cost };
        GameEventID.U_SendMaskUnlockData.Send(offer);
    }

    void UpdateValue()
    {
        (mask.IsActive, storageSlider.Node.IsActive) = (IsMask, !IsMask);
        SetBuildingUnLockColor(material.LockFlag(BuildingType));

        // The second takes what the first has no room for.
        var limit = material.GetCapacityLimit(BuildingType);
        var share = Math.Clamp(material.Record().StorageValue - (IsFirst ? 0 : material.GetCapacity(material.Storehouse1)), 0, limit);
        (storageSlider.Max, storageSlider.Value) = (limit, share);
        (txtProgress.Value, txtProgressLimit.Value) = IsMask ? ("", "") : ($"{share}", $"/{limit}");
    }

    void UnLockMaskComplete()
    {
        if (!IsMask)
            return;
        if (!GameResManager.getInstance.JudgeIsEnoughRes(CostID, Cost))
        {
            GameEvents.Tip($"{ResConfigMgr.m_ins.Dic_Datas[CostID].Name}不足,无法解锁");
            BGMSoundType.Error.Play();
            return;
        }
        if (IsFirst)
            material.Record().Storehouse1 = 0;
        else
            material.Record().Storehouse2 = 0;
        UpdateValue();
        material.StorehouseUnlocked.Send();
        GameEvents.ChangeRes(CostID, -Cost);
        BGMSoundType.PlantUnLock.Play();
    }
}

public sealed class StorageWoodLogic(BuildingSite site) : StorageLogic(site, Material.Wood);

public sealed class StorageRockLogic(BuildingSite site) : StorageLogic(site, Material.Rock);
