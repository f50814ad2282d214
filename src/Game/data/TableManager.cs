using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace QF;

/// <summary>
/// Reads table resources: one JSON record per line between a first and a last line that are skipped (a JSON
/// array laid out one object per line). Text after a record's closing brace, such as its separating comma, is
/// ignored. Records are added to what the target already holds.
/// </summary>
public class TableManager : SingleTon<TableManager>
{
    private const char LineFeed = '\n';

    private Func<string, string?>? loadText;
    private JsonSerializerOptions recordOptions = RecordOptions(TableRecordJson.Default);

    /// <summary>Hands in the text source (the engine's resource loader), which gives null for a missing path.</summary>
    /// <param name="records">The generated serialisers of the record types read; the game's own tables by default.</param>
    public void Bind(Func<string, string?> textSource, IJsonTypeInfoResolver? records = null)
    {
        loadText = textSource;
        recordOptions = RecordOptions(records ?? TableRecordJson.Default);
    }

    private static JsonSerializerOptions RecordOptions(IJsonTypeInfoResolver records) =>
        new() { IncludeFields = true, PropertyNameCaseInsensitive = false, TypeInfoResolver = records };

    /// <summary>Adds each record under its <see cref="JsonBase.ID"/>.</summary>
    /// <exception cref="InvalidDataException">A line is not a record, or an id repeats; records before it stay.</exception>
    public void LoadTable<T>(string path, Dictionary<int, T> addTable) where T : JsonBase =>
        Load<T>(path, (line, record) => AddUnique(addTable, record.ID, record, path, line));

    /// <summary>Adds each record under its <see cref="JsonBase.stringID"/>.</summary>
    public void LoadTable<T>(string path, Dictionary<string, T> addTable) where T : JsonBase =>
        Load<T>(path, (line, record) => AddUnique(
            addTable,
            record.stringID ?? throw new InvalidDataException($"table '{path}' line {line}: the record has no stringID"),
            record, path, line));

    public void LoadTable<T>(string path, List<T> addTable) where T : JsonBase =>
        Load<T>(path, (_, record) => addTable.Add(record));

    private void Load<T>(string path, Action<int, T> add) where T : JsonBase
    {
        var source = loadText ?? throw new InvalidOperationException("TableManager is used before its text source was bound");
        var text = source(path) ?? throw new FileNotFoundException($"table '{path}' is missing", path);
        var pieces = text.Split(LineFeed);
        for (var i = 1; i < pieces.Length - 1; i++)
            add(i + 1, Parse((JsonTypeInfo<T>)recordOptions.GetTypeInfo(typeof(T)), pieces[i], path, i + 1));
    }

    private static T Parse<T>(JsonTypeInfo<T> record, string piece, string path, int line)
    {
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(piece));
            return JsonSerializer.Deserialize(ref reader, record)
                   ?? throw new JsonException("the line holds null");
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"table '{path}' line {line} is not a record: {ex.Message}", ex);
        }
    }

    private static void AddUnique<TKey, T>(Dictionary<TKey, T> table, TKey key, T record, string path, int line) where TKey : notnull
    {
        if (!table.TryAdd(key, record))
            throw new InvalidDataException($"table '{path}' line {line}: key {key} is already present");
    }
}
