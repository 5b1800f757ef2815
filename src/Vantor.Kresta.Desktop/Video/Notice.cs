using System.Diagnostics;
using SkiaSharp;
using static SDL.SDL_EventType;

namespace Vantor.Kresta.Desktop;

/// <summary>
/// A message for the player, on standard error and in a box. The box is our own because the stock one has no Chinese on X11, and
/// neither a signal nor the passing of time can close it.
/// </summary>
static unsafe class Notice
{
    const int Width = 560, Margin = 28, FontSize = 17, LineHeight = 28, ButtonWidth = 120, ButtonHeight = 40;
    const int PollMilliseconds = 50;

    static readonly SKColor Paper = new(0xfff8ecd0), Ink = new(0xff3a2a20);

    /// <param name="isLast">The process is ending, and then waits only as long as the text takes to read: nobody may be there.</param>
    public static void Show(string text, bool isLast, CancellationToken quit)
    {
        Console.Error.WriteLine(text);
        if (quit.IsCancellationRequested || SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) == 0)
            return;
        using var picture = Paint(text, Math.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1));
        var flags = SDL_WindowFlags.SDL_WINDOW_ALWAYS_ON_TOP | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow("Kresta", picture.Width, picture.Height, flags);
        if (window is null)
            return;
        // Asked for while hidden, because the first call may make the window anew.
        SDL_GetWindowSurface(window);
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_ShowWindow(window);
        var surface = GameWindow.SurfaceOf(picture);
        var readingTime = TimeSpan.FromSeconds(2 + text.Length / 20.0);
        var watch = Stopwatch.StartNew();
        var heldBack = new List<SDL_Event>();
        while (!quit.IsCancellationRequested && !(isLast && watch.Elapsed > readingTime) && !IsDismissed(window, heldBack))
        {
            SDL_BlitSurface(surface, null, SDL_GetWindowSurface(window), null);
            SDL_UpdateWindowSurface(window);
            SDL_Delay(PollMilliseconds);
        }
        SDL_DestroySurface(surface);
        SDL_DestroyWindow(window);
        heldBack.ForEach(held => SDL_PushEvent(&held));
    }

    /// <param name="heldBack">Gathers what the game must still hear of afterwards: changes to its window and the ends of presses.</param>
    static bool IsDismissed(SDL_Window* window, List<SDL_Event> heldBack)
    {
        for (SDL_Event next; SDL_PollEvent(&next);)
        {
            if (next is { Type: SDL_EVENT_KEY_DOWN, key.key: SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_SPACE })
                return true;
            if (SDL_GetWindowFromEvent(&next) == window)
            {
                if (next.Type is SDL_EVENT_MOUSE_BUTTON_UP or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                    return true;
            }
            else if (next.Type is SDL_EVENT_QUIT or SDL_EVENT_MOUSE_BUTTON_UP or SDL_EVENT_KEY_UP
                or (>= SDL_EVENT_WINDOW_FIRST and <= SDL_EVENT_WINDOW_LAST))
            {
                heldBack.Add(next);
                if (next.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                    return true;
            }
        }
        return false;
    }

    /// <summary>The letters that the text is set in.</summary>
    internal static SKFont FontFor(string text) => new(SkiaFont.Match(text[0]) ?? SKTypeface.Default, FontSize);

    /// <summary>The text in lines that fit the box.</summary>
    internal static List<string> Lines(string text, SKFont font) => [.. text.Split('\n').SelectMany(paragraph => Wrap(paragraph, font))];

    static SKBitmap Paint(string text, float scale)
    {
        using var font = FontFor(text);
        using var paint = new SKPaint { Color = Ink, IsAntialias = true };
        var lines = Lines(text, font);
        var button = SKRect.Create((Width - ButtonWidth) / 2, 2 * Margin + lines.Count * LineHeight, ButtonWidth, ButtonHeight);
        var bitmap = new SKBitmap((int)(Width * scale), (int)((button.Bottom + Margin) * scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Paper);
        canvas.Scale(scale);
        for (var i = 0; i < lines.Count; i++)
            canvas.DrawText(lines[i], Margin, Margin + FontSize + i * LineHeight, SKTextAlign.Left, font, paint);
        canvas.DrawRoundRect(button, 8, 8, paint);
        paint.Color = Paper;
        canvas.DrawText("OK", button.MidX, button.MidY + FontSize * 0.37f, SKTextAlign.Center, font, paint);
        return bitmap;
    }

    /// <summary>Breaks where the game's own text would: at the last place that its rule allows, or where the line is full.</summary>
    static IEnumerable<string> Wrap(string rest, SKFont font)
    {
        while (Math.Max(font.BreakText(rest, Width - 2 * Margin), 1) is var fit && fit < rest.Length)
        {
            var end = fit;
            while (end > 0 && (char.IsLowSurrogate(rest[end]) || !LineBreaks.MayBreak(rest[end - 1], rest[end])))
                end--;
            end = end > 0 ? end : fit;
            yield return rest[..end];
            rest = rest[end..].TrimStart();
        }
        yield return rest;
    }
}
