namespace Vantor.Kresta;

/// <summary>The lobby of the pair mode, which is not open.</summary>
public sealed class ChallengeState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.ChallengeState)
{
    public const string NotOpen = "功能未开放";

    public override void OnLoad(BaseGameState? previousState, object? data) => UIControllerLogic = new ChallengeUIControllerLogic(this);

    public override void OnAction(GameAction action, object? data)
    {
        if (action is GameAction.Return or GameAction.InviteFriends or GameAction.RandomMatching)
            BGMSoundType.Click.Play();
        if (action is GameAction.Return)
            Close();
        else if (action is GameAction.InviteFriends or GameAction.RandomMatching or GameAction.Define)
            GameEvents.Tip(NotOpen);
    }
}

public sealed record ChallengeData(object? Data = null, int ID = 0, int ChallengeMinute = 0)
{
    public override string ToString() => $"[ChallengeData  Data={Data}]";
}
