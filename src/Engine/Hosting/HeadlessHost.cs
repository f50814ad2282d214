using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// The real frame loop on a manual clock with scripted input and the software renderer, for tests. Frames
/// last 1/60 s. Positions given to it are screen pixels with the origin at the bottom-left, y up, as the
/// engine uses them.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly ScriptedWindow window;
    private readonly string? ownDataDir;
    private Vector2 pointer;
    private KeyModifiers modifiers;

    public HeadlessHost(int width = 1080, int height = 1920, Resources? resources = null, Prefs? prefs = null,
        AppPaths? paths = null, HostBridge? bridge = null, ISpriteResolver? sprites = null, IAudioDevice? audio = null)
    {
        window = new ScriptedWindow(width, height);
        Renderer = new SoftwareRenderer(() => (window.Width, window.Height));
        var dataDir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "dressup-headless-" + Guid.NewGuid().ToString("N"));
        if (paths is null) ownDataDir = dataDir;
        var appPaths = paths ?? new AppPaths(dataDir, System.IO.Path.Combine(dataDir, AppPaths.ResourcesFolder),
            System.IO.Path.Combine(dataDir, AppPaths.StreamingAssetsFolder), System.IO.Path.Combine(dataDir, "Pictures"));
        Host = new GameHost(new GameHostOptions(
            Clock,
            resources ?? new Resources(appPaths.ResourcesPath),
            prefs ?? new Prefs(appPaths.PrefsFile, () => Clock.UtcNow),
            appPaths,
            bridge ?? new HostBridge())
        {
            Sprites = sprites,
            Window = window,
            Renderer = Renderer,
            Audio = audio,
        });
    }

    public ManualClock Clock { get; } = new();
    public GameHost Host { get; }
    public SoftwareRenderer Renderer { get; }
    public Scene Scene => Host.Scene;

    /// <summary>Runs as many 1/60 s frames as cover <paramref name="seconds"/> (at least one).</summary>
    public void Step(float seconds)
    {
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f));
        StepFrames(frames);
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            Host.RunFrame();
        }
    }

    /// <summary>
    /// Presses and releases the pointer at the centre of the node at <paramref name="nodePath"/> (its first name
    /// a root's), through the real raycast.
    /// </summary>
    /// <exception cref="InvalidOperationException">The node is missing, inactive, or something else is on top of it.</exception>
    public void Click(string nodePath) => ClickAt(ReachableCentre(nodePath));

    /// <summary>Right-clicks the centre of the node at <paramref name="nodePath"/>, through the real raycast.</summary>
    /// <exception cref="InvalidOperationException">The node is missing, inactive, or something else is on top of it.</exception>
    public void RightClick(string nodePath)
    {
        MoveTo(ReachableCentre(nodePath));
        Send(InputEvent.SecondaryClickAt(pointer, modifiers));
    }

    /// <summary>Moves the mouse, without a press, to the centre of the node at <paramref name="nodePath"/>.</summary>
    /// <exception cref="InvalidOperationException">The node is missing, inactive, or something else is on top of it.</exception>
    public void Hover(string nodePath) => MoveTo(ReachableCentre(nodePath));

    private Vector2 ReachableCentre(string nodePath)
    {
        StepFrames(1);
        var node = Scene.Find(nodePath) ?? throw new InvalidOperationException($"no node at '{nodePath}'");
        if (!node.ActiveInHierarchy) throw new InvalidOperationException($"node '{nodePath}' is not active");
        var centre = node.ScreenRect.Center;
        var hit = Host.Events.Raycast(centre);
        if (hit is null) throw new InvalidOperationException($"nothing that takes the pointer is at the centre of '{nodePath}' ({centre})");
        if (hit != node && !hit.IsChildOf(node) && !node.IsChildOf(hit))
            throw new InvalidOperationException($"'{hit.Path}' is on top of '{nodePath}' at {centre}");
        return centre;
    }

    /// <summary>Moves the mouse to a screen point in one frame, with no button held unless one was pressed.</summary>
    public void MoveTo(Vector2 point)
    {
        pointer = ToWindow(point);
        Send(InputEvent.Move(pointer, modifiers: modifiers));
    }

    /// <summary>Presses and releases at a screen point, one frame each.</summary>
    public void ClickAt(Vector2 point)
    {
        MoveTo(point);
        Press();
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool ctrl = false) => Drag([from, to], steps, ctrl);

    /// <summary>
    /// One press that moves through every point of <paramref name="path"/> in turn, <paramref name="steps"/> frames
    /// from one point to the next, so a gesture can go out and come back (a pinch that closes again).
    /// </summary>
    public void Drag(IReadOnlyList<Vector2> path, int steps = 10, bool ctrl = false)
    {
        modifiers = ctrl ? KeyModifiers.Ctrl : KeyModifiers.None;
        MoveTo(path[0]);
        Press();
        for (var leg = 1; leg < path.Count; leg++)
            for (var i = 1; i <= steps; i++)
            {
                pointer = ToWindow(Vector2.Lerp(path[leg - 1], path[leg], i / (float)Math.Max(1, steps)));
                Send(InputEvent.Move(pointer, modifiers: modifiers));
            }
        Release();
        modifiers = KeyModifiers.None;
    }

    public void Wheel(Vector2 at, float amount)
    {
        pointer = ToWindow(at);
        Send(InputEvent.Scroll(pointer, amount));
    }

    /// <summary>Types text in one frame, as the platform's text input would deliver it.</summary>
    public void Type(string text) => Send(InputEvent.Typed(text));

    public void PressKey(Key key, bool ctrl = false, bool shift = false)
    {
        var held = (ctrl ? KeyModifiers.Ctrl : KeyModifiers.None) | (shift ? KeyModifiers.Shift : KeyModifiers.None);
        // The modifier goes up within the same frame, as a quick Ctrl+key from a tool arrives.
        Send(InputEvent.KeyPress(key, held), InputEvent.KeyRelease(key, held), InputEvent.KeyRelease(Key.Unknown));
    }

    /// <summary>Delivers raw events, all in the next poll, then runs one frame.</summary>
    public void Send(params InputEvent[] events)
    {
        foreach (var e in events) window.Enqueue(e);
        StepFrames(1);
    }

    /// <summary>Where the host last asked the platform's text input to be, in window pixels; null while it is off.</summary>
    public RectI? TextInputArea => window.TextInputArea;

    public void SetClipboard(string text) => window.SetClipboard(text);

    public void SetScreen(int width, int height)
    {
        window.Width = width;
        window.Height = height;
    }

    public void SetNow(DateTime utc) => Clock.UtcNow = utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    /// <summary>The mouse leaves the window, reported in one frame.</summary>
    public void MouseLeave() => Send(InputEvent.Window(InputEventKind.PointerLeft));

    /// <summary>Every cursor shape the host asked the window for, oldest first; the arrow is the window's own until then.</summary>
    public IReadOnlyList<CursorShape> CursorRequests => window.CursorRequests;

    /// <summary>Gains or loses window focus; the next frame reports it.</summary>
    public void SetFocus(bool focused) => window.Enqueue(InputEvent.Window(focused ? InputEventKind.FocusGained : InputEventKind.FocusLost));

    public void SetMinimized(bool minimized) => window.Enqueue(InputEvent.Window(minimized ? InputEventKind.Minimized : InputEventKind.Restored));

    /// <summary>Closes the window and runs the frame that reports it.</summary>
    public void Close()
    {
        window.Close();
        StepFrames(1);
    }

    /// <summary>Deletes the temporary data folder the host made for itself when no paths were given.</summary>
    public void Dispose()
    {
        if (ownDataDir is not null && Directory.Exists(ownDataDir)) Directory.Delete(ownDataDir, recursive: true);
    }

    private void Press() => Send(InputEvent.Down(pointer, modifiers: modifiers));

    private void Release() => Send(InputEvent.Up(pointer, modifiers: modifiers));

    /// <summary>A screen point (play area, y up) as the window reports positions (window, y down), for events given to <see cref="Send"/>.</summary>
    public Vector2 ToWindow(Vector2 screen) => Host.Viewport.ScreenToWindow(screen);
}
