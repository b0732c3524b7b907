/*
 * Turns an SDL key event into the stage's own key and modifiers. The key is looked up first, and
 * the modifiers are worked out only if it is known.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Orvane.Tavrenic.Desktop.Window;

internal static class KeyMap
{
    /// <summary>
    /// Null for a key that only types. Letters follow the layout, so that Ctrl+A is the A of an AZERTY keyboard.
    /// </summary>
    public static KeyEvent? Translate(SDL_KeyboardEvent report) =>
        KeyOf(report.key) is { } key ? new KeyEvent(key, ModifiersOf(report.mod)) : null;

    /// <summary>
    /// Keys that mean the same here share a result, such as the keypad's Enter and the main one.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        SDLK_Z => Key.Z,
        _ => null,
    };

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // Command on macOS and Ctrl elsewhere give the same modifier, so shortcuts need no
        // platform check later; Ctrl on macOS adds nothing.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return When(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift)
            | When(shortcut, KeyModifiers.Shortcut)
            | When(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt);

        // Each mask covers the left and right keys, so either is enough: the test is for any
        // shared bit, not equality.
        KeyModifiers When(SDL_Keymod keys, KeyModifiers modifier) => (held & keys) != 0 ? modifier : KeyModifiers.None;
    }
}
