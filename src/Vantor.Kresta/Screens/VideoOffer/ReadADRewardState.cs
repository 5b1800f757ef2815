namespace Vantor.Kresta;

public sealed class ReadADRewardState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.ReadADRewardState);
