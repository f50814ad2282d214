using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using DressUp.Engine;

namespace DressUp.Platform.Analytics;

/// <summary>
/// The user's properties in <c>user.json</c>: <c>{ "installTime": ..., "properties": { name: value } }</c>, with
/// set-once, set and add. Each change is written atomically. The file is read field by field: a field of the wrong
/// kind or unknown takes its default with a log line and the rest stands. A file that is not a JSON object at all
/// is moved aside as <c>user.json.corrupt-&lt;utc time&gt;</c> with a log line, and the store starts empty; one
/// that exists but cannot be opened (locked, denied) is left alone and not written over in this session.
/// </summary>
public sealed class UserPropertyStore
{
    public const string FileName = "user.json";
    private const string PropertiesKey = "properties";
    private const string InstallKey = "installTime";

    private readonly Func<DateTime> utcNow;
    private readonly JsonObject document;
    private bool leaveFileAlone;

    public UserPropertyStore(string folder, Func<DateTime> utcNow)
    {
        this.utcNow = utcNow;
        FilePath = Path.Combine(folder, FileName);
        document = Read();
    }

    public string FilePath { get; }

    public JsonObject Properties => (JsonObject)document[PropertiesKey]!;

    /// <summary>When the first start was recorded; null before.</summary>
    public string? InstallTime => document[InstallKey] is JsonValue v && v.TryGetValue<string>(out var time) ? time : null;

    public void MarkInstalled()
    {
        document[InstallKey] = AnalyticsJson.Time(utcNow());
        Write();
    }

    public void SetOnce(IReadOnlyDictionary<string, object?> values) => Change(values, (key, value) =>
    {
        if (!Properties.ContainsKey(key)) Properties[key] = AnalyticsJson.ToNode(value);
    });

    public void Set(IReadOnlyDictionary<string, object?> values) => Change(values, (key, value) => Properties[key] = AnalyticsJson.ToNode(value));

    /// <summary>Adds numbers to the stored ones (an absent property counts as 0); a value that is not a number is refused.</summary>
    public void Add(IReadOnlyDictionary<string, object?> values) => Change(values, (key, value) =>
    {
        if (!TryNumber(value, out var amount))
        {
            Log.Error($"analytics: user property '{key}' can only be added to with a number");
            return;
        }
        var current = Properties[key] is JsonValue v && v.TryGetValue<double>(out var stored) ? stored : 0d;
        var sum = current + amount;
        Properties[key] = sum == Math.Floor(sum) && Math.Abs(sum) < long.MaxValue ? JsonValue.Create((long)sum) : JsonValue.Create(sum);
    });

    private void Change(IReadOnlyDictionary<string, object?> values, Action<string, object?> apply)
    {
        foreach (var (key, value) in values) apply(key, value);
        Write();
    }

    private static bool TryNumber(object? value, out double amount)
    {
        amount = value switch
        {
            int i => i,
            long l => l,
            float f => f,
            double d => d,
            decimal m => (double)m,
            _ => double.NaN,
        };
        return !double.IsNaN(amount) && !double.IsInfinity(amount);
    }

    private JsonObject Read()
    {
        var empty = new JsonObject { [PropertiesKey] = new JsonObject() };
        if (!File.Exists(FilePath)) return empty;
        string text;
        try
        {
            text = DataFile.ReadAllText(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics: {FilePath} cannot be opened ({ex.Message}); it is left as it is and not written over");
            leaveFileAlone = true;
            return empty;
        }
        JsonObject? json = null;
        try
        {
            json = JsonNode.Parse(text) as JsonObject;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            Log.Error($"analytics: {FilePath} cannot be read: {ex.Message}");
        }
        if (json is null)
        {
            SetAside();
            return empty;
        }
        foreach (var (key, value) in json.ToList())
        {
            var wrong = key switch
            {
                PropertiesKey => value is JsonObject ? null : "is not an object",
                InstallKey => value is JsonValue v && v.GetValueKind() == JsonValueKind.String ? null : "is not a text",
                _ => "is unknown",
            };
            if (wrong is null) continue;
            Log.Error($"analytics: {FilePath} field '{key}' {wrong}; it takes its default");
            json.Remove(key);
        }
        json[PropertiesKey] ??= new JsonObject();
        return json;
    }

    private void SetAside()
    {
        // An earlier file set aside is kept too: each may be what a player or a developer needs to look at.
        if (CorruptFile.SetAside(FilePath, utcNow(), out var error) is { } aside)
            Log.Error($"analytics: unreadable user properties moved to {aside}; starting without them");
        else
            Log.Error($"analytics: unreadable user properties could not be moved aside: {error}");
    }

    private void Write()
    {
        if (leaveFileAlone) return;
        try
        {
            AtomicFile.WriteAllText(FilePath, document.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics: user properties not written: {ex.Message}");
        }
    }
}
