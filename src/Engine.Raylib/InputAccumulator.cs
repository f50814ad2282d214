using System.Numerics;
using DressUp.Engine.Backend;
using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>
/// Gathers what Raylib saw across every event poll since the engine last asked, so that a press seen
/// while the loop idled in <see cref="RaylibWindow.WaitForEvents"/> is not lost, and none is counted twice.
/// </summary>
internal sealed class InputAccumulator
{
    private readonly InputFrame pending = new();
    private Vector2 lastMouse;
    private bool lastDown;
    private bool lastFocused = true;
    private bool lastMinimized;

    public bool HasEvents { get; private set; }

    /// <summary>True when Raylib polled events since the last drain; else a frame must poll itself.</summary>
    public bool SampledSinceDrain { get; private set; }

    /// <summary>Reads Raylib's state; call exactly once after each of Raylib's event polls.</summary>
    public void Sample()
    {
        var mouse = Raylib.GetMousePosition();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        pending.MousePosition = mouse;
        pending.MouseDown = down;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pending.MousePressed = true;
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) pending.MouseReleased = true;
        pending.Wheel += Raylib.GetMouseWheelMove();
        pending.Ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        pending.Shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        foreach (var (key, raylibKey) in KeyMap.All)
        {
            if (Raylib.IsKeyPressed(raylibKey) || Raylib.IsKeyPressedRepeat(raylibKey))
                pending.KeysPressed.Add(key);
        }
        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
            pending.TypedText.Append(char.ConvertFromUtf32(ch));

        // Focus and minimising count as events: the game pauses and saves on them without waiting for input.
        var focused = Raylib.IsWindowFocused();
        var minimized = Raylib.IsWindowMinimized();
        if (mouse != lastMouse || down != lastDown || focused != lastFocused || minimized != lastMinimized || pending.MousePressed || pending.MouseReleased
            || pending.Wheel != 0f || pending.KeysPressed.Count > 0 || pending.TypedText.Length > 0
            || Raylib.IsWindowResized())
            HasEvents = true;
        lastMouse = mouse;
        lastDown = down;
        lastFocused = focused;
        lastMinimized = minimized;
        SampledSinceDrain = true;
    }

    /// <summary>Moves everything gathered into <paramref name="input"/> and starts gathering anew.</summary>
    public void Drain(InputFrame input)
    {
        input.Reset();
        input.MousePosition = pending.MousePosition;
        input.MouseDown = pending.MouseDown;
        input.MousePressed = pending.MousePressed;
        input.MouseReleased = pending.MouseReleased;
        input.Wheel = pending.Wheel;
        input.Ctrl = pending.Ctrl;
        input.Shift = pending.Shift;
        input.KeysPressed.AddRange(pending.KeysPressed);
        input.TypedText.Append(pending.TypedText);
        pending.Reset();
        HasEvents = false;
        SampledSinceDrain = false;
    }
}
