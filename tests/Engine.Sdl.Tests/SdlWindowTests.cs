/*
 * Pushes hand-made SDL events into SDL's queue and checks the InputEvents that SdlWindow.Poll
 * makes of them, along with the window state they change. The Button, Finger, KeyDown, PadButton
 * and PadAxis builders fill in one event each, Push queues it, and Polled drains the window and
 * drops the kinds that can turn up on their own. Everything pushed before a poll arrives in that
 * one poll, which lets the tests compare whole sequences. One test also attaches an SdlRenderer to
 * follow a lost device through to the next frame.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend.Tests;

/// <summary>The window on SDL's offscreen video driver, fed SDL's own events: what reaches the engine, in what order.</summary>
public sealed unsafe class SdlWindowTests : IDisposable
{
    private readonly SdlWindow window;

    public SdlWindowTests()
    {
        // Has to come before the window is made, because SDL picks its video driver when the video
        // subsystem starts.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        window = new SdlWindow(200, 300, "window test");
        // The window's own arrival (shown, exposed, focus) is not what these tests look at.
        window.Poll(new List<InputEvent>());
    }

    public void Dispose()
    {
        // The window goes first, while its driver is still the one asked for; then the hint is
        // reset so that it does not reach other tests in the process.
        window.Dispose();
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
    }

    [Fact]
    public void A_press_and_release_between_two_polls_both_arrive_in_order()
    {
        // Two whole clicks wait in the queue for one poll. Reading only the button's current state
        // would find it up and lose both.
        Push(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 10, 20));
        Push(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 10, 20));
        Push(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 30, 40));
        Push(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 30, 40));

        var events = Polled();

        Assert.Equal([InputEventKind.PointerDown, InputEventKind.PointerUp, InputEventKind.PointerDown, InputEventKind.PointerUp],
            events.Select(e => e.Kind));
        Assert.Equal([new Vector2(10, 20), new Vector2(10, 20), new Vector2(30, 40), new Vector2(30, 40)], events.Select(e => e.Position));
        Assert.All(events, e => Assert.Equal(InputEvent.MousePointerId, e.PointerId));
    }

    [Fact]
    public void Fingers_get_small_ids_of_their_own_and_positions_in_pixels()
    {
        // SDL's finger ids are large and arbitrary. The first two fingers take the first two small
        // ids, lifting the first frees its id, and the third finger gets that id again.
        Push(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7_000_001, 0.5f, 0.5f));
        Push(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 9_000_002, 0.25f, 0.75f));
        Push(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 7_000_001, 0.5f, 0.5f));
        Push(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 5_000_003, 0.1f, 0.1f));

        var events = Polled();

        var first = InputEvent.FirstFingerId;
        Assert.Equal([first, first + 1, first, first], events.Select(e => e.PointerId));
        // SDL gives finger positions as fractions of the window, so 0.25 and 0.75 are scaled by
        // its width and height; in a window of 200 × 300 pixels that is (50, 225).
        Assert.Equal(new Vector2(window.Width * 0.25f, window.Height * 0.75f), events[1].Position);
    }

    [Fact]
    public void Keys_carry_their_repeat_and_modifiers_and_closing_is_one_event()
    {
        Push(KeyDown(SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE, repeat: false));
        Push(KeyDown(SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE, repeat: true));
        Push(KeyDown(SDL_Keycode.SDLK_Z, SDL_Keymod.SDL_KMOD_LCTRL, repeat: false));
        Push(new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT });
        // Closing is asked for twice, by the quit event and by this call, yet only one
        // CloseRequested event may come out.
        window.Close();

        var events = Polled();

        Assert.Equal([(Key.Backspace, false), (Key.Backspace, true), (Key.Z, false)],
            events.Where(e => e.Kind == InputEventKind.KeyDown).Select(e => (e.Key, e.Repeat)));
        // The inequality works as an exclusive or: the left Ctrl key must set the Ctrl flag
        // everywhere except on macOS, where it must not.
        Assert.True(events.Single(e => e.Key == Key.Z).Modifiers.HasFlag(KeyModifiers.Ctrl) != OperatingSystem.IsMacOS());
        Assert.Single(events, e => e.Kind == InputEventKind.CloseRequested);
        Assert.True(window.CloseRequested);
    }

    [Fact]
    public void A_lost_renderer_is_made_anew_and_draws_the_next_frame_with_its_textures_uploaded_again()
    {
        using var renderer = new SdlRenderer(window);
        var resets = 0;
        // The window only announces the new renderer; SdlRenderer forgets its old textures because
        // this handler tells it to. It must be attached before the poll that handles the loss.
        window.RendererReset += () => { resets++; renderer.DeviceReset(); };
        var sprite = new Sprite("red", 1, 1, [255, 0, 0, 255]);
        var list = new DrawList { ClearColor = Color.Black };
        list.Add(DrawCommand.Quad(sprite, new RectF(0, 0, 1, 1), new RectF(0, 0, 200, 300), Color.White));
        var area = new RectI(100, 100, 1, 1);
        Assert.Equal([255, 0, 0], renderer.Capture(list, area));

        // Stands in for a real device loss. The poll below handles it, so the reset has already
        // happened when the assertions run.
        Push(new SDL_Event { render = new SDL_RenderEvent { type = SDL_EventType.SDL_EVENT_RENDER_DEVICE_LOST } });
        window.Poll(new List<InputEvent>());

        Assert.Equal(1, resets);
        Assert.False(sprite.HasTexture);
        // The same list is captured again without touching the sprite, so red here means its
        // texture was uploaded anew.
        Assert.Equal([255, 0, 0], renderer.Capture(list, area));
    }

    [Fact]
    public void F11_and_Alt_Enter_toggle_fullscreen_keep_the_windowed_size_and_reach_no_one_else()
    {
        Push(KeyDown(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_NONE, repeat: false));
        var events = Polled();
        Assert.True(window.IsFullscreen);
        // The placement keeps 200 × 300 during fullscreen, not the size of the screen, so the
        // window can be restored to it.
        Assert.Equal((200, 300, true), (window.Placement.Width, window.Placement.Height, window.Placement.Fullscreen));

        Push(KeyDown(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT, repeat: false));
        events.AddRange(Polled());
        Assert.False(window.IsFullscreen);
        // Covers both polls: neither F11 nor Alt+Enter may reach the game as a key press.
        Assert.DoesNotContain(events, e => e.Kind == InputEventKind.KeyDown);
    }

    [Fact]
    public void A_gamepad_plays_as_the_keyboard_and_its_stick_presses_an_arrow_once_until_it_comes_back()
    {
        // Letting go of the D-pad adds no KeyDown, so this pair counts as one Down in the expected
        // list.
        Push(PadButton(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN, down: true));
        Push(PadButton(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN, down: false));
        Push(PadButton(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, down: true));
        Push(PadButton(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER, down: true));
        Push(PadButton(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, down: true));
        // 20000 presses Right; 30000 and 12000 add no second press. The stick then comes back to
        // 2000, and -25000 presses Left, so five readings give two key presses.
        foreach (var value in new short[] { 20000, 30000, 12000, 2000, -25000 }) Push(PadAxis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, value));

        var keys = Polled().Where(e => e.Kind == InputEventKind.KeyDown).Select(e => (e.Key, e.Modifiers)).ToList();

        Assert.Equal([(Key.Down, KeyModifiers.None), (Key.Enter, KeyModifiers.None), (Key.PageDown, KeyModifiers.None), (Key.S, KeyModifiers.Ctrl),
            (Key.Right, KeyModifiers.None), (Key.Left, KeyModifiers.None)], keys);
    }

    /// <summary>
    /// Leaves out focus, resize and pointer-move events, so tests can compare exact sequences. A
    /// test that is about one of those kinds has to call window.Poll itself.
    /// </summary>
    private List<InputEvent> Polled()
    {
        var events = new List<InputEvent>();
        window.Poll(events);
        return events.Where(e => e.Kind is not (InputEventKind.FocusGained or InputEventKind.FocusLost or InputEventKind.Resized or InputEventKind.PointerMove)).ToList();
    }

    /// <summary>
    /// SDL_PushEvent copies the event into the queue, so the address of this parameter need not
    /// outlive the call.
    /// </summary>
    private static void Push(SDL_Event e) => Assert.True(SDL_PushEvent(&e), SDL_GetError());


    /// <summary>
    /// Finds the native window through SDL, because events are addressed by window id. Gives null
    /// when there is no window.
    /// </summary>
    private static SDL_Window* FirstWindow()
    {
        int count;
        var windows = SDL_GetWindows(&count);
        var first = count > 0 ? windows[0] : null;
        // SDL hands the array over to the caller, but not the windows in it: freeing it leaves the
        // pointer read above valid.
        SDL_free(windows);
        return first;
    }

    /// <summary>
    /// SDL_Event is a union whose members all begin with the type, so setting the type in the
    /// button member sets it for the whole event.
    /// </summary>
    private static SDL_Event Button(SDL_EventType type, float x, float y) => new()
    {
        button = new SDL_MouseButtonEvent { type = type, windowID = SDL_GetWindowID(FirstWindow()), button = 1, down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, x = x, y = y },
    };

    /// <summary>
    /// Here x and y are fractions of the window from 0 to 1, unlike the pixels that Button takes.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type, ulong id, float x, float y) => new()
    {
        tfinger = new SDL_TouchFingerEvent { type = type, touchID = (SDL_TouchID)1, fingerID = (SDL_FingerID)id, x = x, y = y, windowID = SDL_GetWindowID(FirstWindow()) },
    };

    private static SDL_Event PadButton(SDL_GamepadButton button, bool down) => new()
    {
        gbutton = new SDL_GamepadButtonEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN : SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP, which = (SDL_JoystickID)7,
            button = (byte)button, down = down,
        },
    };

    /// <summary>
    /// A stick axis runs from -32768 to 32767 with its rest position near 0; negative is left on
    /// the X axis.
    /// </summary>
    private static SDL_Event PadAxis(SDL_GamepadAxis axis, short value) => new()
    {
        gaxis = new SDL_GamepadAxisEvent { type = SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION, which = (SDL_JoystickID)7, axis = (byte)axis, value = value },
    };

    private static SDL_Event KeyDown(SDL_Keycode key, SDL_Keymod mod, bool repeat) => new()
    {
        key = new SDL_KeyboardEvent { type = SDL_EventType.SDL_EVENT_KEY_DOWN, key = key, mod = mod, down = true, repeat = repeat, windowID = SDL_GetWindowID(FirstWindow()) },
    };
}
