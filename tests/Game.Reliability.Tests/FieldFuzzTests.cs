using System.Text.Json;
using System.Text.Json.Nodes;
using DressUp.Engine;
using DressUp.Game.Tests.Support;
using DressUp.Platform.Analytics;
using QF;
using Xunit.Abstractions;

namespace DressUp.Game.Tests.Reliability;

/// <summary>
/// Every field of every file the game reads, replaced in turn by each kind of JSON value and by extreme numbers: the
/// game must reach its menu each time, with no exception, the file left in place, and every other field of that file
/// holding what it held on a start with the untouched files.
/// </summary>
public sealed class FieldFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const string GlobalFile = "GlobleData/GlobleData.mirl";
    private const string WorkFile = "MyAvatarDressData/AvatarData_1.mirl";
    private const string UserFile = "analytics/" + UserPropertyStore.FileName;
    private const string SettingsFile = SdkSettings.FileName;
    private const string StackTraceMark = "   at ";
    private const string SettingsOverride =
        """{"ads": {"simulator": {"rewardedLoadSeconds": 4, "fillRate": 0.5, "seed": 2}}, "analytics": {"appId": "fuzz"}}""";

    /// <summary>Each JSON kind, numbers beyond every range the files use, and the non-finite floats spelled as JSON allows.</summary>
    private static readonly string[] Replacements =
        ["null", "true", "\"text\"", "[]", "{}", "-1", "2147483648", "1e39", "-1e39", "\"NaN\"", "\"Infinity\""];

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private readonly List<TempFolder> folders = new();

    public void Dispose()
    {
        foreach (var folder in folders) folder.Dispose();
    }

    [Fact]
    public void Every_field_of_every_file_replaced_by_every_kind_leaves_the_menu_working_and_the_other_fields_as_they_were()
    {
        var files = RealFiles();
        var baseline = Start(files, out var problems);
        Assert.True(problems.Count == 0, "the untouched files: " + string.Join("; ", problems));

        var failures = new List<string>();
        var variants = 0;
        foreach (var (path, text) in files)
        foreach (var field in FieldsOf(path, JsonNode.Parse(text)!))
        foreach (var replacement in Replacements)
        {
            variants++;
            var fuzzed = new Dictionary<string, string>(files) { [path] = Replace(text, field, replacement) };
            var views = Start(fuzzed, out var found);
            var name = $"{path} {string.Join('/', field)} = {replacement}";
            failures.AddRange(found.Select(problem => $"{name}: {problem}"));
            failures.AddRange(Changed(baseline[path], views.GetValueOrDefault(path) ?? new(), ViewPath(path, field),
                    path == SettingsFile ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal).Select(other => $"{name}: field {other} changed"));
        }

        output.WriteLine($"file fields fuzzed: {variants} variants of {files.Count} files");
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures.Take(400)));
    }

    /// <summary>A start on the files: what the game then holds of each, as flat paths and values.</summary>
    private Dictionary<string, Dictionary<string, string>> Start(IReadOnlyDictionary<string, string> files, out List<string> problems)
    {
        var dataDir = NewFolder();
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(dataDir, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
        problems = new List<string>();
        var views = new Dictionary<string, Dictionary<string, string>>();
        try
        {
            using var game = new TestGame(dataDir: dataDir, width: 540, height: 960);
            game.Headless.WaitForPanel();
            if (!PanelController.Instance.panels.ContainsKey(nameof(Main))) problems.Add("the main menu did not open");
            PanelController.Instance.Open<WorksPanel>([]);
            game.Headless.WaitForPanel();
            views[WorkFile] = Flatten(JsonSerializer.SerializeToNode(WorksData.Instance.ReadWork(1), Fields));
            views[DraftStore.FileName] = Flatten(DraftStore.Instance.Read() is { } draft
                ? new JsonObject
                {
                    ["gender"] = (int)draft.Gender,
                    ["editsWork"] = draft.EditsWork,
                    ["avatar"] = JsonSerializer.SerializeToNode(draft.Avatar, Fields),
                }
                : null);
            views[PrefsName] = Flatten(PrefsView(game.Host.Prefs, files[PrefsName]));
            views[SettingsFile] = Flatten(JsonSerializer.SerializeToNode(
                SdkSettingsFile.Load(SdkSettingsFile.ShippedFile(game.Host.Paths.ResourcesPath), Path.Combine(dataDir, SettingsFile)), Fields));
            game.Headless.Close();
            game.Headless.StepFrames(1);
            // These two are written back from what the game holds, so the disk shows what it read.
            views[GlobalFile] = Flatten(JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, GlobalFile))));
            views[UserFile] = Flatten(JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, UserFile))));
            problems.AddRange(game.Errors.Where(line => line.Contains(StackTraceMark, StringComparison.Ordinal)).Select(line => "an exception escaped: " + line));
        }
        catch (Exception ex)
        {
            problems.Add($"start-up threw {ex}");
        }
        foreach (var path in files.Keys)
            if (Directory.GetFiles(Path.GetDirectoryName(Path.Combine(dataDir, path))!, Path.GetFileName(path) + ".corrupt-*").Length != 0)
                problems.Add($"{path} was set aside");
        return views;
    }

    private const string PrefsName = AppPaths.PrefsFileName;

    /// <summary>The files as the game writes them: a global save, a work, preferences, user properties and a draft.</summary>
    private Dictionary<string, string> RealFiles()
    {
        var dataDir = NewFolder();
        using (var game = new TestGame(dataDir: dataDir))
        {
            game.Headless.WaitForPanel();
            var work = new AvatarDressData { roleID = 1, roleName = "real", Text = "hello", isBrowShow = true };
            work.BodyDataDic[BigEquipType.Clothes] = 3;
            work.BodyVecDic[BigEquipType.Hat] = new AvatarVec2(12, -3);
            work.BodyScaleDic[BigEquipType.Hat] = new AvatarScale(1.5f, 0.5f);
            WorksData.Instance.SaveAvatarDressData(WorksData.Instance.ReserveNumber()!.Value, work);
            DraftStore.Instance.Write(new EditorDraft(AvatarType.Boy, EditsWork: false, work));
            game.Host.Prefs.SetInt("probe.int", 3);
            game.Host.Prefs.SetFloat("probe.float", 0.25f);
            game.Host.Prefs.SetString("probe.text", "kept");
            game.Headless.Close();
            game.Headless.StepFrames(1);
        }
        var files = new[] { GlobalFile, WorkFile, PrefsName, UserFile, DraftStore.FileName }
            .ToDictionary(path => path, path => File.ReadAllText(Path.Combine(dataDir, path)));
        files[SettingsFile] = SettingsOverride;
        return files;
    }

    /// <summary>The paths of the fields a player's file holds: each key, and each field of a record inside it.</summary>
    private static IEnumerable<string[]> FieldsOf(string path, JsonNode root)
    {
        foreach (var (key, value) in root.AsObject())
        {
            if (path == PrefsName) { yield return [key, "v"]; continue; }
            if (path is GlobalFile or WorkFile)
            {
                yield return [key, "value"];
                if (value?["value"] is JsonObject record)
                    foreach (var (field, _) in record) yield return [key, "value", field];
                continue;
            }
            yield return [key];
            if (value is not JsonObject inner) continue;
            foreach (var (field, deeper) in inner)
            {
                yield return [key, field];
                if (path == SettingsFile && deeper is JsonObject leaves)
                    foreach (var (leaf, _) in leaves) yield return [key, field, leaf];
            }
        }
    }

    /// <summary>Where a file's field shows in the view of what the game holds.</summary>
    private static string ViewPath(string path, string[] field) => path switch
    {
        WorkFile => string.Join('/', field.Skip(2)),
        PrefsName => field[0],
        GlobalFile when field.Length == 2 => field[0],
        _ => string.Join('/', field),
    };

    private static string Replace(string text, string[] field, string replacement)
    {
        var root = JsonNode.Parse(text)!;
        var parent = field[..^1].Aggregate(root, (node, key) => node[key]!);
        parent[field[^1]] = JsonNode.Parse(replacement);
        return root.ToJsonString();
    }

    /// <summary>The preferences the file names, as the game reads them back.</summary>
    private static JsonObject PrefsView(Prefs prefs, string file)
    {
        var view = new JsonObject();
        foreach (var (key, entry) in JsonNode.Parse(file)!.AsObject())
            view[key] = (string?)entry?["t"] switch
            {
                "int" => prefs.HasKey(key) ? prefs.GetInt(key, int.MinValue) : null,
                "float" => prefs.HasKey(key) ? prefs.GetFloat(key, float.NaN).ToString("R", System.Globalization.CultureInfo.InvariantCulture) : null,
                _ => prefs.HasKey(key) ? prefs.GetString(key, "") : null,
            };
        return view;
    }

    /// <summary>The fields outside <paramref name="fuzzed"/> whose values differ between the two views.</summary>
    /// <param name="names">How the view's names match the file's: the settings' view names its fields as the code does.</param>
    private static IEnumerable<string> Changed(Dictionary<string, string> before, Dictionary<string, string> after, string fuzzed, StringComparison names) =>
        fuzzed.Length == 0 ? [] : before.Keys.Union(after.Keys)
            .Where(key => !key.Equals(fuzzed, names) && !key.StartsWith(fuzzed + "/", names) && !fuzzed.StartsWith(key + "/", names))
            .Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key));

    private static Dictionary<string, string> Flatten(JsonNode? node)
    {
        var flat = new Dictionary<string, string>(StringComparer.Ordinal);
        void Walk(JsonNode? n, string prefix)
        {
            if (n is JsonObject o && o.Count > 0)
                foreach (var (key, value) in o) Walk(value, prefix.Length == 0 ? key : prefix + "/" + key);
            else flat[prefix] = n?.ToJsonString() ?? "null";
        }
        Walk(node, "");
        return flat;
    }

    private string NewFolder()
    {
        var folder = new TempFolder();
        folders.Add(folder);
        return folder.Path;
    }
}
