namespace DressUp.EndToEnd.Published;

/// <summary>The published Linux game folder under test, copied somewhere the repository is not, as a player's download is.</summary>
public sealed class PublishedFolder : IDisposable
{
    public const string Executable = "Pelorin";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("dressup-published-");

    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public PublishedFolder()
    {
        var source = PublishedBuilds.Folder(PublishedBuilds.Linux) ?? throw new InvalidOperationException($"{PublishedBuilds.Variable} is not set");
        if (!File.Exists(System.IO.Path.Combine(source, Executable)))
            throw new FileNotFoundException($"{source} holds no {Executable}");
        Folder = System.IO.Path.Combine(root.FullName, "Pelorin");
        Copy(new DirectoryInfo(source), Folder);
    }

    /// <summary>The copy of the published folder.</summary>
    public string Folder { get; }

    public string Program => System.IO.Path.Combine(Folder, Executable);

    /// <summary>A fresh folder beside the copy, for a home folder and the like.</summary>
    public string NewFolder(string name) => Directory.CreateDirectory(System.IO.Path.Combine(root.FullName, name)).FullName;

    public void Dispose()
    {
        // A failed delete with an IOException leaves the folder behind instead of failing the
        // test.
        try { root.Delete(recursive: true); }
        catch (IOException) { }
    }

    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private static void Copy(DirectoryInfo from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in from.EnumerateFiles())
        {
            var target = System.IO.Path.Combine(to, file.Name);
            file.CopyTo(target);
            // The tests start the program and install.sh from the copy, so the execute bits must
            // survive.
            File.SetUnixFileMode(target, file.UnixFileMode);
        }
        foreach (var dir in from.EnumerateDirectories()) Copy(dir, System.IO.Path.Combine(to, dir.Name));
    }
}
