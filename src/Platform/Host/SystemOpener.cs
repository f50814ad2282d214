using DressUp.Engine;

namespace DressUp.Platform.Host;

/// <summary>
/// Opens web, mail and store addresses and local folders with the system's handler. Only the schemes
/// the game has a use for pass: anything else (a local file, a "javascript:" or "file:" address, an
/// option-like string) could make the handler run or open something the player did not ask for. Addresses go to
/// <paramref name="urlHandler"/> when the window's platform layer offers one, else to the system's opener program.
/// </summary>
public sealed class SystemOpener(IProcessLauncher launcher, OperatingSystemKind system, Func<string, bool>? urlHandler = null)
{
    private static readonly string[] AllowedSchemes = ["http", "https", "mailto", "market"];

    public static bool IsAllowedUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);
    }

    /// <returns>Whether the address was handed to the system.</returns>
    public bool OpenUrl(string? url)
    {
        if (!IsAllowedUrl(url))
        {
            Log.Error($"refused to open the address '{url}': only http, https, mailto and market addresses open");
            return false;
        }
        return urlHandler is not null ? urlHandler(url!) : Start(url!);
    }

    /// <returns>Whether the folder exists and was handed to the file manager.</returns>
    public bool OpenFolder(string folder)
    {
        if (!Path.IsPathFullyQualified(folder) || !Directory.Exists(folder))
        {
            Log.Error($"refused to open the folder '{folder}': not an existing local folder");
            return false;
        }
        return Start(Path.GetFullPath(folder));
    }

    private bool Start(string target)
    {
        var (program, arguments) = system switch
        {
            OperatingSystemKind.Windows => ("explorer.exe", new[] { target }),
            OperatingSystemKind.MacOS => ("open", new[] { target }),
            _ => ("xdg-open", new[] { target }),
        };
        try
        {
            launcher.Launch(program, arguments);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"could not start {program}: {ex.Message}");
            return false;
        }
    }
}
