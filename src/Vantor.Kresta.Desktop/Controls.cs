using static SDL.SDL_EventType;

namespace Vantor.Kresta.Desktop;

/// <summary>Passes the mouse and the keyboard on to the engine.</summary>
sealed class Controls(Input input, GameWindow window)
{
    public void Post(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.PostMove(window.ToScreen(new(next.motion.x, next.motion.y)));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(next.button) is { } button:
                var point = window.ToScreen(new(next.button.x, next.button.y));
                // The bars hide whatever lies beyond the screen's edge, so a press there must not reach it.
                if (!next.button.down || Stage.Screen.Contains(point))
                    input.PostButton(button, next.button.down, point, HappenedAt(next.button.timestamp));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.PostWheel(next.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyOf(next.key) is { } key:
                input.PostKey(key, next.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.PostText(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.PostComposition(next.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// When an event happened, on the host's clock. A slow frame polls it late, and the presses of a deliberate click must not
    /// seem as close together as those of a double-click.
    /// </summary>
    static DateTime HappenedAt(ulong timestamp)
    {
        var now = SDL_GetTicksNS();
        return DateTime.UtcNow - TimeSpan.FromTicks((long)(now - Math.Min(timestamp, now)) / 100);
    }

    static MouseButton? ButtonOf(in SDL_MouseButtonEvent mouse) => mouse.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Primary,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Secondary,
        _ => null,
    };

    static Key? KeyOf(in SDL_KeyboardEvent keyboard) => keyboard.key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_V when !keyboard.down || (keyboard.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        SDL_Keycode.SDLK_S => Key.S,
        SDL_Keycode.SDLK_D => Key.D,
        _ => null,
    };
}
