namespace QF;

/// <summary>Framework events; the comments name who sends each one.</summary>
public enum FrameEventType
{
    /// <summary>The primary pointer went down this frame (start-up component).</summary>
    OnMouseClickDown = 0,
    /// <summary>First frame: the framework initialisers run.</summary>
    FrameWorkInit = 1,
    /// <summary>Second frame: the game launches.</summary>
    FrameWorkLanuch = 2,
    CustomInit = 3,
    PerFrame = 4,
    /// <summary>The app lost focus.</summary>
    OnAppHome = 5,
    /// <summary>The app regained focus; argument: seconds away (float).</summary>
    OnAppBack = 6,
    Restore = 7,
    /// <summary>Esc was pressed with no dialog open to close, the desktop's back key (start-up component).</summary>
    OnBackKey = 8,
}
