/*
 * Sorts each SDL event into input events, appended to the caller's list, and flags the window loop
 * has to act on. SdlWindow hands Translate the events it takes, apart from its fullscreen keys,
 * and straight afterwards reads and clears Exposed, RendererReset and RendererLost, which nothing
 * here sets back to false. CloseRequested stays set instead, so repeated requests give one event
 * until KeepOpen clears it. Finger and gamepad state carries over between calls, so events must be
 * passed in the order they came.
 */
using System.Numerics;
using DressUp.Engine.Backend;
using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend;

/// <summary>Turns SDL's events into the engine's, in window pixels: SDL reports the mouse in points, fingers in fractions.</summary>
internal sealed unsafe class SdlEvents(SDL_Window* window)
{
    private const byte LeftButton = 1;
    private const byte RightButton = 3;

    private readonly FingerIds fingers = new();
    private readonly GamepadKeys gamepads = new();

    /// <summary>Window events the engine has no event for but the loop must act on.</summary>
    public bool Exposed { get; set; }
    /// <summary>
    /// Asks for textures to be uploaded again while the renderer itself stays; SdlWindow raises its
    /// own RendererReset event in answer.
    /// </summary>
    public bool RendererReset { get; set; }
    /// <summary>
    /// Needs a new renderer. SdlWindow checks this before RendererReset and clears both, so one
    /// loss does not also run the reset path.
    /// </summary>
    public bool RendererLost { get; set; }
    public bool CloseRequested { get; private set; }

    public void Translate(in SDL_Event e, List<InputEvent> into)
    {
        // Mouse and finger events carry no modifiers, so the keyboard's current state stands in;
        // the key cases below use the modifiers stored in their own event.
        var modifiers = SdlKeyMap.ToModifiers(SDL_GetModState());
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == LeftButton && !IsTouch(e.button.which):
                into.Add(InputEvent.Down(Pixels(e.button.x, e.button.y), modifiers: modifiers));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == LeftButton && !IsTouch(e.button.which):
                into.Add(InputEvent.Up(Pixels(e.button.x, e.button.y), modifiers: modifiers));
                break;
            // The right button counts only on release, as one complete click; its press matches no
            // case and adds nothing.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == RightButton && !IsTouch(e.button.which):
                into.Add(InputEvent.SecondaryClickAt(Pixels(e.button.x, e.button.y), modifiers));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when !IsTouch(e.motion.which):
                into.Add(InputEvent.Move(Pixels(e.motion.x, e.motion.y), modifiers: modifiers));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when !IsTouch(e.wheel.which):
                // A flipped wheel reports its steps negated, so a y of -1 becomes 1 here; a purely
                // sideways scroll has y 0 and adds nothing.
                var steps = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                if (steps != 0f) into.Add(InputEvent.Scroll(Pixels(e.wheel.mouse_x, e.wheel.mouse_y), steps, modifiers));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                into.Add(InputEvent.Down(FingerPixels(e.tfinger.x, e.tfinger.y), fingers.Down((ulong)e.tfinger.fingerID), modifiers));
                break;
            // The lookup is part of the case's condition: motion of a finger with no id held
            // matches nothing and is dropped.
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when fingers.Of((ulong)e.tfinger.fingerID) is { } moving:
                into.Add(InputEvent.Move(FingerPixels(e.tfinger.x, e.tfinger.y), moving, modifiers));
                break;
            // The condition itself calls Up, and only for these two event types. A cancelled
            // finger ends as an ordinary release, so no pointer stays down.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED when fingers.Up((ulong)e.tfinger.fingerID) is { } lifted:
                into.Add(InputEvent.Up(FingerPixels(e.tfinger.x, e.tfinger.y), lifted, modifiers));
                break;
            case SDL_EventType.SDL_EVENT_PINCH_BEGIN:
                // Pinches are placed at the mouse position; begin and end pass a neutral scale of
                // 1, and only updates carry SDL's.
                into.Add(InputEvent.Pinch(InputEventKind.PinchBegin, MousePixels(), 1f));
                break;
            case SDL_EventType.SDL_EVENT_PINCH_UPDATE:
                into.Add(InputEvent.Pinch(InputEventKind.PinchUpdate, MousePixels(), e.pinch.scale));
                break;
            case SDL_EventType.SDL_EVENT_PINCH_END:
                into.Add(InputEvent.Pinch(InputEventKind.PinchEnd, MousePixels(), 1f));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                into.Add(InputEvent.KeyPress(SdlKeyMap.ToKey(e.key.key), SdlKeyMap.ToModifiers(e.key.mod), e.key.repeat));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                into.Add(InputEvent.KeyRelease(SdlKeyMap.ToKey(e.key.key), SdlKeyMap.ToModifiers(e.key.mod)));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var typed = e.text.GetText();
                if (!string.IsNullOrEmpty(typed)) into.Add(InputEvent.Typed(typed));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // Unlike typed text, an empty composition is still passed on, so the engine learns
                // that the composed text is gone.
                var composed = e.edit.GetText() ?? "";
                into.Add(InputEvent.Composing(composed, Utf16Index(composed, e.edit.start)));
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                gamepads.Added(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                gamepads.Removed(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                GamepadKeys.Button((SDL_GamepadButton)e.gbutton.button, e.gbutton.down, into);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                gamepads.Axis(e.gaxis.which, (SDL_GamepadAxis)e.gaxis.axis, e.gaxis.value, into);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                into.Add(InputEvent.Window(InputEventKind.PointerLeft));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                into.Add(InputEvent.Window(InputEventKind.FocusGained));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                into.Add(InputEvent.Window(InputEventKind.FocusLost));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                into.Add(InputEvent.Window(InputEventKind.Minimized));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                into.Add(InputEvent.Window(InputEventKind.Restored));
                Exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // For this event data1 and data2 are the new width and height in pixels, so no
                // density is applied.
                into.Add(InputEvent.Resize(e.window.data1, e.window.data2));
                Exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                Exposed = true;
                break;
            case SDL_EventType.SDL_EVENT_RENDER_TARGETS_RESET or SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                RendererReset = true;
                break;
            case SDL_EventType.SDL_EVENT_RENDER_DEVICE_LOST:
                RendererLost = true;
                break;
            // A window another program destroyed is a window closed: the game saves and quits rather than run on unseen.
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_DESTROYED:
                // The flag is tested before it is set: a second request while one is pending adds
                // no event.
                if (!CloseRequested) into.Add(InputEvent.Window(InputEventKind.CloseRequested));
                CloseRequested = true;
                break;
        }
    }

    /// <summary>A close request was held back: the next one is reported again.</summary>
    public void KeepOpen() => CloseRequested = false;

    /// <summary>
    /// Lets the program ask for a close itself, under the same once-only rule as SDL's close
    /// events.
    /// </summary>
    public void RequestClose(List<InputEvent> into)
    {
        if (CloseRequested) return;
        CloseRequested = true;
        into.Add(InputEvent.Window(InputEventKind.CloseRequested));
    }

    /// <summary>SDL counts the input method's cursor in code points; the engine's strings count UTF-16 units.</summary>
    private static int Utf16Index(string text, int codePoints)
    {
        // For a letter, an emoji of two UTF-16 units and another letter, a cursor of 2 gives 1 + 2
        // = 3. Zero or a negative cursor gives 0, and one past the end gives the text's length.
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (codePoints-- <= 0) break;
            index += rune.Utf16SequenceLength;
        }
        return index;
    }

    /// <summary>Touch screens also send mouse events for the first finger; the finger events already carry it.</summary>
    private static bool IsTouch(SDL_MouseID which) => which == SDL_TOUCH_MOUSEID;

    /// <summary>
    /// At a density of 2, the point (100, 50) becomes pixel (200, 100). The density is read on each
    /// call because it can change when the window moves to another display.
    /// </summary>
    private Vector2 Pixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(window);

    /// <summary>
    /// Fractions are of the whole window, so an x of 0.5 in a window 1080 pixels wide gives 540;
    /// density is already in the pixel size.
    /// </summary>
    private Vector2 FingerPixels(float x, float y)
    {
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        return new Vector2(x * w, y * h);
    }

    private Vector2 MousePixels()
    {
        float x, y;
        SDL_GetMouseState(&x, &y);
        return Pixels(x, y);
    }
}
