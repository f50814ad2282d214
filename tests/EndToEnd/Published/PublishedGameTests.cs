/*
 * Runs the published build as a separate process and checks it only from outside: window, node
 * dump, screenshots, output and the files it installs. Two tests start the game on the shared
 * display, wait for a dump that shows the menu without the loading bar, and then measure the
 * screenshot inside rectangles taken from that dump. The others run the program or its install.sh
 * to completion through Tools.Run, where a failing command surfaces as an
 * InvalidOperationException, and then look at the text or files left behind. The install tests
 * redirect HOME and XDG_DATA_HOME into a temporary home, so the user's own folders stay out of it.
 */
using System.Buffers.Binary;
using System.Xml.Linq;
using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Published;

/// <summary>The published folder as a player gets it: moved away from the build, started, installed and uninstalled.</summary>
[Collection(DisplayCollection.Name)]
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PublishedGameTests(DisplayFixture fixture) : IDisposable
{
    /// <summary>
    /// The stem of the desktop entry, metadata and icon file names, both in the published folder
    /// and after install; a change here must go together with the shipped files.
    /// </summary>
    private const string AppId = "com.quenlar.pelorin";
    private const string Menu = "GameLanuch/CanvasRoot/Canvas/Main";
    private const string SignButton = Menu + "/down/signBtn";
    private const string LoadingBar = "GameLanuch/CanvasRoot/CanvasTips/LoadingPanel/Slider";
    /// <summary>
    /// Side lengths in pixels. Each one gives both the folder and the size the PNG in it must
    /// really have: 48 means 48x48/apps and a 48 by 48 picture.
    /// </summary>
    private static readonly int[] IconSizes = [48, 128, 256];
    /// <summary>A label's box showed 2 to 24 colours of what lies under it without its text, and 87 to 156 with it.</summary>
    private const int DrawnLabelColours = 50;

    /// <summary>
    /// xUnit creates a new instance for each test, so two tests can both ask for a folder called
    /// "home" without meeting each other's files.
    /// </summary>
    private readonly PublishedFolder published = new();

    public void Dispose() => published.Dispose();

    [PublishedFact]
    public void The_moved_folder_finds_its_content_and_reaches_the_main_menu_under_its_desktop_name()
    {
        using var game = GameProcess.Published(fixture.Display, "published", published.Program);

        // Both conditions must hold in one dump: a sign button that exists while the loading bar
        // is still there would let the screenshot measure the loading panel.
        var menu = game.WaitForDump(d => d.Find(SignButton) is not null && d.Find(LoadingBar) is null, GameProcess.StartTimeout);
        Thread.Sleep(300);
        Assert.True(game.Screenshot("menu").DistinctColours(menu.Get(Menu)) > 50, "the published game's main menu looks blank");
        // The desktop matches a window to its menu entry and icon by the class the entry names.
        var wmClass = EntryValue(Path.Combine(published.Folder, AppId + ".desktop"), "StartupWMClass");
        // xdotool reads the class as a regular expression, so the anchors keep a longer class that
        // merely contains this one from matching. It prints one window id per line.
        var byClass = Tools.Run("xdotool", ["search", "--class", $"^{wmClass}$"], fixture.Display.ProcessEnvironment());
        Assert.Contains(game.WindowId, byClass.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // A killed game would leave the runtime's diagnostics socket and debugger pipes in the temporary folder for good.
        Assert.Empty(Directory.EnumerateFiles(Path.GetTempPath(), $"dotnet-diagnostic-{game.ProcessId}-*")
            .Concat(Directory.EnumerateFiles(Path.GetTempPath(), $"clr-debug-pipe-{game.ProcessId}-*")));
    }

    [PublishedFact]
    public void With_the_systems_fonts_hidden_the_game_draws_its_labels_in_its_own_fonts()
    {
        // The system's main font folder emptied in a mount namespace of the game's own, where the system lets a user make
        // one, and the variable for every other folder.
        string[] hide = CanMakeMountNamespace() ? ["unshare", "-rm", "sh", "-c", "mount -t tmpfs none /usr/share/fonts && exec \"$0\" \"$@\""] : [];
        // With an empty prefix the program starts directly and only the variable hides fonts. With
        // the prefix, the shell receives the program as $0 and its arguments as $@, and exec puts
        // the game in the shell's place.
        var launcher = new Launcher(hide, new Dictionary<string, string> { ["PELORIN_SYSTEM_FONTS"] = "0" });
        using var game = GameProcess.Launched(fixture.Display, "fonts-hidden", published.Program, launcher);

        var menu = game.WaitForDump(d => d.Find(SignButton) is not null && d.Find(LoadingBar) is null, GameProcess.StartTimeout);
        Thread.Sleep(300);
        var shot = game.Screenshot("menu");
        var labels = menu.Nodes.Where(n => n.Text is "Boy" or "Girl" or "Works" or "Shop").ToArray();
        // Without this count the loop below would pass on a menu that has lost some or all of
        // these labels.
        Assert.Equal(4, labels.Length);
        foreach (var label in labels)
            Assert.True(shot.DistinctColours(label) > DrawnLabelColours, $"the label '{label.Text}' looks blank ({shot.DistinctColours(label)} colours)");
        // Coloured pixels alone do not tell which font drew them; the output must name the file
        // inside the moved folder, and the next check rules out the system's folder.
        Assert.Contains($"fonts: {Path.Combine(published.Folder, "content", "Resources", "Fonts", "DejaVuSans.ttf")}", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("/usr/share/fonts", game.Output, StringComparison.Ordinal);
    }

    [PublishedFact]
    public void Version_names_the_release_the_metadata_lists_first_and_help_keeps_developer_options_for_help_all()
    {
        var release = XDocument.Load(Path.Combine(published.Folder, AppId + ".metainfo.xml")).Descendants("release").First().Attribute("version")!.Value;
        Assert.Equal($"Pelorin {release}", Tools.Run(published.Program, ["--version"]).Trim());

        var help = Tools.Run(published.Program, ["--help"]);
        var all = Tools.Run(published.Program, ["--help-all"]);
        foreach (var player in new[] { "--window", "--data-dir", "--version" })
            Assert.True(help.Contains(player, StringComparison.Ordinal) && all.Contains(player, StringComparison.Ordinal), $"{player} missing from the help");
        // Looking in both texts separates hidden from gone: an option removed from the program
        // would pass the first check and fail the second.
        foreach (var developer in new[] { "--bench", "--ui-dump", "--unlock-all" })
        {
            Assert.DoesNotContain(developer, help, StringComparison.Ordinal);
            Assert.Contains(developer, all, StringComparison.Ordinal);
        }
    }

    [PublishedFact]
    public void Install_puts_the_entry_icons_and_metadata_in_the_xdg_folders_and_uninstall_takes_exactly_them_away()
    {
        var home = published.NewFolder("home");
        var dataHome = Path.Combine(home, "data");
        // The data folder is deliberately not the default .local/share under HOME, so a script
        // that ignored XDG_DATA_HOME would put the entry where the checks below do not find it.
        var env = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = dataHome };
        var playerSave = Path.Combine(dataHome, "Pelorin", "GlobleData", "GlobleData.mirl");
        Directory.CreateDirectory(Path.GetDirectoryName(playerSave)!);
        // Written before install and read back after uninstall, so the save has to survive both
        // runs of the script in the very data folder they change.
        File.WriteAllText(playerSave, "{}");

        Tools.Run(Path.Combine(published.Folder, "install.sh"), [], env);

        var entry = Path.Combine(dataHome, "applications", AppId + ".desktop");
        // The path may stand in quotes in the entry. Only quotes are stripped, so an Exec line
        // with arguments after the program would fail the comparison below.
        var exec = EntryValue(entry, "Exec").Trim('"');
        Assert.Equal(Path.Combine(home, ".local", "lib", "pelorin", PublishedFolder.Executable), exec);
        Assert.True(File.Exists(exec) && File.GetUnixFileMode(exec).HasFlag(UnixFileMode.UserExecute), $"{exec} is not an installed program");
        Assert.True(Directory.Exists(Path.Combine(Path.GetDirectoryName(exec)!, "content", "Resources")), "the installed program has no content beside it");
        foreach (var size in IconSizes)
            Assert.Equal((size, size), PngSize(Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", AppId + ".png")));
        var metainfo = Path.Combine(dataHome, "metainfo", AppId + ".metainfo.xml");
        // On CI the validators run unconditionally, so a missing tool fails the test there;
        // elsewhere a machine without them skips this step.
        if (Prerequisites.IsCi || Tools.IsInstalled("desktop-file-validate")) Tools.Run("desktop-file-validate", [entry]);
        if (Prerequisites.IsCi || Tools.IsInstalled("appstreamcli")) Tools.Run("appstreamcli", ["validate", "--no-net", metainfo]);

        // The installed copy's own script, as a player finds it later: it takes its own folder away too.
        var installed = Path.GetDirectoryName(exec)!;
        Tools.Run(Path.Combine(installed, "install.sh"), ["--uninstall"], env);

        Assert.False(File.Exists(entry) || File.Exists(metainfo) || Directory.Exists(installed), "uninstall left the entry, metadata or program folder");
        // Enumerating a missing folder throws, so this needs the icons folder itself to remain
        // after uninstall, with no PNG at any depth.
        Assert.Empty(Directory.EnumerateFiles(Path.Combine(dataHome, "icons"), "*.png", SearchOption.AllDirectories));
        Assert.Equal("{}", File.ReadAllText(playerSave));
    }

    [PublishedFact]
    public void Install_leaves_a_folder_alone_that_is_not_the_game()
    {
        var home = published.NewFolder("home");
        // The same place the install test expects the program in, here occupied by a folder that
        // holds only a player's notes.
        var foreign = Path.Combine(home, ".local", "lib", "pelorin");
        Directory.CreateDirectory(foreign);
        File.WriteAllText(Path.Combine(foreign, "notes.txt"), "mine");
        var env = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = Path.Combine(home, "data") };

        // No argument means install. Both modes must refuse with an error, and the note is read
        // only after both have run, so neither may have touched it.
        foreach (var args in new[] { Array.Empty<string>(), ["--uninstall"] })
            Assert.Throws<InvalidOperationException>(() => Tools.Run(Path.Combine(published.Folder, "install.sh"), args, env));

        Assert.Equal("mine", File.ReadAllText(Path.Combine(foreign, "notes.txt")));
    }

    /// <summary>
    /// Tries the real flags on a command that does nothing. InvalidOperationException means unshare
    /// ran and was refused, Win32Exception that it could not be started; either way the test goes
    /// on with the variable alone.
    /// </summary>
    private static bool CanMakeMountNamespace()
    {
        try
        {
            Tools.Run("unshare", ["-rm", "true"]);
            return true;
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Exactly one line may start with the key and "=", or Single throws. For "Exec" the value
    /// begins at index 5, and a "TryExec=" line does not match.
    /// </summary>
    private static string EntryValue(string desktopFile, string key) =>
        File.ReadAllLines(desktopFile).Single(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..].Trim();

    private static (int Width, int Height) PngSize(string file)
    {
        // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, so width lies at 16 and height at 20, both big-endian: 00 00 00 30 is 48. A file
        // under 24 bytes throws.
        var header = File.ReadAllBytes(file).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}
