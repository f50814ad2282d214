using System.Globalization;
using System.Text.Json;

namespace DressUp.Engine;

/// <summary>
/// Stored preferences: integers, floats and strings by key in one JSON file
/// (<c>{ "key": { "t": "int", "v": 3 } }</c>), written atomically. The file is read key by key: a key of the wrong
/// kind, out of range or of an unknown type is dropped with a log line and the rest stands. (Floats may be NaN or
/// infinite: the file keeps them as text, and they read back as they were written.) A file that is not a
/// JSON object at all is set aside as <c>&lt;file&gt;.corrupt-&lt;utc time&gt;</c> and the preferences start empty;
/// one that exists but cannot be opened (locked, denied) is left alone and not written over in this session. A save
/// that fails keeps the values in memory and raises <see cref="LastSaveFailed"/>.
/// </summary>
public sealed class Prefs
{
    private const string TypeField = "t";
    private const string ValueField = "v";
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private readonly string file;
    private readonly Func<DateTime> utcNow;
    private readonly Action<string, byte[]> write;
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private long version;
    private long savedVersion;
    private long failedVersion = -1;
    private bool leaveFileAlone;

    /// <param name="utcNow">Stamps the name of a file set aside as corrupt.</param>
    public Prefs(string file, Func<DateTime> utcNow) : this(file, utcNow, (path, bytes) => AtomicFile.WriteAllBytes(path, bytes)) { }

    internal Prefs(string file, Func<DateTime> utcNow, Action<string, byte[]> write)
    {
        this.file = Path.GetFullPath(file);
        this.utcNow = utcNow;
        this.write = write;
        Load();
    }

    public bool IsDirty => version != savedVersion;

    /// <summary>True after a save that could not write the file, until one succeeds; the values are still in memory.</summary>
    public bool LastSaveFailed { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    // A key holding another type reads as the default, as a missing one does.
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) version++;
    }

    /// <summary>
    /// Writes the file when something changed since the last save. After a failed write it tries again only once
    /// something has changed, so a read-only folder costs one attempt and one log line per change, not one per frame.
    /// </summary>
    public void Save() => Save(retryAfterFailure: false);

    /// <summary>As <see cref="Save()"/>; <paramref name="retryAfterFailure"/> also retries a failed write with nothing new (at quit).</summary>
    public void Save(bool retryAfterFailure)
    {
        if (leaveFileAlone || !IsDirty || (version == failedVersion && !retryAfterFailure)) return;
        try
        {
            write(file, Serialize());
            savedVersion = version;
            failedVersion = -1;
            LastSaveFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failedVersion = version;
            LastSaveFailed = true;
            Log.Error($"preferences could not be saved to {file}; they are kept in memory: {ex.Message}");
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        version++;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        json.WriteString(TypeField, IntTag);
                        json.WriteNumber(ValueField, i);
                        break;
                    case float f:
                        json.WriteString(TypeField, FloatTag);
                        // JSON has no NaN or infinity: those are kept as text.
                        if (float.IsFinite(f)) json.WriteNumber(ValueField, f);
                        else json.WriteString(ValueField, f.ToString(CultureInfo.InvariantCulture));
                        break;
                    case string s:
                        json.WriteString(TypeField, StringTag);
                        json.WriteString(ValueField, s);
                        break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load()
    {
        if (!File.Exists(file)) return;
        byte[] bytes;
        try
        {
            bytes = DataFile.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            leaveFileAlone = true;
            Log.Error($"preferences file {file} cannot be opened ({ex.Message}); it is left as it is and not written over");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                try
                {
                    values[entry.Name] = ReadValue(entry.Value);
                }
                catch (Exception ex) when (ex is FormatException or InvalidOperationException or KeyNotFoundException or OverflowException)
                {
                    Log.Error($"preferences file {file} key '{entry.Name}' is not valid ({ex.Message}); it takes its default");
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            values.Clear();
            SetAside(ex.Message);
        }
    }

    private static object ReadValue(JsonElement entry)
    {
        var value = entry.GetProperty(ValueField);
        return entry.GetProperty(TypeField).GetString() switch
        {
            IntTag => value.GetInt32(),
            FloatTag => value.ValueKind == JsonValueKind.String
                ? float.Parse(value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
                : value.GetSingle(),
            StringTag => value.GetString() ?? throw new FormatException("a string value is null"),
            var tag => throw new FormatException($"unknown value type '{tag}'"),
        };
    }

    private void SetAside(string reason)
    {
        if (CorruptFile.SetAside(file, utcNow(), out var error) is { } target)
            Log.Error($"preferences file {file} is unreadable ({reason}); moved to {target}, starting with defaults");
        else
            Log.Error($"preferences file {file} is unreadable ({reason}) and could not be moved aside ({error}); starting with defaults");
    }
}
