namespace DressUp.Desktop;

/// <summary>
/// The name the desktop knows the game by: the <c>.desktop</c> entry, the icon and the AppStream file under
/// dist/linux are named after it, and the window carries it so the desktop matches the two.
/// </summary>
public static class DesktopIdentity
{
    public const string AppId = "com.quenlar.pelorin";
}
