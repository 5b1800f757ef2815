/*
 * Opens the game's SDL window and converts between its units and the game's screen.
 * ConnectToDisplay comes first, because the constructor already asks SDL about the display. The
 * window stays hidden until the renderer shows it. Device pixels, window points and design
 * coordinates are kept apart here, and Letterbox maps the first two to the third.
 */
using SkiaSharp;

namespace Vantor.Kresta.Desktop;

sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "星垒远征录";

    const float ShareOfDesktop = 0.9f;

    public GameWindow(string iconFile)
    {
        SDL_Rect desktop;
        // Nine tenths of the usable height, so 1000 points give 900; if the display cannot be
        // measured, half the stage's height serves.
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop) ? (int)(desktop.h * ShareOfDesktop) : Stage.Height / 2;
        var flags = (SDL_WindowFlags)(SDL_WINDOW_RESIZABLE | SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WINDOW_HIDDEN);
        // Multiplying before dividing keeps the ratio's fraction, which whole-number division of
        // the stage's sides would lose.
        Handle = SDL_CreateWindow(Title, height * Stage.Width / Stage.Height, height, flags);
        if (Handle is null)
            throw new StartException($"无法打开窗口。\nThe window cannot be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(Handle, Stage.Width / 4, Stage.Height / 4);
        if (File.Exists(iconFile))
            SetIcon(iconFile);
    }

    public SDL_Window* Handle { get; }

    public Letterbox Letterbox
    {
        // Measured anew at each read, so a resize needs no handler here.
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(width, height);
        }
    }

    public static void ConnectToDisplay()
    {
        SDL_SetAppMetadata("Kresta", (string?)null, "com.vantor.kresta");
        // The hints go in before SDL_Init, which reads this one while starting: SIGINT and SIGTERM
        // are then not turned into quit events.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // These two drivers start without a screen, so success alone does not prove that a player
        // can see anything.
        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy"))
            return;
        SDL_Quit();
        throw new StartException("""
            找不到显示器，请在图形桌面中启动游戏。
            There is no display. Start the game from a graphical desktop, or set DISPLAY or WAYLAND_DISPLAY.
            """);
    }

    /// <summary>A surface over the bitmap's own pixels, for the caller to destroy.</summary>
    public static SDL_Surface* SurfaceOf(SKBitmap bitmap) =>
        SDL_CreateSurfaceFrom(bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);

    /// <summary>Window points, in which the pointer is reported, may be several device pixels wide.</summary>
    public Vector2 ToScreen(Vector2 point) => Letterbox.ToScreen(point * SDL_GetWindowPixelDensity(Handle));

    public void SetTextEntry(Box? field)
    {
        if (field is not { } box)
        {
            SDL_StopTextInput(Handle);
            return;
        }
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        // SDL takes this area in window points, so the Letterbox property, measured in pixels,
        // would misplace it wherever the density is not 1.
        var area = new Letterbox(width, height).ToPixels(box);
        SDL_SetTextInputArea(Handle, &area, 0);
        SDL_StartTextInput(Handle);
    }

    public void Dispose() => SDL_DestroyWindow(Handle);

    void SetIcon(string file)
    {
        using var bitmap = Png.Decode(file);
        // The surface borrows the bitmap's pixels, so it is destroyed before the bitmap is
        // disposed of at the end of the method.
        var icon = SurfaceOf(bitmap);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}
