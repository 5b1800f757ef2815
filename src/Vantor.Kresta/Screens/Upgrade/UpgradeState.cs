/*
 * Announces an upgrade that has already been applied: OnLoad reads the building's current level
 * and look, then passes them to a new UpgradeUIControllerLogic. The data must hold a BuildingType,
 * or the cast throws.
 */
namespace Vantor.Kresta;

/// <summary>Celebrates a building's new level.</summary>
public sealed class UpgradeState(KRGameStateManager manager) : NoticeState(manager, StatesData.GameStates.UpgradeState)
{
    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        var (type, town) = ((BuildingType)data!, BuildingGroupManager.getInstance);
        var ui = new UpgradeUIControllerLogic(this);
        ui.SetTitle($"{BuildingConfigMgr.m_ins.Dic_Datas[(int)type].Name} Lv.{town.GetBuildingLevel(type)}");
        ui.SetPicture(town.GetBuildingLook(type));
    }
}

public sealed class UpgradeData(object? data = null) : ScreenData(nameof(UpgradeData), data);
