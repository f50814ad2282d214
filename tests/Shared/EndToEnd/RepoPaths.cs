namespace DressUp.EndToEnd.Harness;

/// <summary>Where the repository, the built game and the screenshot folder are.</summary>
public static class RepoPaths
{
    private const string SolutionFile = "DressUp.slnx";
    private const string GameAssembly = "Pelorin.dll";

    public static string Root { get; } = FindRoot();

    /// <summary>Screenshots and logs of end-to-end runs, kept for people and CI to look at.</summary>
    public static string Artifacts
    {
        get
        {
            var dir = Path.Combine(Root, "artifacts");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>The game's assembly built in the same configuration as these tests; built now if missing.</summary>
    public static string GameDll()
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Debug";
        var framework = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var project = Path.Combine(Root, "src", "Desktop");
        var dll = Path.Combine(project, "bin", configuration, framework, GameAssembly);
        if (!File.Exists(dll))
            Tools.Run("dotnet", ["build", Path.Combine(project, "Desktop.csproj"), "-c", configuration], timeout: TimeSpan.FromMinutes(5));
        return File.Exists(dll) ? dll : throw new FileNotFoundException("the game was not built", dll);
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile))) return dir.FullName;
        throw new DirectoryNotFoundException($"{SolutionFile} not found above {AppContext.BaseDirectory}");
    }
}
