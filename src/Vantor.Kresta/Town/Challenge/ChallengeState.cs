/*
 * Creates the lobby's panel on load and answers its buttons: Return closes the lobby, while
 * inviting, random matching and Define only show the NotOpen tip.
 */
namespace Vantor.Kresta;

/// <summary>The lobby of the pair mode, which is not open.</summary>
public sealed class ChallengeState(KRGameStateManager manager) : BaseGameState(manager, StatesData.GameStates.ChallengeState)
{
    public const string NotOpen = "功能未开放";

    public override void OnLoad(BaseGameState? previousState, object? data) => UIControllerLogic = new ChallengeUIControllerLogic(this);

    public override void OnAction(GameAction action, object? data)
    {
        // Define is left out, so it shows its tip without the click sound.
        if (action is GameAction.Return or GameAction.InviteFriends or GameAction.RandomMatching)
            BGMSoundType.Click.Play();
        if (action is GameAction.Return)
            Close();
        else if (action is GameAction.InviteFriends or GameAction.RandomMatching or GameAction.Define)
            GameEvents.Tip(NotOpen);
    }
}

/// <summary>
/// Hands its own class name to the base through nameof, so renaming the class changes that name
/// too.
/// </summary>
public sealed class ChallengeData(object? data = null) : ScreenData(nameof(ChallengeData), data)
{
    public int ID { get; set; }
    public int ChallengeMinute { get; set; }
}
