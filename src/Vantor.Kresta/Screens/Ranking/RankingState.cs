namespace Vantor.Kresta;

public sealed class RankingState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.RankingState);
