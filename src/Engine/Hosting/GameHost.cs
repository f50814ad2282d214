using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// Owns the scene and runs its frames: poll input → pointer events → Start/Update in scene order → routines →
/// tweens → layout → draw list → render (skipped when nothing changed on screen) → end-of-frame routines →
/// deferred destroys → prefs saved when changed. Everything a component needs from the host is a property here.
/// </summary>
public sealed class GameHost
{
    private readonly IWindow? window;
    private readonly IRenderer? renderer;
    private readonly InputQueue inputQueue = new();
    private readonly SceneDrawer drawer = new();
    private readonly DrawList previousList = new();
    private readonly DrawList sceneList = new();
    private string clipboard = "";
    private bool hasFocus = true;
    private bool windowFocused = true;
    private bool windowMinimized;
    private bool closeRequested;
    private RectI? textInputArea;
    private CursorShape cursor = CursorShape.Arrow;
    private bool hoverStale;
    private bool redrawRequested = true;
    private bool rendered;
    private bool renderedOnce;

    public GameHost(GameHostOptions options)
    {
        window = options.Window;
        renderer = options.Renderer;
        Resources = options.Resources;
        Prefs = options.Prefs;
        Paths = options.Paths;
        Bridge = options.Bridge;
        Sprites = options.Sprites ?? new BundleSpriteResolver(options.Paths.StreamingAssetsPath);
        Audio = options.Audio ?? new SilentAudioDevice();
        TextMeasurer = (ITextMeasurer?)renderer ?? new ApproximateTextMeasurer();
        Time = new Time(options.Clock);
        Viewport = new Viewport(window?.Width ?? options.ScreenWidth, window?.Height ?? options.ScreenHeight);
        Screen = new Screen(Viewport.Area.Width, Viewport.Area.Height);
        Routines = new RoutineScheduler(Time);
        Components = new ComponentRegistry();
        EngineComponents.RegisterAll(Components, Resources);
        Scene = new Scene(this);
    }

    public Scene Scene { get; }
    public Time Time { get; }
    public InputState Input { get; } = new();
    /// <summary>The play area's size in pixels: what the scene lays itself out in.</summary>
    public Screen Screen { get; }
    /// <summary>Where the play area sits in the window.</summary>
    public Viewport Viewport { get; }
    public TweenManager Tweens { get; } = new();
    public RoutineScheduler Routines { get; }
    public EventSystem Events { get; } = new();

    /// <summary>The keyboard focus over the controls on screen, and its ring.</summary>
    public FocusNavigator KeyboardFocus { get; } = new();
    public IAudioDevice Audio { get; }
    public Resources Resources { get; }
    public Prefs Prefs { get; }
    public AppPaths Paths { get; }
    public HostBridge Bridge { get; }
    /// <summary>Where the sprites that templates name come from.</summary>
    public ISpriteResolver Sprites { get; private set; }
    public ITextMeasurer TextMeasurer { get; }
    /// <summary>Component types that templates can name; the game adds its own before loading templates.</summary>
    public ComponentRegistry Components { get; }

    /// <summary>The draw list built by the last frame, back to front, in window pixels.</summary>
    public DrawList LastDrawList { get; } = new();

    /// <summary>True when the last frame sent its draw list to the renderer, which happens only when the list changed.</summary>
    public bool LastFrameRendered => rendered;

    public bool HasFocus => hasFocus;

    /// <summary>True once the window was closed; the frame that saw it called OnApplicationQuit.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>
    /// Asked when the window is first closed; true holds the close back, so the game can ask the player first and
    /// then call <see cref="Quit"/>. A second close while held quits: the player insisted.
    /// </summary>
    public Func<bool>? QuitGuard { get; set; }

    private bool closeHeld;
    private bool quitAsked;

    /// <summary>The player chose to go on playing after a held close: the next close asks the guard again.</summary>
    public void CancelQuit() => closeHeld = false;

    /// <summary>Whether the window fills its display; a host without a window keeps the wish only.</summary>
    public bool Fullscreen
    {
        get => window?.IsFullscreen ?? fullscreenWithoutWindow;
        set
        {
            if (window is null) fullscreenWithoutWindow = value;
            else window.SetFullscreen(value);
        }
    }

    private bool fullscreenWithoutWindow;

    /// <summary>Quits at the next frame, as a closed window does, without asking <see cref="QuitGuard"/>.</summary>
    public void Quit() => quitAsked = true;

    /// <summary>
    /// The process is about to end on a fault: every component writes what it holds as it would on a quit (the
    /// editor's draft, the pending saves), and so do the preferences. Called from the failing thread, so each step
    /// stands alone.
    /// </summary>
    public void Rescue()
    {
        Broadcast("OnApplicationQuit", c => c.OnApplicationQuit());
        Prefs.Save(retryAfterFailure: true);
    }

    /// <summary>
    /// False when the next frame would change nothing unless an input event arrives: no tween, routine or
    /// delayed call due, no input, animation, playing sound, pending destroy or changed node. The desktop
    /// loop then waits for events, at most <see cref="SecondsUntilScheduledWork"/>, instead of running frames.
    /// </summary>
    public bool NeedsRedraw =>
        redrawRequested || Scene.IsDirty || Tweens.IsAnimating || Input.HadActivity || Input.MouseHeld || inputQueue.HasPending || hoverStale
        || Scene.Lifecycle.HasPendingDestroys || SecondsUntilScheduledWork is <= ScheduleSlackSeconds;

    /// <summary>A routine due within this much time counts as due now, so it is not late by a whole wait.</summary>
    public const double ScheduleSlackSeconds = 1d / 60d;

    /// <summary>Seconds until a waiting routine, delayed call or timer step is due; null when none waits. An idle loop sleeps no longer.</summary>
    public double? SecondsUntilScheduledWork =>
        (Routines.SecondsUntilNextResume(), TimerStepDue()) switch
        {
            ({ } routine, { } timer) => Math.Min(routine, timer),
            (var routine, var timer) => routine ?? timer,
        };

    /// <summary>Timers advance only in frames, so the time slept since the last one counts towards their next step.</summary>
    private double? TimerStepDue() =>
        Tweens.SecondsUntilNextTimerStep() is { } s ? Math.Max(0d, s - Time.SecondsSinceFrame) : null;

    /// <summary>
    /// Makes <paramref name="sprites"/> resolve the sprites of every template read from now on: a game installs its own
    /// loader here, so templates and its code share one cache and one point where it is released.
    /// </summary>
    public void UseSprites(ISpriteResolver sprites) => Sprites = sprites ?? throw new ArgumentNullException(nameof(sprites));

    /// <summary>Asks for another frame soon: for animations and sounds that the host cannot see.</summary>
    public void RequestRedraw() => redrawRequested = true;

    public string Clipboard
    {
        get => window?.GetClipboard() ?? clipboard;
        set
        {
            if (window is not null) window.SetClipboard(value ?? "");
            else clipboard = value ?? "";
        }
    }

    /// <summary>
    /// Keeps the play area's aspect (width over height) within <paramref name="minAspect"/>..<paramref name="maxAspect"/>,
    /// centred in the window with <paramref name="backdrop"/> beyond it; <see cref="Screen"/> follows at once, so a
    /// component can lay itself out for the new shape in the same call.
    /// </summary>
    public void SetPlayArea(float minAspect, float maxAspect, Func<Sprite?>? backdrop) =>
        SetPlayArea([new AspectRange(minAspect, maxAspect)], backdrop);

    /// <summary>
    /// Like <see cref="SetPlayArea(float, float, Func{Sprite?}?)"/> for a scene laid out for several ranges of shapes:
    /// a window between two of them gets the allowed shape that covers more of it.
    /// </summary>
    public void SetPlayArea(IReadOnlyList<AspectRange> allowed, Func<Sprite?>? backdrop)
    {
        Viewport.Configure(allowed, backdrop);
        FollowViewport();
        redrawRequested = true;
    }

    /// <summary>
    /// Draws the last frame's list off screen and returns the RGB pixels of <paramref name="area"/> (play-area pixels,
    /// origin bottom-left); null without a renderer.
    /// </summary>
    public byte[]? Capture(RectI area) => renderer?.Capture(LastDrawList, Viewport.ScreenToWindowBottomUp(area));

    /// <summary>
    /// Like <see cref="Capture(RectI)"/>, but draws the scene as it is now only up to <paramref name="last"/>'s
    /// subtree: whatever lies on top of that node (later siblings, later canvases) stays out of the picture.
    /// </summary>
    public byte[]? Capture(RectI area, Node last)
    {
        if (renderer is null) return null;
        var scene = new DrawList();
        drawer.Build(Scene, scene, new List<HitTarget>(), TextMeasurer, new Vector2(Screen.Width, Screen.Height), last);
        // Drawn where the frame draws it, so the area means the same pixels in any window shape.
        var window = new DrawList();
        Viewport.Compose(scene, window);
        return renderer.Capture(window, Viewport.ScreenToWindowBottomUp(area));
    }

    /// <summary>
    /// Draws <paramref name="node"/> and its subtree alone off screen, its rect filling <paramref name="width"/> ×
    /// <paramref name="height"/> pixels over <paramref name="background"/>, and returns straight-alpha RGBA rows, top
    /// row first. Nothing else of the scene is in it. Null without a renderer, for an empty size or when the
    /// renderer fails.
    /// </summary>
    public byte[]? DrawAlone(Node node, int width, int height, Color background)
    {
        if (renderer is null || width <= 0 || height <= 0 || node.Rect.Width <= 0f || node.Rect.Height <= 0f) return null;
        var list = new DrawList { ClearColor = background };
        drawer.BuildAlone(node, list, TextMeasurer, width, height);
        return renderer.RenderOffscreen(list, width, height);
    }

    /// <summary>Lets the renderer drop textures of sprites the last frame did not draw.</summary>
    public void ReleaseUnusedTextures()
    {
        var used = new HashSet<Sprite>(LastDrawList.Commands.Where(c => c.Sprite is not null).Select(c => c.Sprite!));
        renderer?.ReleaseUnused(used.Contains);
    }

    public void RunFrame()
    {
        redrawRequested = false;
        Time.BeginFrame();
        Phase("input", PollInput);
        Phase("focus", ReportFocus);
        Phase("pointer events", () => Events.Process(Input));
        Phase("keyboard focus", MoveKeyboardFocus);
        Phase("cursor", ShowCursor);
        Phase("update", UpdateComponents);
        Phase("routines", () => Routines.Resume(endOfFrame: false));
        Phase("tweens", () => Tweens.Advance(Time.DeltaTime));
        Phase("layout", () => LayoutPass.Run(Scene));
        Phase("text input", PlaceTextInput);
        Phase("draw", Draw);
        Phase("end-of-frame routines", () => Routines.Resume(endOfFrame: true));
        Phase("destroys", Scene.Lifecycle.FlushDestroys);
        Phase("prefs", SavePrefs);
    }

    private void PollInput()
    {
        if (window is not null)
        {
            if (Viewport.Fit(window.Width, window.Height)) FollowViewport();
            inputQueue.Fill(window);
        }
        Input.Update(inputQueue.TakeFrame(), Viewport);
    }

    private void MoveKeyboardFocus()
    {
        KeyboardFocus.Process(Input, Events);
        if (KeyboardFocus.Changed) Scene.MarkDirty();
    }

    private void FollowViewport()
    {
        Screen.Set(Viewport.Area.Width, Viewport.Area.Height);
        // A play area that only moved still draws every command somewhere else.
        Scene.MarkDirty();
    }

    private void ReportFocus()
    {
        if (window is null || IsQuitting) return;
        foreach (var e in Input.Events)
            switch (e.Kind)
            {
                case InputEventKind.FocusGained: windowFocused = true; break;
                case InputEventKind.FocusLost: windowFocused = false; break;
                case InputEventKind.Minimized: windowMinimized = true; break;
                case InputEventKind.Restored: windowMinimized = false; break;
                case InputEventKind.CloseRequested: closeRequested = true; break;
            }
        if (quitAsked) closeRequested = true;
        else if (closeRequested && !closeHeld && QuitGuard?.Invoke() == true)
        {
            closeHeld = true;
            closeRequested = false;
            window.KeepOpen();
        }
        var focused = windowFocused && !windowMinimized && !closeRequested;
        if (focused != hasFocus)
        {
            hasFocus = focused;
            Broadcast("OnApplicationFocus", c => c.OnApplicationFocus(focused));
        }
        if (closeRequested)
        {
            IsQuitting = true;
            Broadcast("OnApplicationQuit", c => c.OnApplicationQuit());
            Prefs.Save(retryAfterFailure: true);
        }
    }

    /// <summary>Tells the window only of a new shape: setting the same cursor each frame is wasted work for it.</summary>
    private void ShowCursor()
    {
        if (window is null || Events.Cursor == cursor) return;
        cursor = Events.Cursor;
        window.SetCursor(cursor);
    }

    /// <summary>Keeps the platform's text input on while a field has focus, with the field's place for an input method's candidates.</summary>
    private void PlaceTextInput()
    {
        if (window is null) return;
        RectI? area = null;
        if (Events.Focused is { IsActiveAndEnabled: true } field)
        {
            var r = Viewport.ScreenToWindow(field.Node.ScreenRect);
            area = new RectI((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
        if (area == textInputArea) return;
        textInputArea = area;
        window.SetTextInputArea(area);
    }

    private void Broadcast(string what, Action<Component> call)
    {
        foreach (var c in LiveComponents()) SceneLifecycle.Guard(c, what, call);
    }

    private void UpdateComponents()
    {
        var live = LiveComponents();
        foreach (var c in live)
            if (!c.IsStarted && c.IsLive)
            {
                c.IsStarted = true;
                SceneLifecycle.Guard(c, "Start", x => x.Start());
            }
        foreach (var c in live)
            if (c.IsStarted && c.IsLive) SceneLifecycle.Guard(c, "Update", x => x.Update());
    }

    private List<Component> LiveComponents()
    {
        var list = new List<Component>();
        foreach (var root in Scene.Roots) Collect(root, list);
        return list;
    }

    private static void Collect(Node node, List<Component> list)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (var c in node.Components)
            if (c.IsLive) list.Add(c);
        foreach (var child in node.Children) Collect(child, list);
    }

    private void Draw()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        // A play area that fills the window needs no second list: the scene's is the window's.
        if (Viewport.HasMargin)
        {
            drawer.Build(Scene, sceneList, Events.HitTargets, TextMeasurer, screen);
            AddFocusRing(sceneList, screen.Y);
            Viewport.Compose(sceneList, LastDrawList);
        }
        else
        {
            drawer.Build(Scene, LastDrawList, Events.HitTargets, TextMeasurer, screen);
            AddFocusRing(LastDrawList, screen.Y);
        }
        Scene.ClearDirty();
        rendered = false;
        hoverStale = false;
        if (renderer is null) return;
        if (renderedOnce && SameCommands(LastDrawList, previousList)) return;
        renderer.Render(LastDrawList);
        rendered = true;
        // What changed on screen may have moved under a still mouse: one more frame looks again at what it is over.
        hoverStale = Events.TracksPointer;
        renderedOnce = true;
        previousList.Clear();
        foreach (var c in LastDrawList.Commands) previousList.Add(c);
    }

    private void AddFocusRing(DrawList list, float screenHeight)
    {
        if (KeyboardFocus is { RingShown: true, Focused: { } focused }) FocusRing.AddTo(list, focused.ScreenRect, screenHeight);
    }

    private static bool SameCommands(DrawList a, DrawList b)
    {
        if (a.Commands.Count != b.Commands.Count || a.ClearColor != b.ClearColor) return false;
        for (var i = 0; i < a.Commands.Count; i++)
            if (a.Commands[i] != b.Commands[i]) return false;
        return true;
    }

    private void SavePrefs()
    {
        if (Prefs.IsDirty) Prefs.Save();
    }

    private static void Phase(string name, Action phase)
    {
        try
        {
            phase();
        }
        catch (Exception ex)
        {
            Log.Exception($"frame phase '{name}'", ex);
        }
    }
}
