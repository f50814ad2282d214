using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// This frame's input: the events in the order they happened, and what they add up to in screen space (pixels,
/// y up, origin bottom-left). Every pointer that is held is a touch; the mouse is touch 0, and while Ctrl is held
/// during a mouse drag, touch 1 mirrors it about the point where the drag began, for two-finger gestures.
/// </summary>
public sealed class InputState
{
    public const int MouseFingerId = InputEvent.MousePointerId;
    public const int MirrorFingerId = 1;
    /// <summary>A touchpad pinch shows as two fingers this far apart when it begins, either side of the pointer.</summary>
    public const float PinchStartSpan = 200f;
    private const int PinchFingerBase = 1000;

    private readonly List<InputEvent> events = new();
    private readonly SortedDictionary<int, Vector2> held = new();
    private readonly Dictionary<int, Vector2> heldBefore = new();
    private readonly HashSet<int> began = new();
    private readonly Dictionary<int, Vector2> ended = new();
    private readonly List<Touch> touches = new();
    private readonly HashSet<Key> keysDown = new();
    private Viewport? viewport;
    private Vector2 pressPosition;
    private Vector2? mirrorLast;
    private bool hadPointer;
    private bool pressed;
    private bool released;
    private Vector2 pinchFocus;
    private float pinchSpan;

    /// <summary>This frame's events, oldest first; positions in window pixels (see <see cref="ToScreen"/>).</summary>
    public IReadOnlyList<InputEvent> Events => events;

    /// <summary>Where the pointer that last moved is, in screen space.</summary>
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public bool MouseHeld { get; private set; }
    public float Wheel { get; private set; }
    public bool Ctrl { get; private set; }
    public bool Shift { get; private set; }
    /// <summary>The text committed this frame, all of it in order.</summary>
    public string TypedText { get; private set; } = "";
    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    /// <summary>True when anything came in this frame.</summary>
    public bool HadActivity => events.Count > 0;

    public bool GetMouseButtonDown(int button = 0) => button == 0 && pressed;
    public bool GetMouseButtonUp(int button = 0) => button == 0 && released;
    /// <summary>True when the key went down this frame, or repeated while held.</summary>
    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>
    /// True when the key went down this frame with Ctrl held (Command on macOS). Asked of each key press, not of the
    /// frame's end, so a quick Ctrl+S whose Ctrl is already up again by the frame still counts.
    /// </summary>
    public bool GetShortcut(Key key)
    {
        foreach (var e in events)
            if (e.Kind == InputEventKind.KeyDown && e.Key == key && e.Modifiers.HasFlag(KeyModifiers.Ctrl)) return true;
        return false;
    }

    /// <summary>As <see cref="GetShortcut(Key)"/>, with Shift held or not as <paramref name="shift"/> says, so Ctrl+Z and Ctrl+Shift+Z differ.</summary>
    public bool GetShortcut(Key key, bool shift)
    {
        foreach (var e in events)
            if (e.Kind == InputEventKind.KeyDown && e.Key == key && e.Modifiers.HasFlag(KeyModifiers.Ctrl)
                && e.Modifiers.HasFlag(KeyModifiers.Shift) == shift) return true;
        return false;
    }

    /// <summary>A window-pixel position of an event in screen space.</summary>
    public Vector2 ToScreen(Vector2 window) => viewport?.WindowToScreen(window) ?? window;

    internal void Update(IReadOnlyList<InputEvent> frameEvents, Viewport view)
    {
        viewport = view;
        events.Clear();
        events.AddRange(frameEvents);
        heldBefore.Clear();
        foreach (var (id, at) in held) heldBefore[id] = at;
        began.Clear();
        ended.Clear();
        keysDown.Clear();
        pressed = released = false;
        Wheel = 0f;
        var typed = new System.Text.StringBuilder();
        var before = MousePosition;
        foreach (var e in events) Read(e, typed);
        TypedText = typed.ToString();
        MouseDelta = hadPointer ? MousePosition - before : Vector2.Zero;
        MouseHeld = held.Count > 0;
        BuildTouches();
    }

    private void Read(in InputEvent e, System.Text.StringBuilder typed)
    {
        if (e.Kind is not (InputEventKind.TextInput or InputEventKind.TextEditing or InputEventKind.Resized) && !IsWindowEvent(e.Kind))
        {
            Ctrl = e.Modifiers.HasFlag(KeyModifiers.Ctrl);
            Shift = e.Modifiers.HasFlag(KeyModifiers.Shift);
        }
        var at = ToScreen(e.Position);
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                if (held.Count == 0 && e.PointerId == MouseFingerId) pressPosition = at;
                held[e.PointerId] = at;
                began.Add(e.PointerId);
                ended.Remove(e.PointerId);
                pressed = true;
                Point(at);
                break;
            case InputEventKind.PointerMove:
                if (held.ContainsKey(e.PointerId)) held[e.PointerId] = at;
                Point(at);
                break;
            case InputEventKind.PointerUp:
                if (held.Remove(e.PointerId)) ended[e.PointerId] = at;
                released = true;
                Point(at);
                break;
            case InputEventKind.Wheel:
                Wheel += e.Amount.Y;
                Point(at);
                break;
            case InputEventKind.PinchBegin:
                pinchFocus = at;
                pinchSpan = PinchStartSpan;
                PlacePinch(down: true);
                break;
            case InputEventKind.PinchUpdate when pinchSpan > 0f:
                pinchSpan *= e.Amount.X;
                PlacePinch(down: false);
                break;
            case InputEventKind.PinchEnd when pinchSpan > 0f:
                for (var finger = PinchFingerBase; finger <= PinchFingerBase + 1; finger++)
                    if (held.Remove(finger, out var last)) ended[finger] = last;
                pinchSpan = 0f;
                break;
            case InputEventKind.KeyDown:
                keysDown.Add(e.Key);
                break;
            case InputEventKind.TextInput:
                typed.Append(e.Text);
                break;
            case InputEventKind.FocusLost or InputEventKind.Minimized:
                // A window that lost the pointer never sees its release: let go of everything.
                foreach (var (id, position) in held) ended[id] = position;
                held.Clear();
                break;
        }
    }

    private static bool IsWindowEvent(InputEventKind kind) =>
        kind is InputEventKind.PointerLeft or InputEventKind.FocusGained or InputEventKind.FocusLost or InputEventKind.Minimized or InputEventKind.Restored
            or InputEventKind.CloseRequested;

    /// <summary>A touchpad pinch becomes two touches about the pointer, so gestures read it as they read two fingers.</summary>
    private void PlacePinch(bool down)
    {
        var half = new Vector2(pinchSpan / 2f, 0f);
        held[PinchFingerBase] = pinchFocus - half;
        held[PinchFingerBase + 1] = pinchFocus + half;
        if (!down) return;
        began.Add(PinchFingerBase);
        began.Add(PinchFingerBase + 1);
    }

    private void Point(Vector2 at)
    {
        MousePosition = at;
        hadPointer = true;
    }

    private void BuildTouches()
    {
        touches.Clear();
        foreach (var (id, at) in ended.OrderBy(p => p.Key))
            touches.Add(new Touch(id, at, heldBefore.TryGetValue(id, out var was) ? at - was : Vector2.Zero, TouchPhase.Ended));
        foreach (var (id, at) in held)
        {
            var delta = heldBefore.TryGetValue(id, out var was) && !began.Contains(id) ? at - was : Vector2.Zero;
            var phase = began.Contains(id) ? TouchPhase.Began : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new Touch(id, at, delta, phase));
        }
        touches.Sort((a, b) => a.FingerId.CompareTo(b.FingerId));
        AddMirror();
    }

    private void AddMirror()
    {
        var mouse = touches.FindIndex(t => t.FingerId == MouseFingerId);
        if (mouse < 0) { mirrorLast = null; return; }
        var mousePhase = touches[mouse].Phase;
        var mirror = 2f * pressPosition - touches[mouse].Position;
        Touch? added = null;
        if (Ctrl && mousePhase != TouchPhase.Ended)
        {
            if (mirrorLast is { } last)
            {
                var delta = mirror - last;
                added = new Touch(MirrorFingerId, mirror, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            }
            else
            {
                added = new Touch(MirrorFingerId, mirror, Vector2.Zero, TouchPhase.Began);
            }
            mirrorLast = mirror;
        }
        else if (mirrorLast is { } last)
        {
            added = new Touch(MirrorFingerId, last, Vector2.Zero, TouchPhase.Ended);
            mirrorLast = null;
        }
        if (added is { } touch) touches.Insert(mouse + 1, touch);
    }
}
