namespace Vantor.Kresta;

public sealed class GuideState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.GuideState);
