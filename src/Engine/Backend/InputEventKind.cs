namespace DressUp.Engine.Backend;

public enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    /// <summary>The secondary (right) mouse button was released: a context action where the pointer is, never a press, click or drag.</summary>
    SecondaryClick,
    /// <summary>A touchpad's two-finger pinch: begin, each change of its scale (relative to the last), end.</summary>
    PinchBegin,
    PinchUpdate,
    PinchEnd,
    KeyDown,
    KeyUp,
    /// <summary>Text the player committed: typed, or chosen in an input method.</summary>
    TextInput,
    /// <summary>Text an input method is composing, not yet committed; an empty text ends the composition.</summary>
    TextEditing,
    /// <summary>The mouse left the window's area: nothing in it is under the pointer any more.</summary>
    PointerLeft,
    FocusGained,
    FocusLost,
    Minimized,
    Restored,
    Resized,
    CloseRequested,
}
