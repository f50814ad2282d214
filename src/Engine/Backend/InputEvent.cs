using System.Numerics;

namespace DressUp.Engine.Backend;

/// <summary>
/// One thing the devices or the window reported, in the order it happened. Positions are window pixels with the
/// origin at the top-left, y down; the engine turns them into its screen space.
/// </summary>
public readonly record struct InputEvent
{
    /// <summary>The mouse's pointer id; touch-screen fingers get ids from <see cref="FirstFingerId"/> up.</summary>
    public const int MousePointerId = 0;
    public const int FirstFingerId = 2;

    public InputEventKind Kind { get; init; }
    public int PointerId { get; init; }
    public Vector2 Position { get; init; }
    /// <summary>Wheel steps (y: away from the player is positive), a pinch's scale change (x), or the new size of a resized window.</summary>
    public Vector2 Amount { get; init; }
    public Key Key { get; init; }
    public bool Repeat { get; init; }
    public KeyModifiers Modifiers { get; init; }
    public string? Text { get; init; }
    /// <summary>For <see cref="InputEventKind.TextEditing"/>: where the input method's cursor is in <see cref="Text"/>, in characters.</summary>
    public int Cursor { get; init; }

    public bool IsPointer => Kind is InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp;

    public static InputEvent Down(Vector2 at, int pointer = MousePointerId, KeyModifiers modifiers = KeyModifiers.None) =>
        new() { Kind = InputEventKind.PointerDown, Position = at, PointerId = pointer, Modifiers = modifiers };

    public static InputEvent Move(Vector2 at, int pointer = MousePointerId, KeyModifiers modifiers = KeyModifiers.None) =>
        new() { Kind = InputEventKind.PointerMove, Position = at, PointerId = pointer, Modifiers = modifiers };

    public static InputEvent Up(Vector2 at, int pointer = MousePointerId, KeyModifiers modifiers = KeyModifiers.None) =>
        new() { Kind = InputEventKind.PointerUp, Position = at, PointerId = pointer, Modifiers = modifiers };

    public static InputEvent SecondaryClickAt(Vector2 at, KeyModifiers modifiers = KeyModifiers.None) =>
        new() { Kind = InputEventKind.SecondaryClick, Position = at, PointerId = MousePointerId, Modifiers = modifiers };

    public static InputEvent Scroll(Vector2 at, float steps, KeyModifiers modifiers = KeyModifiers.None) =>
        new() { Kind = InputEventKind.Wheel, Position = at, Amount = new Vector2(0f, steps), Modifiers = modifiers };

    public static InputEvent Pinch(InputEventKind phase, Vector2 focus, float scale) =>
        new() { Kind = phase, Position = focus, Amount = new Vector2(scale, 0f) };

    public static InputEvent KeyPress(Key key, KeyModifiers modifiers = KeyModifiers.None, bool repeat = false) =>
        new() { Kind = InputEventKind.KeyDown, Key = key, Modifiers = modifiers, Repeat = repeat };

    public static InputEvent KeyRelease(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        new() { Kind = InputEventKind.KeyUp, Key = key, Modifiers = modifiers };

    public static InputEvent Typed(string text) => new() { Kind = InputEventKind.TextInput, Text = text };

    public static InputEvent Composing(string text, int cursor) => new() { Kind = InputEventKind.TextEditing, Text = text, Cursor = cursor };

    public static InputEvent Window(InputEventKind kind) => new() { Kind = kind };

    public static InputEvent Resize(int width, int height) => new() { Kind = InputEventKind.Resized, Amount = new Vector2(width, height) };
}
