using DressUp.Engine;

namespace DressUp.Platform.Host;

/// <summary>
/// The desktop's own versions of the two host classes the game calls by name: the bridge (an ad is on
/// screen; the API level) and the share tool. A desktop has no share sheet, so sharing a picture puts
/// its path on the clipboard, opens the folder that holds it and tells the player where it is.
/// </summary>
public static class DesktopHostClasses
{
    public static void Register(HostBridge bridge, HostSettings settings, HostServices services)
    {
        bridge.RegisterClass(settings.BridgeClassName, new HostClassDefinition()
            .Static(HostClassNames.PlayintAds, 1, args => services.SetAdPlaying((bool)args[0]!))
            .Static(HostClassNames.GetAndroidVersion, 0, _ => settings.AndroidVersion));

        bridge.RegisterClass(HostClassNames.ToolManager, new HostClassDefinition()
            .Constructor(0, _ => new HostMethodTable()
                .Add(HostClassNames.ShareImage, 3, args => ShareImage(services, (string)args[0]!))));
    }

    private static void ShareImage(HostServices services, string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"share: no picture at {path}");
            return;
        }
        services.SetClipboard(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        services.OpenFolder(folder);
        services.ShowNotice(path);
        Log.Info($"share: picture at {path}, path copied to the clipboard");
    }
}
