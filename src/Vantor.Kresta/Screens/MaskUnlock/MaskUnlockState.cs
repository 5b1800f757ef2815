namespace Vantor.Kresta;

public sealed class MaskUnlockState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.MaskUnlockState);
