namespace Vantor.Engine;

/// <summary>The running world, as game code sees it.</summary>
public static class Stage
{
    public const int Width = 750;
    public const int Height = 1334;
    public const float PixelsPerUnit = 100;

    /// <summary>Screen points are design pixels from the centre of the screen, y up.</summary>
    public static readonly Box Screen = Box.Around(Vector2.Zero, new(Width, Height));

    public static Clock Clock => World.Current.Clock;
    public static Dice Random => World.Current.Random;
    public static Input Input => World.Current.Input;
    public static Scene Scene => World.Current.Scene;
    public static UiSystem UI => World.Current.UI;
    public static Physics Physics => World.Current.Physics;
    public static AssetLoader Assets => World.Current.Assets;
    public static Preferences Preferences => World.Current.Preferences;
    public static IFiles Files => World.Current.Host.Files;
    public static IShell Shell => World.Current.Host.Shell;

    /// <summary>The world's one <typeparamref name="T"/>. State kept here in place of a static field ends with the run.</summary>
    public static T Shared<T>() where T : class, new() => World.Current.Shared<T>();

    /// <summary>Runs an action once the frame that is being stepped has been drawn, when the player can first see it.</summary>
    public static void WhenDrawn(Action action) => World.Current.WhenDrawn(action);

    /// <summary>Ends the game in order once the frame is over.</summary>
    public static void Quit() => World.Current.RequestExit(0);

    /// <summary>Tells the player of something that happened outside the game, such as a damaged save.</summary>
    public static void Tell(string message) => Shell.ShowMessage(message);

    /// <summary>Tells the player why the game cannot go on, and ends it. Only the first reason is told.</summary>
    public static void Fail(string message)
    {
        if (World.Current.ExitCode is not null)
            return;
        World.Current.RequestExit(1);
        Tell(message);
    }
}
