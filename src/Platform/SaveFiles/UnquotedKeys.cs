using System.Text;

namespace DressUp.Platform.SaveFiles;

/// <summary>
/// Older writers put integer map keys in objects without quotes (<c>{1: [2]}</c>), which is not JSON. Before
/// parsing, such keys are quoted; valid JSON passes through unchanged, and text inside strings is never touched.
/// </summary>
internal static class UnquotedKeys
{
    public static string Quote(string json)
    {
        StringBuilder? output = null;
        var copiedUpTo = 0;
        var inString = false;
        var escaped = false;
        var keyMayFollow = false;
        for (var i = 0; i < json.Length; i++)
        {
            var c = json[i];
            if (inString)
            {
                if (escaped) escaped = false;
                else if (c == '\\') escaped = true;
                else if (c == '"') inString = false;
                continue;
            }
            if (c == '"') { inString = true; keyMayFollow = false; continue; }
            if (c is '{' or ',') { keyMayFollow = true; continue; }
            if (char.IsWhiteSpace(c)) continue;
            if (keyMayFollow && (c == '-' || char.IsAsciiDigit(c)) && TryInteger(json, i, out var end))
            {
                output ??= new StringBuilder(json.Length + 16);
                output.Append(json, copiedUpTo, i - copiedUpTo).Append('"').Append(json, i, end - i).Append('"');
                copiedUpTo = end;
                i = end - 1;
            }
            keyMayFollow = false;
        }
        return output is null ? json : output.Append(json, copiedUpTo, json.Length - copiedUpTo).ToString();
    }

    /// <summary>An optional minus and digits starting at <paramref name="start"/>, followed (after blanks) by a colon.</summary>
    private static bool TryInteger(string json, int start, out int end)
    {
        end = json[start] == '-' ? start + 1 : start;
        var digitsStart = end;
        while (end < json.Length && char.IsAsciiDigit(json[end])) end++;
        if (end == digitsStart) return false;
        var next = end;
        while (next < json.Length && char.IsWhiteSpace(json[next])) next++;
        return next < json.Length && json[next] == ':';
    }
}
