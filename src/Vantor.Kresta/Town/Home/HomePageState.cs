namespace Vantor.Kresta;

public sealed class HomePageState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.HomePageState)
{
    public bool IsOverProtectTime() => UserDataManager.getInstance.BaseUserInfo.ProtectTime < UIUtils.GetTotalSeconds();
}
