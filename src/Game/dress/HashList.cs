using System.Globalization;
using DressUp.Engine;

/// <summary>The "#"-separated integer lists of the settings table (part sets, category lists, reward items).</summary>
public static class HashList
{
    private const char Separator = '#';

    /// <summary>
    /// The integers in order. A piece that is not an integer (an empty one included) is left out with an error line
    /// naming the setting, so one slip in the content costs one entry rather than the screen that reads it.
    /// </summary>
    public static List<int> ParseInts(string? text, string settingName)
    {
        var values = new List<int>();
        if (string.IsNullOrEmpty(text)) return values;
        foreach (var piece in text.Split(Separator))
        {
            if (int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
                values.Add(value);
            else
                Log.Error($"setting '{settingName}' holds '{piece}', which is not an integer; it is skipped");
        }
        return values;
    }
}
