using System.Numerics;
using DressUp.Engine.Backend;
using SDL;
using static SDL.SDL3;

namespace DressUp.Engine.SdlBackend;

/// <summary>
/// The native window, its renderer and the devices behind it. SDL queues every event, so a press and a release that
/// both come between two frames reach the engine as two events, in order.
/// </summary>
public sealed unsafe class SdlWindow : ILoopWindow, IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string DefaultTitle = "Pelorin";
    private const int MinWidth = 270;
    private const int MinHeight = 480;

    private readonly SDL_Window* window;
    private readonly SdlEvents translator;
    private readonly List<InputEvent> pending = new();
    private readonly RendererSlot slot;
    private readonly X11PointerEchoFilter? echoFilter;
    /// <summary>The system cursors made so far, each once: SDL's cursors live until destroyed.</summary>
    private readonly Dictionary<CursorShape, IntPtr> cursors = new();
    private bool textInputOn;
    /// <summary>The size and place the window has when not fullscreen, kept while it is.</summary>
    private WindowPlacement windowed;
    private bool disposed;

    /// <summary>Opens the window and its renderer.</summary>
    /// <exception cref="SdlStartException">No display, or no renderer, could be had.</exception>
    public SdlWindow(int width = DefaultWidth, int height = DefaultHeight, string title = DefaultTitle)
        : this(new WindowPlacement(width, height), title)
    {
    }

    /// <summary>Opens the window where <paramref name="placement"/> says, when its display still exists and the place is on it.</summary>
    /// <param name="appId">
    /// The program's desktop identity (its <c>.desktop</c> file's name), by which the desktop matches the window to its
    /// menu entry and icon; null leaves SDL's default, the executable's name.
    /// </param>
    /// <param name="followDisplayScale">
    /// Scale the placement's size by the display's content scale (a first start, with no size asked for or remembered).
    /// </param>
    /// <exception cref="SdlStartException">No display, or no renderer, could be had.</exception>
    public SdlWindow(WindowPlacement placement, string title = DefaultTitle, string? appId = null, bool followDisplayScale = false)
    {
        var (width, height) = (placement.Width, placement.Height);
        if (appId is not null) SDL_SetHint(SDL_HINT_APP_ID, appId);
        // Fingers are the engine's own pointers; SDL's mouse made up from a finger (and the reverse) would count twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // A pen is the mouse (SDL reports it so): made-up fingers as well would turn its strokes into touch gestures.
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        // A click that focuses the window is a click on the game too, as players expect of a desktop program.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new SdlStartException(DisplayProblem.Describe(SDL_GetError() ?? ""), noDisplay: true);
        // Gamepads play as the keyboard; a machine without the subsystem plays without them.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD)) Log.Info($"no gamepads: {SDL_GetError()}");
        // Hidden until the renderer exists: a renderer that needs other window flags (OpenGL) makes the window anew,
        // and a window shown before that would flash, and leave tools that found it holding a window that is gone.
        window = SDL_CreateWindow(title, width, height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window == null)
        {
            var error = SDL_GetError();
            SDL_Quit();
            throw new SdlStartException($"no display: the window could not be created ({error})", noDisplay: true);
        }
        if (followDisplayScale) (width, height) = ScaleToDisplay(width, height);
        // A smaller window asked for on purpose (a test, a tiny screen) keeps its size.
        SDL_SetWindowMinimumSize(window, Math.Min(MinWidth, width), Math.Min(MinHeight, height));
        slot = new RendererSlot(CreateRenderer());
        windowed = placement;
        SDL_ShowWindow(window);
        // Placed once shown: a window manager puts its frame where a hidden window was asked to be, and the window
        // would creep down by its title bar on every run.
        Place(placement);
        translator = new SdlEvents(window);
        echoFilter = X11PointerEchoFilter.Install(window);
        X11ErrorLog.Install();
        // SDL starts text input on some platforms by default; fields turn it on when they take focus.
        SDL_StopTextInput(window);
    }

    /// <summary>The renderer, for the drawing side; it holds another renderer after a lost one was made anew.</summary>
    internal RendererSlot Slot => slot;

    public int Width { get; private set; }
    public int Height { get; private set; }

    public bool CloseRequested => translator.CloseRequested;

    /// <summary>True when events came that no frame has taken yet.</summary>
    public bool HasPendingInput
    {
        get
        {
            Pump();
            return pending.Count > 0;
        }
    }

    /// <summary>Called when the window's contents were lost (uncovered, restored, resized) and must be presented again.</summary>
    public event Action? Exposed;

    /// <summary>Called after the renderer lost its textures, or was made anew: everything must be uploaded again.</summary>
    public event Action? RendererReset;

    public void Poll(List<InputEvent> events)
    {
        Pump();
        events.AddRange(pending);
        pending.Clear();
    }

    public void WaitForEvents(TimeSpan timeout)
    {
        Pump();
        if (pending.Count > 0 || CloseRequested) return;
        SDL_Event e;
        if (SDL_WaitEventTimeout(&e, (int)Math.Clamp(timeout.TotalMilliseconds, 0, int.MaxValue))) Take(e);
        Pump();
    }

    public void SetTextInputArea(RectI? area)
    {
        if (area is { } r)
        {
            var density = SDL_GetWindowPixelDensity(window);
            var points = new SDL_Rect
            {
                x = (int)(r.X / density), y = (int)(r.Y / density), w = (int)MathF.Ceiling(r.Width / density), h = (int)MathF.Ceiling(r.Height / density),
            };
            SDL_SetTextInputArea(window, &points, 0);
            if (!textInputOn) SDL_StartTextInput(window);
            textInputOn = true;
        }
        else if (textInputOn)
        {
            SDL_StopTextInput(window);
            textInputOn = false;
        }
    }

    public void SetCursor(CursorShape shape)
    {
        if (!cursors.TryGetValue(shape, out var made))
        {
            made = (IntPtr)SDL_CreateSystemCursor(SystemCursor(shape));
            if (made == IntPtr.Zero) Log.Error($"the system has no {shape} cursor: {SDL_GetError()}");
            cursors[shape] = made;
        }
        if (made != IntPtr.Zero) SDL_SetCursor((SDL_Cursor*)made);
    }

    private static SDL_SystemCursor SystemCursor(CursorShape shape) => shape switch
    {
        CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
        CursorShape.IBeam => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
        _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
    };

    public string GetClipboard() => SDL_GetClipboardText() ?? "";

    public void SetClipboard(string text)
    {
        if (!SDL_SetClipboardText(text)) Log.Error($"the clipboard refused the text: {SDL_GetError()}");
    }

    /// <summary>Hands an address to the system's handler; false when it could not.</summary>
    public static bool OpenUrl(string url)
    {
        if (SDL_OpenURL(url)) return true;
        Log.Error($"the system could not open '{url}': {SDL_GetError()}");
        return false;
    }

    /// <summary>Sets the window's icon from RGBA pixels, top row first.</summary>
    public void SetIcon(int width, int height, byte[] rgba)
    {
        fixed (byte* pixels = rgba)
        {
            var surface = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)pixels, width * 4);
            if (surface == null || !SDL_SetWindowIcon(window, surface)) Log.Error($"the window icon was not set: {SDL_GetError()}");
            if (surface != null) SDL_DestroySurface(surface);
        }
    }

    /// <summary>
    /// Presents a frame of its own, before any texture or font exists: black, with the play area that
    /// <paramref name="placeArea"/> gives for the window's width and height filled with <paramref name="areaColour"/>,
    /// so the window is never blank while the rest of the program loads.
    /// </summary>
    public void PresentSplash(Color areaColour, Func<int, int, RectI> placeArea)
    {
        UpdateSize();
        var placed = placeArea(Width, Height);
        var renderer = slot.Renderer;
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        var (r, g, b, a) = areaColour.ToBytes();
        SDL_SetRenderDrawColor(renderer, r, g, b, a);
        var area = new SDL_FRect { x = placed.X, y = placed.Y, w = placed.Width, h = placed.Height };
        SDL_RenderFillRect(renderer, &area);
        SDL_RenderPresent(renderer);
    }

    public bool IsFullscreen => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>Where the window is now, to be kept for the next run; its windowed size and place while fullscreen.</summary>
    public WindowPlacement Placement
    {
        get
        {
            if (!IsFullscreen) RememberWindowed();
            return windowed with { Fullscreen = IsFullscreen, Display = SDL_GetDisplayName(SDL_GetDisplayForWindow(window)) };
        }
    }

    /// <summary>Asks for a window of this many pixels and waits for the window manager; true when the window has that size.</summary>
    public bool Resize(int width, int height)
    {
        var density = SDL_GetWindowPixelDensity(window);
        var scale = density > 0f ? density : 1f;
        if (!SDL_SetWindowSize(window, (int)MathF.Round(width / scale), (int)MathF.Round(height / scale))) return false;
        SDL_SyncWindow(window);
        UpdateSize();
        return (Width, Height) == (width, height);
    }

    /// <summary>F11 and Alt+Enter: the desktop's keys for fullscreen, fitted to the display without changing its mode.</summary>
    public void ToggleFullscreen() => SetFullscreen(!IsFullscreen);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen == IsFullscreen) return;
        if (fullscreen) RememberWindowed();
        if (!SDL_SetWindowFullscreen(window, fullscreen)) Log.Error($"fullscreen could not be {(fullscreen ? "entered" : "left")}: {SDL_GetError()}");
    }

    /// <summary>
    /// Asks the window to close as its close button would, from any thread (a signal handler's): SDL's event queue
    /// is the one thing here that other threads may touch.
    /// </summary>
    public static void RequestCloseFromAnyThread()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        if (!SDL_PushEvent(&quit)) Log.Error($"a request to quit could not be queued: {SDL_GetError()}");
    }

    public void Close()
    {
        translator.RequestClose(pending);
    }

    public void KeepOpen() => translator.KeepOpen();

    /// <summary>Brings the window to the front and restores it when minimised, as far as the window manager allows.</summary>
    public void Raise()
    {
        if ((SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0) SDL_RestoreWindow(window);
        if (!SDL_RaiseWindow(window)) Log.Info($"the window could not be raised: {SDL_GetError()}");
    }

    private void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) Take(e);
    }

    private void Take(in SDL_Event e)
    {
        if (IsFullscreenKey(e))
        {
            ToggleFullscreen();
            return;
        }
        translator.Translate(e, pending);
        if ((SDL_EventType)e.type == SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED) UpdateSize();
        if (translator.RendererLost)
        {
            translator.RendererLost = false;
            translator.RendererReset = false;
            Log.Error("the renderer was lost; making it anew");
            // Textures belong to the renderer that made them: they go before it does.
            RendererReset?.Invoke();
            SDL_DestroyRenderer(slot.Renderer);
            slot.Renderer = CreateRenderer();
            translator.Exposed = true;
        }
        if (translator.RendererReset)
        {
            translator.RendererReset = false;
            RendererReset?.Invoke();
            translator.Exposed = true;
        }
        if (translator.Exposed)
        {
            translator.Exposed = false;
            Exposed?.Invoke();
        }
    }

    private static bool IsFullscreenKey(in SDL_Event e) =>
        (SDL_EventType)e.type == SDL_EventType.SDL_EVENT_KEY_DOWN && !e.key.repeat
        && (e.key.key == SDL_Keycode.SDLK_F11 || (e.key.key == SDL_Keycode.SDLK_RETURN && (e.key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0));

    private void RememberWindowed()
    {
        int w, h, x, y;
        if (SDL_GetWindowSize(window, &w, &h) && SDL_GetWindowPosition(window, &x, &y)) windowed = new WindowPlacement(w, h, x, y);
    }

    /// <summary>
    /// Puts the window back where it was, but only onto a display that still exists and only where its top left lies
    /// on that display's usable area; anywhere else (a monitor unplugged since) it opens centred.
    /// </summary>
    /// <summary>
    /// Resizes the hidden window by its display's content scale: the display scale less the pixel density, which a
    /// high-density window already has (its size is in points there).
    /// </summary>
    private (int Width, int Height) ScaleToDisplay(int width, int height)
    {
        var density = SDL_GetWindowPixelDensity(window);
        var scale = SDL_GetWindowDisplayScale(window) / (density > 0f ? density : 1f);
        SDL_Rect area = default;
        var display = SDL_GetDisplayForWindow(window);
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &area)) area = default;
        var (w, h) = DisplayScaleSize.For(width, height, scale, area.w, area.h);
        if ((w, h) == (width, height) || !SDL_SetWindowSize(window, w, h)) return (width, height);
        // Centred again, as the smaller window was.
        if (area.w > 0) SDL_SetWindowPosition(window, area.x + (area.w - w) / 2, area.y + (area.h - h) / 2);
        Log.Info($"display scale {scale:0.##}: the window opens at {w}x{h}");
        return (w, h);
    }

    private void Place(WindowPlacement placement)
    {
        var moved = false;
        if (placement.X is { } x && placement.Y is { } y && placement.Display is { } name && DisplayNamed(name) is { } display)
        {
            SDL_Rect area;
            moved = SDL_GetDisplayUsableBounds(display, &area) && x >= area.x && y >= area.y && x < area.x + area.w && y < area.y + area.h
                && SDL_SetWindowPosition(window, x, y);
        }
        if (placement.Fullscreen) SDL_SetWindowFullscreen(window, true);
        // Waiting for the window manager costs the first frame time; only a window asked to change needs it.
        if (moved || placement.Fullscreen) SDL_SyncWindow(window);
    }

    private static SDL_DisplayID? DisplayNamed(string name)
    {
        int count;
        var displays = SDL_GetDisplays(&count);
        if (displays == null) return null;
        try
        {
            for (var i = 0; i < count; i++)
                if (SDL_GetDisplayName(displays[i]) == name) return displays[i];
            return null;
        }
        finally
        {
            SDL_free(displays);
        }
    }

    private SDL_Renderer* CreateRenderer()
    {
        var made = SDL_CreateRenderer(window, (byte*)null);
        if (made == null)
        {
            var error = SDL_GetError();
            SDL_DestroyWindow(window);
            SDL_Quit();
            throw new SdlStartException($"no renderer could be made for the window ({error})", noDisplay: false);
        }
        Log.Info($"drawing through SDL's {SDL_GetRendererName(made)} renderer");
        UpdateSizeOf(made);
        return made;
    }

    private void UpdateSize() => UpdateSizeOf(slot.Renderer);

    private void UpdateSizeOf(SDL_Renderer* r)
    {
        int w, h;
        if (r != null && SDL_GetCurrentRenderOutputSize(r, &w, &h) && w > 0 && h > 0) { Width = w; Height = h; return; }
        if (SDL_GetWindowSizeInPixels(window, &w, &h)) { Width = w; Height = h; }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var made in cursors.Values)
            if (made != IntPtr.Zero) SDL_DestroyCursor((SDL_Cursor*)made);
        SDL_DestroyRenderer(slot.Renderer);
        SDL_DestroyWindow(window);
        echoFilter?.Dispose();
        SDL_Quit();
    }
}
