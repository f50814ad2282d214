using System.IO.Compression;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Published;

/// <summary>The files a player downloads: what each holds where its system looks, and the Linux one unpacked, installed and played.</summary>
[Collection(DisplayCollection.Name)]
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class ArchiveTests(DisplayFixture fixture) : IDisposable
{
    /// <summary>The execute bit of a Unix mode, as zip keeps it in the high half of an entry's external attributes.</summary>
    private const int UserExecute = 0x40 << 16;

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("dressup-archive-");

    public void Dispose() => root.Delete(recursive: true);

    [PublishedFact(PublishedBuilds.Windows, display: false, archives: true)]
    public void The_zips_hold_the_windows_folder_and_the_mac_apps_with_their_programs_executable()
    {
        var zip = PublishedBuilds.Archive(PublishedBuilds.Windows);
        using var windows = ZipFile.OpenRead(zip);
        // The folder inside is named as the archive is: Pelorin-VERSION-win-x64.
        var folder = Path.GetFileName(zip)[..^".zip".Length];
        Assert.All(windows.Entries, e => Assert.StartsWith(folder + "/", e.FullName, StringComparison.Ordinal));
        Assert.NotNull(windows.GetEntry($"{folder}/Pelorin.exe"));
        Assert.NotNull(windows.GetEntry($"{folder}/content/Resources/Fonts/DejaVuSans.ttf"));

        foreach (var rid in new[] { PublishedBuilds.MacArm, PublishedBuilds.MacIntel })
        {
            using var mac = ZipFile.OpenRead(PublishedBuilds.Archive(rid));
            Assert.All(mac.Entries, e => Assert.StartsWith("Pelorin.app/", e.FullName, StringComparison.Ordinal));
            var program = mac.GetEntry("Pelorin.app/Contents/MacOS/Pelorin");
            Assert.True(program is not null && (program.ExternalAttributes & UserExecute) != 0, $"{rid}: the app's program is missing or not executable");
            Assert.NotNull(mac.GetEntry("Pelorin.app/Contents/Info.plist"));
        }
    }

    [PublishedFact(archives: true)]
    public void The_linux_archive_unpacks_installs_into_a_home_and_starts_to_the_menu()
    {
        var home = Directory.CreateDirectory(Path.Combine(root.FullName, "home")).FullName;
        Tools.Run("tar", ["-xzf", PublishedBuilds.Archive(PublishedBuilds.Linux), "-C", root.FullName]);
        var unpacked = Directory.EnumerateDirectories(root.FullName, "Pelorin-*-linux-x64").Single();
        Tools.Run(Path.Combine(unpacked, "install.sh"), [], new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share") });
        // The download is gone once installed: the game runs from its installed copy through the command install made.
        Directory.Delete(unpacked, recursive: true);

        using var game = GameProcess.Published(fixture.Display, "archive", Path.Combine(home, ".local", "bin", "pelorin"));
        var menu = game.WaitForDump(d => d.Find("GameLanuch/CanvasRoot/Canvas/Main/down/signBtn") is not null
                                         && d.Find("GameLanuch/CanvasRoot/CanvasTips/LoadingPanel") is null, GameProcess.StartTimeout);
        Thread.Sleep(300);
        Assert.True(game.Screenshot("menu").DistinctColours(menu.Get("GameLanuch/CanvasRoot/Canvas/Main")) > 50, "the installed game's menu looks blank");
    }
}
