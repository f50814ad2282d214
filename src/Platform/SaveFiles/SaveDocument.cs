using System.Text;
using System.Text.Json;

namespace DressUp.Platform.SaveFiles;

/// <summary>
/// The keys of one save file, each a type tag and the value in its serialised form. Holding the serialised form
/// means a read gives a new object and a caller changing an object after writing it does not change what is stored.
/// </summary>
internal sealed class SaveDocument
{
    private const string TypeProperty = "__type";
    private const string ValueProperty = "value";

    private readonly SaveTypeTable types;
    private readonly OrderedDictionary<string, (string Tag, JsonElement Value)> entries = new(StringComparer.Ordinal);

    public SaveDocument(SaveTypeTable types) => this.types = types;

    public IReadOnlyList<string> Keys => entries.Keys.ToArray();

    public bool HasKey(string key) => entries.ContainsKey(key);

    public bool TryGet<T>(string key, out T value)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            value = default!;
            return false;
        }
        var requested = types.TagOf(typeof(T));
        if (entry.Tag != requested) throw new SaveTypeMismatchException(key, entry.Tag, requested);
        value = entry.Value.Deserialize(types.InfoOf<T>())!;
        return true;
    }

    public void Set<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var tag = types.TagOf(typeof(T));
        entries[key] = (tag, JsonSerializer.SerializeToElement(value, types.InfoOf<T>()));
    }

    public bool Remove(string key) => entries.Remove(key);

    public byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, entry) in entries)
            {
                json.WriteStartObject(key);
                json.WriteString(TypeProperty, entry.Tag);
                json.WritePropertyName(ValueProperty);
                entry.Value.WriteTo(json);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a whole file; any entry that is malformed, of an unknown type or not of its stated type fails all of it.</summary>
    /// <exception cref="FormatException">The text is not a save file; the message says why.</exception>
    public static SaveDocument Parse(byte[] bytes, SaveTypeTable types)
    {
        var document = new SaveDocument(types);
        try
        {
            var text = UnquotedKeys.Quote(new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).TrimStart('\uFEFF'));
            using var json = JsonDocument.Parse(text);
            if (json.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
            foreach (var property in json.RootElement.EnumerateObject())
            {
                if (document.entries.ContainsKey(property.Name)) throw new FormatException($"key '{property.Name}' appears twice");
                document.entries.Add(property.Name, ReadEntry(property, types));
            }
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw new FormatException(ex.Message, ex);
        }
        return document;
    }

    private static (string Tag, JsonElement Value) ReadEntry(JsonProperty property, SaveTypeTable types)
    {
        var entry = property.Value;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty(TypeProperty, out var tagElement) || tagElement.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty(ValueProperty, out var value))
            throw new FormatException($"key '{property.Name}' is not a {{ \"{TypeProperty}\", \"{ValueProperty}\" }} object");
        var tag = tagElement.GetString()!;
        if (!types.TryGetType(tag, out var type))
            throw new FormatException($"key '{property.Name}' has \"{TypeProperty}\" '{tag}', which is not a type this game stores");
        // Checking the value against its type now means a later read of this key cannot fail halfway through a game.
        try
        {
            if (value.ValueKind == JsonValueKind.Null && type.IsValueType) throw new JsonException("the value is null");
            _ = value.Deserialize(types.InfoOf(type));
        }
        catch (JsonException ex)
        {
            throw new FormatException($"key '{property.Name}' does not hold a valid '{tag}' value: {ex.Message}", ex);
        }
        return (tag, value.Clone());
    }
}
