using System.Numerics;

namespace DressUp.Engine.Backend;

/// <summary>Keys the engine and the game react to.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    Z,
    S,
    V,
    C,
    A,
    X,
}

/// <summary>
/// What the backend read from the devices since the last frame. Positions are window pixels with the
/// origin at the top-left, y down; the engine turns them into its screen space.
/// </summary>
public sealed class InputFrame
{
    public Vector2 MousePosition { get; set; }
    public bool MouseDown { get; set; }
    public bool MousePressed { get; set; }
    public bool MouseReleased { get; set; }
    public float Wheel { get; set; }
    public bool Ctrl { get; set; }
    public bool Shift { get; set; }
    public List<Key> KeysPressed { get; } = new();
    public System.Text.StringBuilder TypedText { get; } = new();

    public void Reset()
    {
        MousePressed = false;
        MouseReleased = false;
        Wheel = 0f;
        KeysPressed.Clear();
        TypedText.Clear();
    }
}
