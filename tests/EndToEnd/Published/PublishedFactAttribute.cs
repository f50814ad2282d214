using DressUp.EndToEnd.Harness;

namespace DressUp.EndToEnd.Published;

/// <summary>
/// A test of a published game folder under <see cref="PublishedBuilds.Variable"/> (CI sets it after publishing):
/// skipped without it; with it, needs what every display test needs, unless it reads files only, and the program
/// <paramref name="needs"/> names. Under CI nothing that is missing skips a test: it fails it.
/// </summary>
public sealed class PublishedFactAttribute : FactAttribute
{
    public PublishedFactAttribute(string rid = PublishedBuilds.Linux, bool display = true, string? needs = null, bool archives = false)
    {
        if (PublishedBuilds.Folder(rid) is not { } folder) Skip = $"no published game: set {PublishedBuilds.Variable} to the folder of `.ci/publish`'s builds";
        else if (!Directory.Exists(folder)) Skip = $"no {rid} build in {PublishedBuilds.Root}";
        else if (archives && PublishedBuilds.Archives is null) Skip = $"no archives: set {PublishedBuilds.ArchivesVariable} to the folder of `.ci/package`'s archives";
        else if (Prerequisites.IsCi) return;
        else if (display && Prerequisites.Missing() is { } reason) Skip = reason;
        else if (needs is not null && !Tools.IsInstalled(needs)) Skip = $"{needs} is not installed";
    }
}

/// <summary>Where `.ci/publish` left its builds, a folder per runtime identifier, and `.ci/package` its archives.</summary>
public static class PublishedBuilds
{
    public const string Variable = "DRESSUP_PUBLISHED_ROOT";
    public const string ArchivesVariable = "DRESSUP_PACKAGES_DIR";
    public const string Linux = "linux-x64";
    public const string Windows = "win-x64";
    public const string MacArm = "osx-arm64";
    public const string MacIntel = "osx-x64";

    public static string? Root => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? Path.GetFullPath(path) : null;

    public static string? Folder(string rid) => Root is { } root ? Path.Combine(root, rid) : null;

    public static string? Archives => Environment.GetEnvironmentVariable(ArchivesVariable) is { Length: > 0 } path ? Path.GetFullPath(path) : null;

    /// <summary>The one archive for <paramref name="rid"/>, whatever version it names.</summary>
    public static string Archive(string rid) =>
        Directory.EnumerateFiles(Archives!, $"Pelorin-*-{rid}.*").Single(f => f.EndsWith(".zip", StringComparison.Ordinal) || f.EndsWith(".tar.gz", StringComparison.Ordinal));
}
