using System.Text.Json.Nodes;
using DressUp.Engine;

namespace DressUp.Platform.Analytics;

/// <summary>
/// The event file both analytics SDKs write: one JSON object a line, <c>{ "sdk", "event", "time", "properties" }</c>,
/// appended and handed to the system as each event happens (a crash of the game loses none; syncing every event to
/// the disk would cost the frame it happens in). A failed write is logged and the event dropped: analytics must
/// never stop the game. A reader skips a last line cut short by a crash.
/// </summary>
public sealed class AnalyticsEventLog(string folder, Func<DateTime> utcNow)
{
    public const string FileName = "events.jsonl";

    public string FilePath { get; } = Path.Combine(folder, FileName);

    public void Append(string sdk, string eventName, IReadOnlyDictionary<string, object?>? properties)
    {
        var line = new JsonObject
        {
            ["sdk"] = sdk,
            ["event"] = eventName,
            ["time"] = AnalyticsJson.Time(utcNow()),
            ["properties"] = AnalyticsJson.ToObject(properties),
        }.ToJsonString() + "\n";
        try
        {
            Directory.CreateDirectory(folder);
            if (DataFile.IsSpecial(FilePath)) throw new IOException($"{FilePath} is not a regular file");
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            var bytes = System.Text.Encoding.UTF8.GetBytes(line);
            file.Write(bytes);
            file.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"analytics: event '{eventName}' not written: {ex.Message}");
        }
    }

    /// <summary>The events in the file, oldest first; lines that do not parse are skipped.</summary>
    public List<JsonObject> ReadAll()
    {
        if (!File.Exists(FilePath)) return new List<JsonObject>();
        var events = new List<JsonObject>();
        foreach (var line in File.ReadLines(FilePath))
        {
            try
            {
                if (JsonNode.Parse(line) is JsonObject json) events.Add(json);
            }
            catch (System.Text.Json.JsonException)
            {
                // A line cut short by a crash; the ones before it are whole.
            }
        }
        return events;
    }
}
