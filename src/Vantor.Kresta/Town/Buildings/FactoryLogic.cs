namespace Vantor.Kresta;

/// <summary>Adds a batch to its stock every period, up to what its storehouses hold, until the player collects it.</summary>
public abstract class FactoryLogic : BaseHomeBuilding
{
    readonly Material material;
    readonly IFactoryData data;
    readonly MaterialFactoryConfig config;
    readonly GainButton btnGain;
    readonly UpgradeButton btnBuildingUpgrade;

    protected FactoryLogic(BuildingSite site, Material material) : base(site)
    {
        (this.material, data, config) = (material, material.Record(), Material.Factories[(int)material.Resource]);
        btnGain = new(RectBuilding, material.GainAction, material.Resource);
        btnBuildingUpgrade = new(RectBuilding, material.UpgradeAction, config.UpgradeCost);
        Subscriptions
            .On(material.Upgrade, CheckUpgrade)
            .On(material.Gain, () => btnGain.Collect(GainChanged))
            .On(material.Produce, Produce)
            .On(material.CheckCanUpgrade, CheckCanUpgrade);
        material.ResetTime.Send(data.ProduceTime);
        if (data.State == 1)
            btnGain.Show();
        if (data.ProduceTime >= config.ProduceSecond)
            data.State = 1;
        UpdateValue();
    }

    bool CanUpgrade => BuildingGroupManager.getInstance.JudgeBuildingCanUpgrade(BuildingType);
    int GainValue => config.YieldValue + GetCalculateValue(config.YieldValue, config.Increase);

    public override void SaveData() => data.ProduceTime = material.ClockCount();

    /// <summary>What the levels above the first add to a value that grows by so many percent a level.</summary>
    int GetCalculateValue(int value, float increase) => Convert.ToInt32((data.Level - 1) * increase * value / 100);

    void UpdateValue()
    {
        btnBuildingUpgrade.UpdateValue(amount => GetCalculateValue(amount, config.IncreaseCost));
        ShowLevel(data.Level);
        UpdateWorldIcon(data.Level, config.Icon);
        CheckCanUpgrade();
    }

    void CheckCanUpgrade() => btnBuildingUpgrade.Offer(CanUpgrade && btnBuildingUpgrade.JudgeUpgradeCostIsEnough());

    void CheckUpgrade()
    {
        if (!CanUpgrade)
        {
            BGMSoundType.Error.Play();
            GameEvents.Tip("不能超过城堡等级");
            return;
        }
        if (!btnBuildingUpgrade.RequireCost())
            return;
        btnBuildingUpgrade.SetShown(false);
        data.Level++;
        btnBuildingUpgrade.Pay();
        BGMSoundType.PlantUpgrade.Play();
        UpdateValue();
        material.UpgradeComplete.Send();
        GameEventID.U_OpenUpgradePanel.Send(BuildingType);
        material.StockChanged.Send();
    }

    void Produce()
    {
        btnGain.Show();
        (data.State, data.ProduceTime) = (1, 0);
        data.StorageValue = Math.Min(data.StorageValue + GainValue, material.AllCapacity);
        material.StockChanged.Send();
    }

    void GainChanged()
    {
        var stock = data.StorageValue;
        // The next batch is a full period away, whatever count a save since the last batch has left in the record.
        (data.State, data.StorageValue, data.ProduceTime) = (0, 0, 0);
        // The wallet has the upgrade buttons checked.
        GameEvents.ChangeRes((int)material.Resource, stock);
        material.StockChanged.Send();
        material.ResetTime.Send(data.ProduceTime);
    }
}

public sealed class LumberYardLogic(BuildingSite site) : FactoryLogic(site, Material.Wood);

public sealed class RockLogic(BuildingSite site) : FactoryLogic(site, Material.Rock);
