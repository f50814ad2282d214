using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace DressUp.Platform.SaveFiles;

/// <summary>
/// The fixed set of types a save file may hold, each with the type tag written as its "__type". Only types
/// registered here in code are ever read or written: a tag read from a file is looked up in this table and
/// nothing else, so no file can make the library create a type of its choosing. Each type's serialiser comes from
/// code generated at build time (a <see cref="JsonSerializerContext"/>), never from reflection at run time.
/// </summary>
public sealed class SaveTypeTable
{
    private readonly Dictionary<Type, (string Tag, JsonTypeInfo Info)> tags = new();
    private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);
    private readonly JsonSerializerOptions options;

    /// <summary>The primitives the game stores, the list of ints and the int-keyed map of int lists.</summary>
    public SaveTypeTable() : this(null)
    {
    }

    /// <param name="records">
    /// The generated serialisers of the types that <see cref="Register{T}"/> will be given (public fields included).
    /// </param>
    /// <param name="enumConverters">One <see cref="IntEnumConverter{TEnum}"/> for each enumeration a stored map is keyed by.</param>
    public SaveTypeTable(IJsonTypeInfoResolver? records, params JsonConverter[] enumConverters)
    {
        options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            // JSON has no NaN or infinity; a float that became one must still save rather than fail the whole file.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            TypeInfoResolver = records is null ? SaveValueJson.Default : JsonTypeInfoResolver.Combine(SaveValueJson.Default, records),
        };
        foreach (var converter in enumConverters) options.Converters.Add(converter);
        options.MakeReadOnly();
        Add(typeof(int), "int");
        Add(typeof(bool), "bool");
        Add(typeof(string), "string");
        Add(typeof(float), "float");
        Add(typeof(double), "double");
        Add(typeof(long), "long");
        Register<List<int>>();
        Register<Dictionary<int, List<int>>>();
    }

    /// <summary>
    /// Lets <typeparamref name="T"/> be stored: a record (its public fields are written), an array or list, or a
    /// map whose key is an int or an int-backed enumeration. Registering twice is harmless.
    /// </summary>
    public void Register<T>()
    {
        var type = typeof(T);
        if (tags.ContainsKey(type)) return;
        Validate(type);
        Add(type, SaveTypeName.Of(type));
    }

    /// <summary>The serialiser of a registered type.</summary>
    public JsonTypeInfo<T> InfoOf<T>() => (JsonTypeInfo<T>)InfoOf(typeof(T));

    public JsonTypeInfo InfoOf(Type type) => Entry(type).Info;

    public bool Contains(Type type) => tags.ContainsKey(type);

    /// <summary>The tag written for <paramref name="type"/>; asking for an unregistered type is a programming error.</summary>
    public string TagOf(Type type) => Entry(type).Tag;

    private (string Tag, JsonTypeInfo Info) Entry(Type type) =>
        tags.TryGetValue(type, out var entry)
            ? entry
            : throw new ArgumentException($"type '{type}' is not registered as a save-file type", nameof(type));

    public bool TryGetType(string tag, [NotNullWhen(true)] out Type? type) => types.TryGetValue(tag, out type);

    private void Add(Type type, string tag)
    {
        if (!options.TryGetTypeInfo(type, out var info))
            throw new ArgumentException($"type '{type}' cannot be stored in a save file: the table's serialisers do not include it", nameof(type));
        tags.Add(type, (tag, info));
        types.Add(tag, type);
    }

    private void Validate(Type type)
    {
        // An abstract member type would let the file decide the concrete type; only closed, concrete shapes are stored.
        if (type == typeof(object) || type.IsInterface || type.IsAbstract || type.IsPointer || type.ContainsGenericParameters)
            throw new ArgumentException($"type '{type}' cannot be stored in a save file: it is not a concrete type", nameof(type));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var key = type.GetGenericArguments()[0];
            if (!IsIntegerKey(key))
                throw new ArgumentException($"map type '{type}' cannot be stored: its key must be an int or an int-backed enumeration", nameof(type));
            // Without its converter an enumeration key would be written as the member's name, not the number files hold.
            if (key.IsEnum && !options.Converters.Any(c => c.CanConvert(key)))
                throw new ArgumentException($"map type '{type}' cannot be stored: the table has no IntEnumConverter<{key.Name}>", nameof(type));
        }
    }

    private static bool IsIntegerKey(Type key) =>
        key == typeof(int) || (key.IsEnum && Enum.GetUnderlyingType(key) == typeof(int));
}
