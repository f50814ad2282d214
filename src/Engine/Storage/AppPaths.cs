namespace DressUp.Engine;

/// <summary>Where the game reads its content and keeps the player's data on this machine.</summary>
public sealed record AppPaths(string PersistentDataPath, string ResourcesPath, string StreamingAssetsPath, string PicturesPath)
{
    public const string AppFolderName = "Pelorin";
    public const string ResourcesFolder = "Resources";
    public const string StreamingAssetsFolder = "StreamingAssets";

    public const string PrefsFileName = "prefs.json";
    public const string LogsFolder = "logs";
    public const string LogFileName = "game.log";

    private const string PicturesFolder = "Pictures";
    private const string UserDirsFile = "user-dirs.dirs";
    private const string PicturesKey = "XDG_PICTURES_DIR";
    private const string HomeVariable = "$HOME";

    public string PrefsFile => Path.Combine(PersistentDataPath, PrefsFileName);

    public string LogFile => Path.Combine(PersistentDataPath, LogsFolder, LogFileName);

    /// <summary>Why the data folder cannot be used (it could not be made, or is not a folder); null when it can.</summary>
    public string? DataFolderProblem { get; init; }

    /// <summary>The per-OS data folder (or <paramref name="dataDirOverride"/>), and the content below <paramref name="contentRoot"/>.</summary>
    public static AppPaths ForThisMachine(string contentRoot, string? dataDirOverride) =>
        For(contentRoot, dataDirOverride, MachineEnvironment.Current());

    /// <summary>
    /// The same rules on a described machine; the data folder is created if missing, and a folder that cannot be
    /// made is named in <see cref="DataFolderProblem"/> for the caller to report.
    /// </summary>
    public static AppPaths For(string contentRoot, string? dataDirOverride, MachineEnvironment env)
    {
        var data = string.IsNullOrWhiteSpace(dataDirOverride) ? DataDir(env) : Path.GetFullPath(dataDirOverride);
        string? problem = null;
        try
        {
            Directory.CreateDirectory(data);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {data} could not be created: {ex.Message}";
        }
        var content = Path.GetFullPath(contentRoot);
        return new AppPaths(
            data,
            Path.Combine(content, ResourcesFolder),
            Path.Combine(content, StreamingAssetsFolder),
            PicturesDir(env, data)) { DataFolderProblem = problem };
    }

    private static string DataDir(MachineEnvironment env) => env.Os switch
    {
        OperatingSystemKind.Windows => Path.Combine(AbsoluteOrNull(env.AppData) ?? Path.Combine(Home(env), "AppData", "Roaming"), AppFolderName),
        OperatingSystemKind.MacOS => Path.Combine(Home(env), "Library", "Application Support", AppFolderName),
        _ => Path.Combine(AbsoluteOrNull(env.XdgDataHome) ?? Path.Combine(Home(env), ".local", "share"), AppFolderName),
    };

    /// <summary>The user's pictures folder; without a known home, a folder inside the data folder, so saving still works.</summary>
    private static string PicturesDir(MachineEnvironment env, string data)
    {
        var home = AbsoluteOrNull(env.Home);
        var byTheSystem = env.Os == OperatingSystemKind.Linux ? XdgPicturesDir(env, home) : AbsoluteOrNull(env.MyPictures);
        return byTheSystem ?? Path.Combine(home ?? data, PicturesFolder);
    }

    /// <summary>XDG_PICTURES_DIR from user-dirs.dirs: a quoted "$HOME/..." or absolute path, per the xdg-user-dirs format.</summary>
    private static string? XdgPicturesDir(MachineEnvironment env, string? home)
    {
        var config = AbsoluteOrNull(env.XdgConfigHome) ?? (home is null ? null : Path.Combine(home, ".config"));
        if (config is null) return null;
        var file = Path.Combine(config, UserDirsFile);
        string[] lines;
        try
        {
            if (!File.Exists(file)) return null;
            lines = File.ReadAllLines(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file} could not be read: {ex.Message}");
            return null;
        }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith(PicturesKey + "=", StringComparison.Ordinal)) continue;
            var value = line[(PicturesKey.Length + 1)..].Trim().Trim('"');
            if (value == HomeVariable || value.StartsWith(HomeVariable + "/", StringComparison.Ordinal))
                return home is null ? null : Path.Combine(home, value[HomeVariable.Length..].TrimStart('/'));
            return AbsoluteOrNull(value);
        }
        return null;
    }

    private static string Home(MachineEnvironment env) =>
        AbsoluteOrNull(env.Home) ?? throw new InvalidOperationException(
            "no home folder is known for this user; give a data folder explicitly");

    // Relative values in these variables are invalid by their definitions and are ignored, not resolved against the working folder.
    private static string? AbsoluteOrNull(string? path) =>
        !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
