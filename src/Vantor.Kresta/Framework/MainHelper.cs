/*
 * Gives coroutines the script they run on and turns start, update and pause calls into hooks that
 * a subclass fills in. Awake sets Started and the frame rate, Update watches Escape, and
 * OnApplicationPause picks the pause or resume hook.
 */
using System.Collections;

namespace Vantor.Kresta;

/// <summary>The base of the framework's root, and the way to the script on which all of the game's routines run.</summary>
public abstract class MainHelper : CommonControllerLogic
{
    public const string Tag = "Main";
    public const int FrameRate = 30;

    public static Script MonoParent
    {
        // Reading this before it has been set throws, so StartCoroutine and StopCoroutine do too.
        get => Stage.Shared<RoutineHost>().Script ?? throw new InvalidOperationException("The game has not been started.");
        set => Stage.Shared<RoutineHost>().Script = value;
    }

    public bool Started { get; protected set; }

    public static void StartCoroutine(IEnumerator routine) => MonoParent.Run(routine);

    public static void StopCoroutine(IEnumerator routine) => MonoParent.Stop(routine);

    /// <summary>The first of the keys that are held, if any is.</summary>
    public static Key? GetKeyCode()
    {
        foreach (var key in Enum.GetValues<Key>())
            if (Stage.Input.IsDown(key))
                return key;
        return null;
    }

    public void Start() => Started = true;

    public virtual void Awake()
    {
        Start();
        Stage.Clock.TargetFrameRate = FrameRate;
    }

    public virtual void Update()
    {
        if (Stage.Input.WasReleased(Key.Escape))
            OnBackPress();
    }

    public abstract void OnBackPress();

    public abstract void OnAppPause(bool quitting);

    public abstract void OnAppResume();

    public void OnApplicationPause(bool gamePaused)
    {
        // Until Started is set, a pause or a resume reaches neither hook.
        if (!Started)
            return;
        if (gamePaused)
            OnAppPause(quitting: false);
        else
            OnAppResume();
    }

    /// <summary>
    /// Skips the Started check, so OnAppPause can run with quitting true even before the start.
    /// </summary>
    public void QuitApp() => OnAppPause(quitting: true);

    sealed class RoutineHost
    {
        public Script? Script;
    }
}
