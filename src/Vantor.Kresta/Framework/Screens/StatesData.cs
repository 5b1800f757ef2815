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

    /// <summary>
    /// The template of a screen's widgets, which its code binds by name: <c>LogOnPanel.prefab</c> for <c>LogOn</c>,
    /// <c>ShopPanel.prefab</c> for <c>ShopState</c>. A screen's row must name it.
    /// </summary>
    public static string ControllerOf(string screen) => $"{Stem(screen)}Panel.prefab";

    /// <summary>The scene that a screen puts in place of the last one's, or "" for a screen that opens over it.</summary>
    public static string SceneOf(string screen) =>
        screen is nameof(GameStates.LogOn) or nameof(GameStates.HomePageState) ? $"{Stem(screen)}Scene.prefab" : "";

    /// <summary>
    /// How a screen opens: one that brings its own scene takes the place of every active screen, and any other opens over them, as
    /// a popup whose code closes it back to what lay beneath.
    /// </summary>
    public static Modes ModeOf(string screen) => SceneOf(screen) == "" ? Modes.Stack : Modes.Default;

    static string Stem(string screen) => screen.EndsWith("State", StringComparison.Ordinal) ? screen[..^"State".Length] : screen;

    /// <summary>How a screen is loaded.</summary>
    public sealed record StateData(
        GameStates GameState, Modes Mode, string Name, bool OverlayUI, bool HomeUI, bool IsFullscreen, string ScenceUri, string ControlUri);
}
