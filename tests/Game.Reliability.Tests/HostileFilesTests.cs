using DressUp.Engine;
using DressUp.Game.Tests.Support;
using QF;
using Xunit.Abstractions;

namespace DressUp.Game.Tests.Reliability;

/// <summary>
/// Start-up on each hostile file in turn: the game must reach its menu and open the gallery without an exception,
/// create no type that a file names, set the player's file aside when it does not parse or keep it in place with its
/// damaged values at their defaults, always with a log line, and start with defaults for what was damaged.
/// </summary>
public sealed class HostileFilesTests(ITestOutputHelper output) : IDisposable
{
    private const string ProbePref = "hostile-probe";
    private const int ProbeValue = 3;
    private const string StackTraceMark = "   at ";

    private readonly List<TempFolder> folders = new();

    public void Dispose()
    {
        foreach (var folder in folders) folder.Dispose();
    }

    [Fact]
    public void Start_up_survives_every_hostile_file_and_sets_the_players_files_aside()
    {
        var cases = HostileFiles.All(RealFiles(), TestGame.ContentRoot);
        var failures = cases.SelectMany(Start).ToList();

        output.WriteLine($"hostile files tried: {cases.Count}");
        Assert.Equal(0, Tripwire.Created);
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    /// <summary>What went wrong when the game started on <paramref name="hostile"/>; empty when all was well.</summary>
    private IEnumerable<string> Start(HostileFile hostile)
    {
        var dataDir = NewFolder();
        string? content = null;
        var target = Path.Combine(dataDir, hostile.Path);
        if (hostile.Folder == HostileFolder.Content)
        {
            content = NewFolder();
            CopyFolder(TestGame.ContentRoot, content);
            target = Path.Combine(content, hostile.Path);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllBytes(target, hostile.Bytes);

        var problems = new List<string>();
        try
        {
            using var game = new TestGame(dataDir: dataDir, contentRoot: content, width: 540, height: 960);
            game.Headless.WaitForPanel();
            if (!PanelController.Instance.panels.ContainsKey(nameof(Main))) problems.Add("the main menu did not open");
            game.OpenGallery();
            if (hostile.SetAside && WorksData.Instance.ReadWorks().Count != 0) problems.Add("a damaged work was listed");
            if (LocalDataManager.Instance.ReadGlobleData(ConstClass.SaveRoleID, 0) != 0) problems.Add("the work number is not the default");
            if (game.Host.Prefs.GetInt(ProbePref) != 0 && hostile.Path == HostileFiles.PrefsFile) problems.Add("damaged preferences were kept");
            if (!game.Errors.Any(line => line.Contains(hostile.Mention, StringComparison.Ordinal))) problems.Add("no error line names the file");
            problems.AddRange(game.Errors.Where(line => line.Contains(StackTraceMark, StringComparison.Ordinal)).Select(line => "an exception escaped: " + line));
        }
        catch (Exception ex)
        {
            problems.Add($"start-up threw {ex}");
        }
        if (hostile.SetAside) problems.AddRange(CheckSetAside(target, hostile.Bytes));
        if (hostile.Mended && Directory.GetFiles(Path.GetDirectoryName(target)!, Path.GetFileName(target) + ".corrupt-*").Length != 0)
            problems.Add("a file that parses was set aside");
        return problems.Select(problem => $"{hostile.Name}: {problem}");
    }

    /// <summary>The damaged bytes must be kept beside the file, never lost nor left in its place.</summary>
    private static IEnumerable<string> CheckSetAside(string file, byte[] bytes)
    {
        var aside = Directory.GetFiles(Path.GetDirectoryName(file)!, Path.GetFileName(file) + ".corrupt-*");
        if (aside.Length != 1) yield return $"{aside.Length} files set aside, not one";
        else if (!File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(bytes)) yield return "the file set aside does not hold the damaged bytes";
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) yield return "the damaged file is still in place";
    }

    /// <summary>A global save, a work and preferences exactly as the game writes them, by their paths.</summary>
    private Dictionary<string, string> RealFiles()
    {
        var dataDir = NewFolder();
        using (var game = new TestGame(dataDir: dataDir))
        {
            WorksData.Instance.SaveAvatarDressData(1, new AvatarDressData { roleID = 1, roleName = "real" });
            game.Host.Prefs.SetInt(ProbePref, ProbeValue);
            game.Host.Prefs.Save();
        }
        return new[] { HostileFiles.GlobalFile, HostileFiles.WorkFile, HostileFiles.PrefsFile }
            .ToDictionary(path => path, path => File.ReadAllText(Path.Combine(dataDir, path)));
    }

    private string NewFolder()
    {
        var folder = new TempFolder();
        folders.Add(folder);
        return folder.Path;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
