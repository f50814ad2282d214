namespace DressUp.Engine.Backend;

/// <summary>
/// The window as a frame loop that sleeps between frames sees it: whether anything is waiting, and the front-most
/// and lost-contents notices that wake it.
/// </summary>
public interface ILoopWindow : IWindow
{
    /// <summary>True when events came that no frame has taken yet.</summary>
    bool HasPendingInput { get; }

    /// <summary>True once the player asked to close the window, until the game keeps it open.</summary>
    bool CloseRequested { get; }

    /// <summary>Raised when the window's contents were lost (uncovered, restored, resized) and must be presented again.</summary>
    event Action? Exposed;

    /// <summary>Brings the window to the front and restores it when minimised, as far as the window manager allows.</summary>
    void Raise();
}
