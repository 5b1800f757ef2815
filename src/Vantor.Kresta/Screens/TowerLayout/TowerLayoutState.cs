namespace Vantor.Kresta;

public sealed class TowerLayoutState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.TowerLayoutState);
