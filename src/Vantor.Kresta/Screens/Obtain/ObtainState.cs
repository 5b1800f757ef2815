namespace Vantor.Kresta;

public sealed class ObtainState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.ObtainState);
