/*
 * Turns conversion-data text into a map with case-sensitive names, without throwing on malformed
 * JSON. AttributionSdk counts the entries to choose between its success and failure callbacks, so
 * "{}" and broken text both end in failure.
 */
using System.Text.Json;

namespace DressUp.Platform.Analytics;

/// <summary>The attribution SDK's parser: a conversion-data JSON object to a map; anything else gives an empty map.</summary>
public static class ConversionData
{
    public static Dictionary<string, object?> Parse(string? json)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(json)) return map;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return map;
            // A name that occurs twice keeps its last value, because the indexer overwrites.
            foreach (var property in document.RootElement.EnumerateObject()) map[property.Name] = Value(property.Value);
        }
        catch (JsonException)
        {
            map.Clear();
        }
        return map;
    }

    /// <summary>
    /// Nested objects and arrays stay as JSON text: {"a":[1,2]} gives "a" the string "[1,2]".
    /// </summary>
    private static object? Value(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null or JsonValueKind.Undefined => null,
        JsonValueKind.Number => value.TryGetInt64(out var l) ? l : value.GetDouble(),
        _ => value.GetRawText(),
    };
}
