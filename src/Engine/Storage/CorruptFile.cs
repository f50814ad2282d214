using System.Globalization;

namespace DressUp.Engine;

/// <summary>
/// Moves a file that could not be read out of the game's way, as "name.corrupt-&lt;utc time&gt;" ("-2", "-3" when that
/// is taken), so the player's data is kept to look at and never silently overwritten, neither by the next write nor
/// by an earlier file set aside.
/// </summary>
public static class CorruptFile
{
    public const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";

    /// <returns>Where the file went; null when it could not be moved, with the reason in <paramref name="error"/>.</returns>
    public static string? SetAside(string file, DateTime utcNow, out string? error)
    {
        var stamp = utcNow.ToUniversalTime().ToString(StampFormat, CultureInfo.InvariantCulture);
        var target = $"{file}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{file}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(file, target);
            error = null;
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return null;
        }
    }
}
