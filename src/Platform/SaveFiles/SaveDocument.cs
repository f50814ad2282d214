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

    /// <summary>The key's value; a key that is absent or holds null gives false, so the caller's default applies.</summary>
    public bool TryGet<T>(string key, out T value)
    {
        if (!entries.TryGetValue(key, out var entry) || entry.Value.ValueKind == JsonValueKind.Null)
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

    /// <summary>
    /// Reads a whole file key by key. A key that is malformed, names a type outside the table or does not hold its
    /// type is dropped, and an object value keeps every field that reads as its type while the others are dropped,
    /// so one damaged value costs only itself; each drop is passed to <paramref name="dropped"/>.
    /// </summary>
    /// <exception cref="FormatException">The text is not a JSON object at all; the message says why.</exception>
    public static SaveDocument Parse(byte[] bytes, SaveTypeTable types, Action<string> dropped)
    {
        var document = new SaveDocument(types);
        try
        {
            var text = UnquotedKeys.Quote(new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).TrimStart('\uFEFF'));
            using var json = JsonDocument.Parse(text);
            if (json.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
            foreach (var property in json.RootElement.EnumerateObject())
            {
                if (document.entries.ContainsKey(property.Name))
                {
                    dropped($"key '{property.Name}' appears twice; the first is kept");
                    continue;
                }
                if (ReadEntry(property, types, dropped) is { } entry) document.entries.Add(property.Name, entry);
            }
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw new FormatException(ex.Message, ex);
        }
        return document;
    }

    private static (string Tag, JsonElement Value)? ReadEntry(JsonProperty property, SaveTypeTable types, Action<string> dropped)
    {
        var entry = property.Value;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty(TypeProperty, out var tagElement) || tagElement.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty(ValueProperty, out var value))
        {
            dropped($"key '{property.Name}' is not a {{ \"{TypeProperty}\", \"{ValueProperty}\" }} object; it is dropped");
            return null;
        }
        // A null is no value of any stored type: like a value of the wrong kind, it leaves the key to its default.
        if (value.ValueKind == JsonValueKind.Null)
        {
            dropped($"key '{property.Name}' holds null; it is dropped");
            return null;
        }
        var tag = tagElement.GetString()!;
        if (!types.TryGetType(tag, out var type))
        {
            dropped($"key '{property.Name}' has \"{TypeProperty}\" '{tag}', which is not a type this game stores; it is dropped");
            return null;
        }
        // Checking the value against its type now means a later read of this key cannot fail halfway through a game.
        if (FieldMender.Reads(value, types.InfoOf(type), out var error)) return (tag, value.Clone());
        if (FieldMender.Mend(value, types.InfoOf(type), (field, why) => dropped($"key '{property.Name}' field '{field}' is not valid ({why}); it takes its default"))
            is { } mended)
            return (tag, mended);
        dropped($"key '{property.Name}' does not hold a valid '{tag}' value ({error}); it is dropped");
        return null;
    }
}
