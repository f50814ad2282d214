/*
 * Wires the game's host bridge to desktop services and returns the launch settings built from the
 * same objects. Connect reads the merged host settings, registers the host classes with callbacks
 * for ads, clipboard, folders and saved pictures, then hands the opener and settings on.
 */
using DressUp.Engine;
using DressUp.Engine.SdlBackend;
using DressUp.Platform.Host;
using QF;

namespace DressUp.Desktop.Scenes;

/// <summary>Connects the game to the desktop's stand-ins for the phone's host: host classes, opener, settings.</summary>
public static class DesktopPlatform
{
    public static LaunchSettings Connect(GameHost host, DesktopOptions options)
    {
        var system = MachineEnvironment.Current().Os;
        var opener = new SystemOpener(new SystemProcessLauncher(), system, SdlWindow.OpenUrl);
        var hostSettings = HostSettingsFile.Read(SdkSettingsFile.Merged(SdkSettingsFile.ShippedFile(host.Paths.ResourcesPath),
            Path.Combine(host.Paths.PersistentDataPath, SdkSettings.FileName)));
        // One instance serves the whole run, because it remembers which sources it paused when an
        // ad starts and resumes just those when it ends.
        var audioPause = new AudioPause(host.Scene);
        DesktopHostClasses.Register(host.Bridge, hostSettings, new HostServices(
            audioPause.SetAdPlaying,
            text => host.Clipboard = text,
            opener.OpenFolder,
            path => SavedPictureNotice.Show(path, opener.OpenFolder, text => host.Clipboard = text)));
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
