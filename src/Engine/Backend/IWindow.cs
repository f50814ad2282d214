namespace DressUp.Engine.Backend;

/// <summary>The window and the devices behind it, as the frame loop sees them.</summary>
public interface IWindow
{
    int Width { get; }
    int Height { get; }
    bool IsFocused { get; }
    bool IsMinimized { get; }
    /// <summary>True once the player asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Fills <paramref name="input"/> with the devices' state since the last poll.</summary>
    void Poll(InputFrame input);

    /// <summary>Blocks until an input event arrives or the timeout passes; used when nothing needs drawing.</summary>
    void WaitForEvents(TimeSpan timeout);

    string GetClipboard();
    void SetClipboard(string text);
    void Close();
}
