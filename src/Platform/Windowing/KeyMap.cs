/*
 * Translates SDL mouse buttons and keycodes into the engine's single Key type, through two
 * stateless overloads picked by argument type.
 */
using SDL;

namespace Quillhaven.Kelpmoor.Platform.Windowing;

/// <summary>SDL's keys and buttons as the engine knows them; null for those that it has no use for.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Any other button, such as a side button, gives null, so callers must test the result before
    /// using it.
    /// </summary>
    public static Key? Of(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.LeftMouse,
        SDLButton.SDL_BUTTON_RIGHT => Key.RightMouse,
        SDLButton.SDL_BUTTON_MIDDLE => Key.MiddleMouse,
        _ => null,
    };

    /// <summary>
    /// Left and right Shift both give Key.Shift, so the result can't tell which was pressed. The
    /// guard covers both GUI keys: on macOS they count as Control, elsewhere they fall through to
    /// null.
    /// </summary>
    public static Key? Of(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_F2 => Key.F2,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL => Key.Control,
        SDL_Keycode.SDLK_LGUI or SDL_Keycode.SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };
}
