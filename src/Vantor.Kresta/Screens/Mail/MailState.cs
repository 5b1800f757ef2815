namespace Vantor.Kresta;

public sealed class MailState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.MailState);
