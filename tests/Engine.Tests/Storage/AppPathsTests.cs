/*
 * Checks how the data, content and pictures folders are chosen from a described machine, without
 * reading the real one. Each test makes a temporary root and passes AppPaths.For a content root,
 * an optional override and a MachineEnvironment. Where the environment holds made-up absolute
 * paths such as "/h", Rebase first moves them below the root, so the expected value is the root
 * followed by the listed path. That matters because resolving the data folder also creates it on
 * disk.
 */
namespace DressUp.Engine.Tests.Storage;

public class AppPathsTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the environment, and the expected folder
    /// before the root is put in front. A relative XDG_DATA_HOME counts as unset, and macOS does
    /// not look at the variable.
    /// </summary>
    public static TheoryData<string, MachineEnvironment, string> DataRules => new()
    {
        { "linux with XDG_DATA_HOME", new(OperatingSystemKind.Linux, "/h", XdgDataHome: "/x/data"), "/x/data/Pelorin" },
        { "linux without it", new(OperatingSystemKind.Linux, "/h"), "/h/.local/share/Pelorin" },
        { "linux with a relative one", new(OperatingSystemKind.Linux, "/h", XdgDataHome: "rel/data"), "/h/.local/share/Pelorin" },
        { "windows", new(OperatingSystemKind.Windows, "/h", AppData: "/roaming"), "/roaming/Pelorin" },
        { "windows without APPDATA", new(OperatingSystemKind.Windows, "/h"), "/h/AppData/Roaming/Pelorin" },
        { "macos", new(OperatingSystemKind.MacOS, "/h", XdgDataHome: "/ignored"), "/h/Library/Application Support/Pelorin" },
    };

    [Theory]
    [MemberData(nameof(DataRules))]
    public void Data_folder_follows_each_system_rule_and_is_created(string rule, MachineEnvironment env, string expected)
    {
        using var root = new TempFolder();
        var rooted = Rebase(env, root.Path);

        // A null override leaves the choice to the rule of the operating system.
        var paths = AppPaths.For(root.File("content"), null, rooted);

        Assert.True(paths.PersistentDataPath == root.Path + expected, $"{rule}: {paths.PersistentDataPath}");
        Assert.True(Directory.Exists(paths.PersistentDataPath));
    }

    [Fact]
    public void An_override_wins_and_content_folders_sit_below_the_content_root()
    {
        using var root = new TempFolder();

        var paths = AppPaths.For(root.File("content"), root.File("mine"), new MachineEnvironment(OperatingSystemKind.Linux, root.File("home")));

        Assert.Equal(root.File("mine"), paths.PersistentDataPath);
        Assert.True(Directory.Exists(root.File("mine")));
        // The home folder was never created, which shows that the override replaces the system
        // rule and is not merely preferred after it has run.
        Assert.False(Directory.Exists(root.File("home")));
        Assert.Equal(root.File("content/Resources"), paths.ResourcesPath);
        Assert.Equal(root.File("content/StreamingAssets"), paths.StreamingAssetsPath);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_named_as_the_problem_not_thrown()
    {
        using var root = new TempFolder();
        // A plain file stands where a parent folder is needed, so creating "data" below it must
        // fail.
        var blocker = root.Write("blocker", "a file, not a folder");

        var paths = AppPaths.For(root.File("content"), Path.Combine(blocker, "data"), new MachineEnvironment(OperatingSystemKind.Linux, root.Path));

        // The paths are still worked out when the folder could not be made; the failure is
        // reported only through DataFolderProblem, which is null on success.
        Assert.Equal(Path.Combine(blocker, "data", "prefs.json"), paths.PrefsFile);
        Assert.Contains(blocker, paths.DataFolderProblem);
        Assert.Null(AppPaths.For(root.File("content"), root.File("fine"), new MachineEnvironment(OperatingSystemKind.Linux, root.Path)).DataFolderProblem);
    }

    [Fact]
    public void Without_a_home_an_override_still_works_and_pictures_go_below_the_data()
    {
        using var root = new TempFolder();

        var paths = AppPaths.For(root.File("content"), root.File("data"), new MachineEnvironment(OperatingSystemKind.Linux, ""));

        Assert.Equal(root.File("data/Pictures"), paths.PicturesPath);
        // The Linux rule builds on the home folder, so an empty home with no override leaves
        // nothing to derive a path from.
        Assert.Throws<InvalidOperationException>(() => AppPaths.For(root.File("content"), null, new MachineEnvironment(OperatingSystemKind.Linux, "")));
    }

    /// <summary>
    /// The rows cover a $HOME entry, an absolute entry after a comment and with leading spaces, a
    /// relative entry, a file without the pictures key, and no file. The last three fall back to
    /// Pictures below the home.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/h/Bilder")]
    [InlineData("# comment\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n  XDG_PICTURES_DIR=\"/srv/pics\"", "/srv/pics")]
    [InlineData("XDG_PICTURES_DIR=\"relative/pics\"", "/h/Pictures")]
    [InlineData("XDG_MUSIC_DIR=\"$HOME/Music\"", "/h/Pictures")]
    [InlineData(null, "/h/Pictures")]
    public void Linux_pictures_come_from_user_dirs_or_default_to_home_pictures(string? userDirs, string expected)
    {
        using var root = new TempFolder();
        var env = Rebase(new MachineEnvironment(OperatingSystemKind.Linux, "/h", XdgConfigHome: "/cfg"), root.Path);
        // An absolute entry needs the root put in front to match the rebased expectation. $HOME
        // entries need no change, since the home was already moved.
        if (userDirs is not null) root.Write("cfg/user-dirs.dirs", userDirs.Replace("\"/srv", $"\"{root.Path}/srv"));

        Assert.Equal(root.Path + expected, AppPaths.For(root.File("content"), null, env).PicturesPath);
    }

    /// <summary>
    /// The Windows row with an empty system folder falls back to Pictures below the home.
    /// </summary>
    [Theory]
    [InlineData(OperatingSystemKind.Windows, "/win/My Pictures", "/win/My Pictures")]
    [InlineData(OperatingSystemKind.MacOS, "/h/Pictures", "/h/Pictures")]
    [InlineData(OperatingSystemKind.Windows, "", "/h/Pictures")]
    public void Windows_and_macos_pictures_come_from_the_system_folder(OperatingSystemKind os, string myPictures, string expected)
    {
        using var root = new TempFolder();
        var env = Rebase(new MachineEnvironment(os, "/h", MyPictures: myPictures), root.Path);

        Assert.Equal(root.Path + expected, AppPaths.For(root.File("content"), null, env).PicturesPath);
    }

    /// <summary>Moves every absolute path of <paramref name="env"/> below <paramref name="root"/>, so tests never touch the real home.</summary>
    private static MachineEnvironment Rebase(MachineEnvironment env, string root)
    {
        // With root "/tmp/r", "/x/data" becomes "/tmp/r/x/data". Null, empty and relative values
        // come back unchanged, so the tests for missing or relative settings still see them as
        // such.
        string? Move(string? p) => string.IsNullOrEmpty(p) || !p.StartsWith('/') ? p : root + p;
        return env with
        {
            Home = Move(env.Home)!,
            XdgDataHome = Move(env.XdgDataHome),
            XdgConfigHome = Move(env.XdgConfigHome),
            AppData = Move(env.AppData),
            MyPictures = Move(env.MyPictures),
        };
    }
}
