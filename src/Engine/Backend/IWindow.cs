namespace DressUp.Engine.Backend;

/// <summary>The window and the devices behind it, as the frame loop sees them.</summary>
public interface IWindow
{
    /// <summary>The drawable size in pixels (on a high-density screen, more than the window's size in points).</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>
    /// Appends every event since the last poll to <paramref name="events"/>, in the order they happened: pointers,
    /// wheel, keys, text, and the window's focus, minimising, resizing and closing.
    /// </summary>
    void Poll(List<InputEvent> events);

    /// <summary>Blocks until an event arrives or the timeout passes; used when nothing needs drawing.</summary>
    void WaitForEvents(TimeSpan timeout);

    /// <summary>
    /// Starts text input for a field at <paramref name="area"/> (window pixels, top-left origin), where an input
    /// method places its candidates; null stops it.
    /// </summary>
    void SetTextInputArea(RectI? area);

    /// <summary>Shows the mouse cursor in <paramref name="shape"/> while it is over the window.</summary>
    void SetCursor(CursorShape shape);

    string GetClipboard();
    void SetClipboard(string text);
    void Close();

    /// <summary>Whether the window fills its display (borderless, at the display's own mode).</summary>
    bool IsFullscreen { get; }

    /// <summary>Enters or leaves fullscreen, as F11 does; the next run opens the same way.</summary>
    void SetFullscreen(bool fullscreen);

    /// <summary>The game held a close request back (it asks the player first): the window is not closing after all.</summary>
    void KeepOpen();
}
