namespace DressUp.Engine;

public enum OperatingSystemKind
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// The few facts about the machine that decide where data and pictures go. Read once from the real machine;
/// tests build their own to check each system's rule.
/// </summary>
/// <param name="Home">The user's home folder.</param>
/// <param name="XdgDataHome">$XDG_DATA_HOME, if set.</param>
/// <param name="XdgConfigHome">$XDG_CONFIG_HOME, if set (where user-dirs.dirs lives).</param>
/// <param name="AppData">%APPDATA%, if set.</param>
/// <param name="MyPictures">The system's pictures folder as Windows or macOS report it, if any.</param>
public sealed record MachineEnvironment(
    OperatingSystemKind Os,
    string Home,
    string? XdgDataHome = null,
    string? XdgConfigHome = null,
    string? AppData = null,
    string? MyPictures = null)
{
    public static MachineEnvironment Current() => new(
        OperatingSystem.IsWindows() ? OperatingSystemKind.Windows
            : OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOS
            : OperatingSystemKind.Linux,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
        Environment.GetEnvironmentVariable("APPDATA"),
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures));
}
