using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace DressUp.Platform.SaveFiles;

/// <summary>
/// Reads a JSON object as a record one field at a time: a field that does not read as its part of the record is
/// left out, so it takes the record's default and the other fields keep their values.
/// </summary>
public static class FieldMender
{
    /// <summary>
    /// The object without the fields that do not read, each passed to <paramref name="dropped"/> with the reason; null
    /// when <paramref name="value"/> is not an object or does not read even then.
    /// </summary>
    public static JsonElement? Mend(JsonElement value, JsonTypeInfo type, Action<string, string> dropped)
    {
        if (value.ValueKind != JsonValueKind.Object) return null;
        var kept = new List<JsonProperty>();
        foreach (var field in value.EnumerateObject())
        {
            if (Reads(ObjectOf([field]), type, out var error)) kept.Add(field);
            else dropped(field.Name, error);
        }
        var mended = ObjectOf(kept);
        return Reads(mended, type, out _) ? mended : null;
    }

    /// <summary>Whether the value reads as the type <paramref name="type"/> describes; <paramref name="error"/> says why not.</summary>
    public static bool Reads(JsonElement value, JsonTypeInfo type, out string error)
    {
        error = "";
        try
        {
            if (value.ValueKind == JsonValueKind.Null && type.Type.IsValueType) throw new JsonException("the value is null");
            _ = value.Deserialize(type);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException)
        {
            error = ex.Message;
            return false;
        }
    }

    private static JsonElement ObjectOf(IEnumerable<JsonProperty> fields)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var field in fields) field.WriteTo(json);
            json.WriteEndObject();
        }
        using var document = JsonDocument.Parse(buffer.ToArray());
        return document.RootElement.Clone();
    }
}
