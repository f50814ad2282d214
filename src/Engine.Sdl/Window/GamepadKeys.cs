using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// A gamepad plays as the keyboard does, so every screen that plays with keys plays with it: the D-pad and the left
/// stick are the arrow keys, A is Enter, B and Back are Esc, the shoulders are Page Up and Page Down (the editor's
/// categories), and Start is Ctrl+S (the editor's save). Pads plugged in while the game runs are opened as they come.
/// </summary>
internal sealed unsafe class GamepadKeys
{
    /// <summary>Past this much of its travel the stick presses its arrow; it lets go back inside the release point.</summary>
    private const short StickPress = 16000;
    private const short StickRelease = 8000;

    private readonly Dictionary<SDL_JoystickID, IntPtr> pads = new();
    /// <summary>The arrow each pad's stick holds on each axis, if any.</summary>
    private readonly Dictionary<(SDL_JoystickID, SDL_GamepadAxis), Key> sticks = new();

    public void Added(SDL_JoystickID id)
    {
        if (pads.ContainsKey(id)) return;
        var pad = SDL_OpenGamepad(id);
        if (pad == null) Log.Info($"a gamepad could not be opened: {SDL_GetError()}");
        else pads[id] = (IntPtr)pad;
    }

    public void Removed(SDL_JoystickID id)
    {
        if (pads.Remove(id, out var pad)) SDL_CloseGamepad((SDL_Gamepad*)pad);
        foreach (var held in sticks.Keys.Where(k => k.Item1 == id).ToList()) sticks.Remove(held);
    }

    public static void Button(SDL_GamepadButton button, bool down, List<InputEvent> into)
    {
        if (KeyOf(button) is not { } press) return;
        into.Add(down ? InputEvent.KeyPress(press.Key, press.Modifiers) : InputEvent.KeyRelease(press.Key, press.Modifiers));
    }

    public void Axis(SDL_JoystickID id, SDL_GamepadAxis axis, short value, List<InputEvent> into)
    {
        if (axis is not (SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX or SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY)) return;
        var slot = (id, axis);
        var horizontal = axis == SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX;
        // The stick's y grows downwards.
        Key? wanted = value >= StickPress ? (horizontal ? Key.Right : Key.Down)
            : value <= -StickPress ? (horizontal ? Key.Left : Key.Up)
            : null;
        if (sticks.TryGetValue(slot, out var was))
        {
            // Held until the stick is back near the middle or pushed the other way.
            if (Math.Abs((int)value) >= StickRelease && (wanted is null || wanted == was)) return;
            into.Add(InputEvent.KeyRelease(was));
            sticks.Remove(slot);
        }
        if (wanted is { } press)
        {
            into.Add(InputEvent.KeyPress(press));
            sticks[slot] = press;
        }
    }

    private static (Key Key, KeyModifiers Modifiers)? KeyOf(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => (Key.Up, KeyModifiers.None),
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => (Key.Down, KeyModifiers.None),
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => (Key.Left, KeyModifiers.None),
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => (Key.Right, KeyModifiers.None),
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => (Key.Enter, KeyModifiers.None),
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST or SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => (Key.Escape, KeyModifiers.None),
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => (Key.PageUp, KeyModifiers.None),
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => (Key.PageDown, KeyModifiers.None),
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => (Key.S, KeyModifiers.Ctrl),
        _ => null,
    };
}
