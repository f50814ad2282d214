namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Which font files draw the text: the game's own, shipped in <c>content/Resources/Fonts</c>, first (DejaVu Sans for
/// Latin, Hebrew and Arabic, Droid Sans Fallback for CJK, Symbola for symbols and emoji), so text looks the same on
/// every system and never depends on what is installed. The system's fonts are only a fallback, looked for the first
/// time a character is missing from all of the game's: by file name anywhere under the usual font folders, since
/// each distribution puts them somewhere else.
/// </summary>
public sealed class FontFiles
{
    public const string BundledFolder = "Fonts";
    /// <summary>Set to <c>0</c> to leave the system's fonts out, as on a machine that has none.</summary>
    public const string SystemFontsVariable = "PELORIN_SYSTEM_FONTS";

    /// <summary>The game's own fonts, in order of preference.</summary>
    public static readonly IReadOnlyList<string> BundledNames = ["DejaVuSans.ttf", "DroidSansFallbackFull.ttf", "Symbola.ttf"];

    /// <summary>System fonts worth falling back on, in order of preference: free ones, then each system's own.</summary>
    private static readonly string[] SystemNames =
    [
        "DejaVuSans.ttf", "NotoSans-Regular.ttf", "DroidSansFallbackFull.ttf", "NotoSansCJK-Regular.ttc",
        "Symbola_hint.ttf", "Symbola.ttf", "NotoSansSymbols2-Regular.ttf",
        "segoeui.ttf", "arial.ttf", "msyh.ttc", "seguisym.ttf",
        "Arial Unicode.ttf", "PingFang.ttc", "Apple Symbols.ttf",
    ];

    private readonly Func<IReadOnlyList<string>> findSystem;

    public FontFiles(IReadOnlyList<string> bundled, Func<IReadOnlyList<string>> findSystem)
    {
        Bundled = bundled;
        this.findSystem = findSystem;
    }

    /// <summary>The game's fonts that exist, in order of preference.</summary>
    public IReadOnlyList<string> Bundled { get; }

    /// <summary>The system's fallback fonts: searched when called, so a game that never needs them never searches.</summary>
    public IReadOnlyList<string> FindSystem() => findSystem();

    /// <summary>The fonts of the content folder's <c>Resources</c>, with the system's as fallback unless the variable turns them off.</summary>
    public static FontFiles ForResources(string? resourcesDir)
    {
        var bundled = resourcesDir is null
            ? []
            : BundledNames.Select(name => Path.Combine(resourcesDir, BundledFolder, name)).Where(File.Exists).ToArray();
        if (bundled.Length < BundledNames.Count)
            Log.Error($"the game's fonts are missing from {resourcesDir ?? "(no content folder)"}/{BundledFolder}; using the system's");
        var systemOn = Environment.GetEnvironmentVariable(SystemFontsVariable) != "0";
        return new FontFiles(bundled, () => systemOn ? Search(SystemRoots(), bundled) : []);
    }

    /// <summary>
    /// The files named in <see cref="SystemNames"/> found under <paramref name="roots"/> (at any depth), in the order of
    /// that list; a file of the same name as one of <paramref name="bundled"/> adds nothing and is left out.
    /// </summary>
    public static IReadOnlyList<string> Search(IEnumerable<string> roots, IReadOnlyList<string> bundled)
    {
        var have = bundled.Select(Path.GetFileName).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var wanted = SystemNames.Where(n => !have.Contains(n)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
        foreach (var root in roots.Where(Directory.Exists))
            foreach (var file in Directory.EnumerateFiles(root, "*", options))
                if (wanted.Contains(Path.GetFileName(file))) found.TryAdd(Path.GetFileName(file), file);
        return SystemNames.Where(found.ContainsKey).Select(n => found[n]).ToArray();
    }

    private static IEnumerable<string> SystemRoots()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts)];
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } d ? d : Path.Combine(home, ".local", "share");
        return [Path.Combine(dataHome, "fonts"), Path.Combine(home, ".fonts"), "/usr/local/share/fonts", "/usr/share/fonts"];
    }
}
