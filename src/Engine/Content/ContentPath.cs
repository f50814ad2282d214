namespace DressUp.Engine;

/// <summary>
/// Checks the relative paths that name packaged content, so that a path read from a table or a template
/// can never reach a file outside the folder it is meant for.
/// </summary>
public static class ContentPath
{
    private static readonly char[] Separators = ['/', '\\'];

    /// <summary>True for a non-empty relative path with no ".." segment, no drive or root and no control characters.</summary>
    public static bool IsSafeRelative(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        if (path.Any(char.IsControl)) return false;
        if (path.Contains(':')) return false;
        if (Path.IsPathRooted(path) || path[0] is '/' or '\\') return false;
        return path.Split(Separators).All(segment => segment != "..");
    }

    /// <summary>
    /// The full path of <paramref name="relative"/> with <paramref name="extension"/> below <paramref name="root"/>,
    /// or null (with a log line) when the path is unsafe.
    /// </summary>
    public static string? Resolve(string root, string relative, string extension)
    {
        if (!IsSafeRelative(relative))
        {
            Log.Error($"content path refused (must be relative, without '..'): '{relative}'");
            return null;
        }
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, relative + extension));
        var inside = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!full.StartsWith(inside, StringComparison.Ordinal))
        {
            Log.Error($"content path refused (outside the content folder): '{relative}'");
            return null;
        }
        return full;
    }
}
