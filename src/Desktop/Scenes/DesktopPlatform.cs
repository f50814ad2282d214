using DressUp.Engine;
using DressUp.Platform.Host;
using QF;

namespace DressUp.Desktop.Scenes;

/// <summary>Connects the game to the desktop's stand-ins for the phone's host: host classes, opener, settings.</summary>
public static class DesktopPlatform
{
    private const string SavedPictureNotice = "Saved: ";

    public static LaunchSettings Connect(GameHost host, DesktopOptions options)
    {
        var system = MachineEnvironment.Current().Os;
        var opener = new SystemOpener(new SystemProcessLauncher(), system);
        var hostSettings = new HostSettings();
        var audioPause = new AudioPause(host.Scene);
        DesktopHostClasses.Register(host.Bridge, hostSettings, new HostServices(
            audioPause.SetAdPlaying,
            text => host.Clipboard = text,
            opener.OpenFolder,
            path => FennickTools.Instance.ShowToastTip(ToastType.Text, SavedPictureNotice + path)));
        return new LaunchSettings
        {
            ForcePad = options.Tablet,
            TestAds = options.TestAds,
            UnlockAll = options.UnlockAll,
            Opener = opener,
            Host = hostSettings,
        };
    }
}
