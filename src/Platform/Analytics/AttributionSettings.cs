namespace DressUp.Platform.Analytics;

/// <summary>
/// The install-attribution settings: the developer key and app id (never logged), and what the desktop's SDK
/// delivers as conversion data, and when.
/// </summary>
public sealed record AttributionSettings
{
    public string DevKey { get; init; } = "";
    public string AppId { get; init; } = "";

    /// <summary>The conversion data the SDK delivers once after it starts, a JSON object as text.</summary>
    public string ConversionData { get; init; } = """{"af_status":"Organic","is_first_launch":true}""";

    public float DeliverySeconds { get; init; } = 1f;
}
