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

    /// <summary>Whether a screen covers all beneath it, so that they need not be drawn: one that brings its own scene.</summary>
    public static bool IsFullScreenOf(string screen) => SceneOf(screen) != "";

    /// <summary>Whether a screen lies under the home page's canvas, as the home page alone does, below every popup.</summary>
    public static bool IsHomeOf(string screen) => screen == nameof(GameStates.HomePageState);

    /// <summary>
    /// Whether a screen lies over all others on the canvas of overlays, with all that opens above it: the upgrade of a building,
    /// which stands beside the building it names, and the guide, which points at any of them.
    /// </summary>
    public static bool IsOverlayOf(string screen) => screen is nameof(GameStates.UpgradeState) or nameof(GameStates.GuideState);

    static string Stem(string screen) => screen.EndsWith("State", StringComparison.Ordinal) ? screen[..^"State".Length] : screen;

    /// <summary>How a screen is loaded.</summary>
    public sealed record StateData(
        GameStates GameState, Modes Mode, string Name, bool OverlayUI, bool HomeUI, bool IsFullscreen, string ScenceUri, string ControlUri);
}
