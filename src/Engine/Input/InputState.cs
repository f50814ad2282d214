using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// This frame's input in screen space (pixels, y up, origin bottom-left). The mouse is touch 0; while Ctrl is
/// held during a drag, touch 1 mirrors it about the point where the drag began, for two-finger gestures.
/// </summary>
public sealed class InputState
{
    public const int MouseFingerId = 0;
    public const int MirrorFingerId = 1;

    private readonly List<Touch> touches = new();
    private readonly HashSet<Key> keysDown = new();
    private Vector2 pressPosition;
    private Vector2? mirrorLast;
    private bool hadMouse;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public bool MouseHeld { get; private set; }
    public float Wheel { get; private set; }
    public bool Ctrl { get; private set; }
    public bool Shift { get; private set; }
    public string TypedText { get; private set; } = "";
    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    /// <summary>True when anything came in this frame: a move, a press, a release, the wheel, keys or text.</summary>
    public bool HadActivity { get; private set; }

    private bool pressed;
    private bool released;

    public bool GetMouseButtonDown(int button = 0) => button == 0 && pressed;
    public bool GetMouseButtonUp(int button = 0) => button == 0 && released;
    public bool GetMouseButton(int button = 0) => button == 0 && MouseHeld;
    public bool GetKeyDown(Key key) => keysDown.Contains(key);
    public Touch GetTouch(int index) => touches[index];

    internal void Update(InputFrame frame, int screenHeight)
    {
        var position = new Vector2(frame.MousePosition.X, screenHeight - frame.MousePosition.Y);
        MouseDelta = hadMouse ? position - MousePosition : Vector2.Zero;
        hadMouse = true;
        MousePosition = position;
        pressed = frame.MousePressed;
        released = frame.MouseReleased;
        MouseHeld = frame.MouseDown;
        Wheel = frame.Wheel;
        Ctrl = frame.Ctrl;
        Shift = frame.Shift;
        TypedText = frame.TypedText.ToString();
        keysDown.Clear();
        foreach (var key in frame.KeysPressed) keysDown.Add(key);
        HadActivity = pressed || released || MouseHeld || Wheel != 0f || keysDown.Count > 0 || TypedText.Length > 0 || MouseDelta != Vector2.Zero;
        BuildTouches();
    }

    private void BuildTouches()
    {
        touches.Clear();
        if (pressed) pressPosition = MousePosition;
        if (!pressed && !MouseHeld && !released) { mirrorLast = null; return; }
        var phase = pressed ? TouchPhase.Began : released && !MouseHeld ? TouchPhase.Ended
            : MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        touches.Add(new Touch(MouseFingerId, MousePosition, MouseDelta, phase));
        AddMirror(phase);
    }

    private void AddMirror(TouchPhase mousePhase)
    {
        var mirror = 2f * pressPosition - MousePosition;
        if (Ctrl && mousePhase != TouchPhase.Ended)
        {
            if (mirrorLast is { } last)
            {
                var delta = mirror - last;
                touches.Add(new Touch(MirrorFingerId, mirror, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
            {
                touches.Add(new Touch(MirrorFingerId, mirror, Vector2.Zero, TouchPhase.Began));
            }
            mirrorLast = mirror;
        }
        else if (mirrorLast is { } last)
        {
            touches.Add(new Touch(MirrorFingerId, last, Vector2.Zero, TouchPhase.Ended));
            mirrorLast = null;
        }
    }
}
