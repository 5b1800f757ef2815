namespace Vantor.Kresta;

/// <summary>Shows a reward that has just been paid.</summary>
public sealed class ObtainState(KRGameStateManager manager) : NoticeState(manager, StatesData.GameStates.ObtainState)
{
    public override void OnLoad(BaseGameState? previousState, object? data) => new ObtainUIControllerLogic(this).SetData((ObtainData)data!);
}
