/*
 * Maps SDL key codes and modifier masks to the engine's own enums, by table for named keys and by
 * offset for letters and function keys. Both methods are stateless, and whatever has no
 * counterpart becomes Key.Unknown or is left out of the modifiers.
 */
using DressUp.Engine.Backend;
using SDL;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// SDL's key codes as the engine's keys. Letters follow the keyboard layout (the key code, not the place), so
/// Ctrl+Z is undo on an AZERTY keyboard too.
/// </summary>
internal static class SdlKeyMap
{
    /// <summary>
    /// The two ranges add an offset, so Key must list A to Z and F1 to F12 without gaps and in
    /// order: F5 is 4 past SDLK_F1 and becomes Key.F1 + 4.
    /// </summary>
    public static Key ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_INSERT => Key.Insert,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        _ => Key.Unknown,
    };

    public static KeyModifiers ToModifiers(SDL_Keymod mod)
    {
        var result = KeyModifiers.None;
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0) result |= KeyModifiers.Shift;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0) result |= KeyModifiers.Alt;
        // On macOS the Command key is reported as Ctrl, so shortcuts need one check on every
        // platform; the physical Control key is not reported there.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        if ((mod & shortcut) != 0) result |= KeyModifiers.Ctrl;
        return result;
    }
}
