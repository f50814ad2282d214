namespace DressUp.Platform.Host;

/// <summary>What the desktop host classes act on: the game's audio, the clipboard, the file manager, a notice.</summary>
public sealed record HostServices(
    Action<bool> SetAdPlaying,
    Action<string> SetClipboard,
    Func<string, bool> OpenFolder,
    Action<string> ShowNotice);
