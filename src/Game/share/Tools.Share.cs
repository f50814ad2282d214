using DressUp.Engine;
using DressUp.Platform.Host;

namespace QF;

/// <summary>The media scanner and the host's share action for exported pictures.</summary>
public partial class Tools
{
    /// <summary>Language-table id of the toast of a picture the host could not share.</summary>
    public const int ShareFailedToast = 43;

    /// <summary>
    /// Tells the system's gallery about new pictures. Desktop file managers and galleries read the folder itself,
    /// so there is no scanner to call; the paths are logged so the player can find them in the log too.
    /// </summary>
    public void ScanFile(string[] path)
    {
        foreach (var file in path) DressUp.Engine.Log.Info($"new picture for the gallery: {file}");
    }

    /// <summary>Hands a picture to the host's share action; only a file that exists is handed over.</summary>
    public void ShareSprite(string filePath, string title, string shareURL)
    {
        if (string.IsNullOrEmpty(filePath) || !File.Exists(filePath))
        {
            DressUp.Engine.Log.Error($"nothing shared: there is no picture at '{filePath}'");
            FennickTools.Instance.ShowNotice(GetLanguage(ShareFailedToast));
            return;
        }
        try
        {
            GetAndroidJavaObject().Call(HostClassNames.ShareImage, filePath, title, shareURL);
        }
        catch (HostBridgeException ex)
        {
            DressUp.Engine.Log.Error($"the host could not share {filePath}: {ex.Message}");
            FennickTools.Instance.ShowNotice(GetLanguage(ShareFailedToast));
        }
    }

    /// <summary>The host's share tool, made on first use and kept.</summary>
    /// <exception cref="HostBridgeException">The host has no share tool.</exception>
    public HostObject GetAndroidJavaObject() =>
        androidJavaObject ??= Bridge.CreateObject(HostClassNames.ToolManager);
}
