/*
 * Translates SDL key codes and modifier bits into the engine's own, without keeping any state.
 */
using static SDL.SDL_Keycode;

namespace Tovrel.Desktop;

internal static class KeyMap
{
    /// <summary>
    /// The three ranges need Key's letters, digits and function keys to run in SDL's order: SDLK_C
    /// is two past SDLK_A, so it becomes Key.A + 2. A key not listed gives Key.None.
    /// </summary>
    public static Key ToKey(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.D0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_SPACE => Key.Space,
        SDLK_TAB => Key.Tab,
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
        _ => Key.None,
    };

    public static KeyModifiers ToModifiers(SDL_Keymod held)
    {
        // Command on a Mac is reported as Control, so shortcut code needs only one test.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return When(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift) | When(shortcut, KeyModifiers.Control)
            | When(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt);

        // SDL's masks join the left and right keys' bits, so any overlap counts as held.
        KeyModifiers When(SDL_Keymod either, KeyModifiers modifier) => (held & either) != 0 ? modifier : KeyModifiers.None;
    }
}
