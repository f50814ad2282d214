using System.Globalization;

/// <summary>Where an install came from, by the attribution SDK's conversion data.</summary>
public static class AttributionSource
{
    public const string StatusKey = "af_status";
    public const string MediaSourceKey = "media_source";
    public const string Organic = "organic";

    /// <summary>
    /// "organic" for an organic status in any letter case; otherwise the media source in lower case, or "" when there
    /// is none. Null when the data carries no status at all, so nothing is recorded.
    /// </summary>
    public static string? From(IReadOnlyDictionary<string, object?> conversionData)
    {
        if (!conversionData.TryGetValue(StatusKey, out var status)) return null;
        if (string.Equals(Text(status), Organic, StringComparison.OrdinalIgnoreCase)) return Organic;
        return conversionData.TryGetValue(MediaSourceKey, out var source) ? Text(source).ToLowerInvariant() : "";
    }

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
