namespace Vantor.Kresta;

/// <summary>A popup that only shows something, and closes without a sound.</summary>
public abstract class NoticeState(KRGameStateManager manager, StatesData.GameStates gameState) : BaseGameState(manager, gameState)
{
    public override void OnAction(GameAction action, object? data)
    {
        if (action == GameAction.Return)
            Close();
    }
}
