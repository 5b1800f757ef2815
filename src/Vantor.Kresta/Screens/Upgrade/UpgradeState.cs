namespace Vantor.Kresta;

public sealed class UpgradeState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.UpgradeState);
