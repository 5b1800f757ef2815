namespace Vantor.Kresta;

public sealed class ShopState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.ShopState);
