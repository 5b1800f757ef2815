namespace Vantor.Kresta;

public sealed class SetState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.SetState);
