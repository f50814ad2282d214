using System.Reflection;

namespace DressUp.Desktop;

/// <summary>
/// The name the desktop knows the game by: the <c>.desktop</c> entry, the icon and the AppStream file under
/// dist/linux are named after it, and the window carries it so the desktop matches the two.
/// </summary>
public static class DesktopIdentity
{
    public const string AppId = "com.quenlar.pelorin";
    public const string ProductName = "Pelorin";

    /// <summary>
    /// The game's version, as the build stamped it (Version in Desktop.csproj, the one place it is set: the Windows
    /// version resource and the Mac Info.plist take it from there too).
    /// </summary>
    public static string Version { get; } =
        typeof(DesktopIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
