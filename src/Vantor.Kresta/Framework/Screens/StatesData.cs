namespace Vantor.Kresta;

public static class StatesData
{
    public enum GameStates
    {
        LogOn, SetState, HomePageState, UpgradeState, RankingState, MailState, MaskUnlockState, AlchemyState, TowerLayoutState, ShopState,
        OfflineState, GuideState, ChallengeState, ObtainState, ReadADRewardState,
    }

    public enum Modes
    {
        /// <summary>Takes the place of every active screen.</summary>
        Default,

        /// <summary>Opens over the active screens.</summary>
        Stack,
    }

    /// <summary>How a screen is loaded.</summary>
    public sealed record StateData(
        GameStates GameState, Modes Mode, string Name, bool OverlayUI, bool HomeUI, bool IsFullscreen, string ScenceUri, string ControlUri);
}
