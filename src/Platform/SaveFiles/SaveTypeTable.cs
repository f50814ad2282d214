using System.Diagnostics.CodeAnalysis;

namespace DressUp.Platform.SaveFiles;

/// <summary>
/// The fixed set of types a save file may hold, each with the type tag written as its "__type". Only types
/// registered here in code are ever read or written: a tag read from a file is looked up in this table and
/// nothing else, so no file can make the library create a type of its choosing.
/// </summary>
public sealed class SaveTypeTable
{
    private readonly Dictionary<Type, string> tags = new();
    private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);

    /// <summary>The primitives the game stores, the list of ints and the int-keyed map of int lists.</summary>
    public SaveTypeTable()
    {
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

    public bool Contains(Type type) => tags.ContainsKey(type);

    /// <summary>The tag written for <paramref name="type"/>; asking for an unregistered type is a programming error.</summary>
    public string TagOf(Type type) =>
        tags.TryGetValue(type, out var tag)
            ? tag
            : throw new ArgumentException($"type '{type}' is not registered as a save-file type", nameof(type));

    public bool TryGetType(string tag, [NotNullWhen(true)] out Type? type) => types.TryGetValue(tag, out type);

    private void Add(Type type, string tag)
    {
        tags.Add(type, tag);
        types.Add(tag, type);
    }

    private static void Validate(Type type)
    {
        // An abstract member type would let the file decide the concrete type; only closed, concrete shapes are stored.
        if (type == typeof(object) || type.IsInterface || type.IsAbstract || type.IsPointer || type.ContainsGenericParameters)
            throw new ArgumentException($"type '{type}' cannot be stored in a save file: it is not a concrete type", nameof(type));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var key = type.GetGenericArguments()[0];
            if (!IsIntegerKey(key))
                throw new ArgumentException($"map type '{type}' cannot be stored: its key must be an int or an int-backed enumeration", nameof(type));
        }
    }

    private static bool IsIntegerKey(Type key) =>
        key == typeof(int) || (key.IsEnum && Enum.GetUnderlyingType(key) == typeof(int));
}
