/*
 * Gathers what the engine needs from the desktop behind one object. It is itself the wall clock
 * and the shell, hands on the files and the font that it was given, and creates the window and the
 * speaker. Log lines go to the console, information to standard output and other levels to
 * standard error.
 */
namespace Vantor.Kresta.Desktop;

sealed class DesktopHost(IFiles files, IFont font, CancellationToken quit) : IHost, IWallClock, IShell, IDisposable
{
    public GameWindow Window { get; } = new(Path.Combine(files.DataFolder, "icon.png"));
    public Speaker Speaker { get; } = new();

    public IWallClock WallClock => this;
    public IFiles Files => files;
    public IFont Font => font;
    public IAudio Audio => Speaker;
    public IShell Shell => this;
    public Random Random { get; } = new();
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void WriteLog(LogLevel level, string text) => Write(level, text);

    /// <summary>The desktop's log, which needs no world: the warm-up writes to it from pool threads.</summary>
    public static void Write(LogLevel level, string text) =>
        (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine($"[{level}] {text}");

    /// <summary>
    /// A world with an exit code is already ending, so its message counts as the last.
    /// </summary>
    public void ShowMessage(string text) => Notice.Show(text, isLast: World.Current.ExitCode is not null, quit);

    public void SetTextEntry(Box? field) => Window.SetTextEntry(field);

    public void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    /// <summary>
    /// Only what the host created is released here.
    /// </summary>
    public void Dispose()
    {
        Speaker.Dispose();
        Window.Dispose();
    }
}
