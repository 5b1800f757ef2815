namespace Vantor.Kresta;

public sealed class ChallengeState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.ChallengeState);
