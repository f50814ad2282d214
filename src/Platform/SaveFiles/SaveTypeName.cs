namespace DressUp.Platform.SaveFiles;

/// <summary>
/// The tag text of a non-primitive type: its full name, a comma and the name of the module that defines it.
/// Generic arguments carry their own full name and module but no version, so a runtime update does not
/// change the tags of files already written.
/// </summary>
internal static class SaveTypeName
{
    public static string Of(Type type) => $"{FullName(type)},{ModuleName(type)}";

    private static string FullName(Type type)
    {
        if (type.IsArray) return FullName(type.GetElementType()!) + "[]";
        if (!type.IsGenericType) return type.FullName ?? type.Name;
        var arguments = type.GetGenericArguments().Select(a => $"[{FullName(a)}, {ModuleName(a)}]");
        return $"{type.GetGenericTypeDefinition().FullName}[{string.Join(",", arguments)}]";
    }

    private static string ModuleName(Type type) => type.Assembly.GetName().Name!;
}
