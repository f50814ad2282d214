using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace DressUp.Platform.Analytics;

/// <summary>
/// Property values as the analytics files hold them: text, numbers, booleans, UTC times and lists of those.
/// Anything else is written as its text, so an odd value never loses the event it came with.
/// </summary>
public static class AnalyticsJson
{
    /// <summary>How times are written: UTC, to the millisecond.</summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    public static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        float f => JsonValue.Create(f),
        double d => JsonValue.Create(d),
        decimal m => JsonValue.Create(m),
        DateTime t => JsonValue.Create(Time(t)),
        Enum e => JsonValue.Create(Convert.ToInt64(e, CultureInfo.InvariantCulture)),
        IEnumerable list => new JsonArray(list.Cast<object?>().Select(ToNode).ToArray()),
        _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    public static JsonObject ToObject(IReadOnlyDictionary<string, object?>? properties)
    {
        var json = new JsonObject();
        if (properties is null) return json;
        foreach (var (key, value) in properties) json[key] = ToNode(value);
        return json;
    }

    public static string Time(DateTime utc) =>
        (utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : utc).ToString(TimeFormat, CultureInfo.InvariantCulture);
}
