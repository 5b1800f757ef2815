namespace Vantor.Kresta;

public sealed class OfflineState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.OfflineState);
