namespace Vantor.Kresta;

/// <summary>Celebrates a building's new level.</summary>
public sealed class UpgradeState(KRGameStateManager manager) : NoticeState(manager, StatesData.GameStates.UpgradeState)
{
    public override void OnLoad(BaseGameState? previousState, object? data)
    {
        var type = (BuildingType)data!;
        var building = BuildingConfigMgr.m_ins.Dic_Datas[(int)type];
        var level = UserDataManager.getInstance.GetBuildingLevel(type);
        var ui = new UpgradeUIControllerLogic(this);
        ui.SetTitle($"{building.Name} Lv.{level}");
        ui.SetPicture(UIUtils.GetSprite(building.Icon));
    }
}
