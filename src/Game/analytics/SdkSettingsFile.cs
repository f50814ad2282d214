/*
 * Turns two JSON files into one SdkSettings. Load first merges the raw JSON trees and only then
 * converts them, so an override can change a single nested key while its neighbours keep their
 * shipped values. Conversion goes through the private Reader, which checks the kind and range of a
 * value and answers with a fallback when either fails. No state is kept between calls, and missing
 * files, malformed JSON and unusable values end in log lines and defaults.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using DressUp.Engine;
using DressUp.Platform.Ads;
using DressUp.Platform.Analytics;

namespace QF;

/// <summary>
/// Reads the SDK settings: the shipped <c>content/settings.json</c>, with whatever a <c>settings.json</c> in the data
/// folder sets laid over it, key by key. A missing or broken file, or a value of the wrong kind, is logged by its
/// name and the default stays; values themselves are never logged, since keys and ids are among them.
/// </summary>
public static class SdkSettingsFile
{
    public static SdkSettings Load(string contentFile, string? overrideFile)
    {
        var settings = Parse(Merged(contentFile, overrideFile), contentFile);
        // Malformed ids are only reported: the settings are returned unchanged. The join repeats
        // the prefix, so names a and b are logged as "ads.a, ads.b".
        if (settings.Ads.MalformedIds() is { Count: > 0 } bad)
            Log.Error($"settings: not 32 upper-case hexadecimal digits: ads.{string.Join(", ads.", bad)}");
        return settings;
    }

    /// <summary>The shipped settings file, beside the resources folder in the content folder.</summary>
    public static string ShippedFile(string resourcesPath) =>
        Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(resourcesPath)))!, SdkSettings.FileName);

    /// <summary>The shipped settings with the override file's laid over them; a file that cannot be read adds nothing.</summary>
    public static JsonObject Merged(string contentFile, string? overrideFile)
    {
        // An empty object stands in for an unreadable shipped file, so the override can still
        // supply values and Parse fills in the rest.
        var merged = ReadObject(contentFile, required: true) ?? new JsonObject();
        if (overrideFile is not null && ReadObject(overrideFile, required: false) is { } overrides) Merge(merged, overrides);
        return merged;
    }

    /// <summary>
    /// Out-of-range values are treated in two ways: a fill rate is clamped without a log line, so
    /// 1.5 becomes 1, while a delay of -1 is logged and replaced by its default. A conversionData
    /// object is passed on as JSON text.
    /// </summary>
    public static SdkSettings Parse(JsonObject json, string source)
    {
        var read = new Reader(source);
        // A missing section becomes null here, and each read from it then yields its fallback
        // without logging.
        var ads = json["ads"] as JsonObject;
        var simulator = ads?["simulator"] as JsonObject;
        var analytics = json["analytics"] as JsonObject;
        var attribution = json["attribution"] as JsonObject;
        // These default instances supply the fallbacks, so the default numbers are kept in the
        // settings types and not repeated here.
        var sim = new AdSimulatorSettings();
        var attr = new AttributionSettings();
        return new SdkSettings
        {
            Ads = new AdSettings
            {
                AppKey = read.String(ads, "appKey", ""),
                RewardedUnitId = read.String(ads, "rewardedUnitId", ""),
                InterstitialUnitId = read.String(ads, "interstitialUnitId", ""),
                NativeBannerUnitId = read.String(ads, "nativeBannerUnitId", ""),
                Simulator = new AdSimulatorSettings
                {
                    RewardedLoadSeconds = read.Seconds(simulator, "rewardedLoadSeconds", sim.RewardedLoadSeconds),
                    InterstitialLoadSeconds = read.Seconds(simulator, "interstitialLoadSeconds", sim.InterstitialLoadSeconds),
                    BannerLoadSeconds = read.Seconds(simulator, "bannerLoadSeconds", sim.BannerLoadSeconds),
                    FillRate = Math.Clamp(read.Number(simulator, "fillRate", sim.FillRate), 0d, 1d),
                    BannerFillRate = Math.Clamp(read.Number(simulator, "bannerFillRate", sim.BannerFillRate), 0d, 1d),
                    RetrySeconds = read.Seconds(simulator, "retrySeconds", sim.RetrySeconds),
                    RewardSeconds = read.Seconds(simulator, "rewardSeconds", sim.RewardSeconds),
                    InterstitialCloseSeconds = read.Seconds(simulator, "interstitialCloseSeconds", sim.InterstitialCloseSeconds),
                    Seed = read.Integer(simulator, "seed", sim.Seed),
                },
            },
            Analytics = new AnalyticsSettings { AppId = read.String(analytics, "appId", "") },
            Attribution = new AttributionSettings
            {
                DevKey = read.String(attribution, "devKey", ""),
                AppId = read.String(attribution, "appId", ""),
                ConversionData = attribution?["conversionData"] is JsonObject data ? data.ToJsonString() : attr.ConversionData,
                DeliverySeconds = read.Seconds(attribution, "deliverySeconds", attr.DeliverySeconds),
            },
        };
    }

    private static JsonObject? ReadObject(string file, bool required)
    {
        if (!File.Exists(file))
        {
            if (required) Log.Error($"settings: {file} is missing; the SDKs start without their ids");
            return null;
        }
        try
        {
            if (JsonNode.Parse(DataFile.ReadAllText(file)) is JsonObject json) return json;
            Log.Error($"settings: {file} is not a JSON object; it is ignored");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            // Only the exception's type is logged, because its message could quote the file's
            // contents.
            Log.Error($"settings: {file} cannot be read ({ex.GetType().Name}); it is ignored");
        }
        return null;
    }

    /// <summary>Lays <paramref name="overrides"/> over <paramref name="target"/>: objects merge key by key, anything else replaces.</summary>
    private static void Merge(JsonObject target, JsonObject overrides)
    {
        foreach (var (key, value) in overrides.ToList())
        {
            // The clone is needed because a JsonNode can have only one parent; assigning a node
            // still attached to the overrides would throw. An explicit null in the override
            // replaces the shipped value, and a typed read of that key then logs and falls back.
            if (value is JsonObject inner && target[key] is JsonObject existing) Merge(existing, inner);
            else target[key] = value?.DeepClone();
        }
    }

    private sealed class Reader(string source)
    {
        /// <summary>
        /// In seconds: 86400 itself is accepted, 86401 falls back.
        /// </summary>
        private const double MaxSeconds = 24 * 60 * 60;

        public string String(JsonObject? section, string key, string fallback) =>
            Get(section, key) is { } v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : Wrong(section, key, fallback);

        public double Number(JsonObject? section, string key, double fallback) => Number(section, key, fallback, double.MinValue, double.MaxValue);

        /// <summary>A delay: beyond a day it is not a setting anyone means, and a float would turn it into infinity.</summary>
        public float Seconds(JsonObject? section, string key, float fallback) => (float)Number(section, key, fallback, 0d, MaxSeconds);

        /// <summary>
        /// The int limits are checked before the cast, so it cannot overflow. A whole number
        /// written as 2.0 is accepted as 2, while 2.5 is logged and replaced by the fallback.
        /// </summary>
        public int Integer(JsonObject? section, string key, int fallback) =>
            Number(section, key, fallback, int.MinValue, int.MaxValue) is var n && n == Math.Floor(n) ? (int)n : Wrong(section, key, fallback);

        /// <summary>
        /// The kind is tested before GetValue, which would throw on a string. The finite check
        /// rejects a literal too large for a double, such as 1e999; both bounds are inclusive.
        /// </summary>
        private double Number(JsonObject? section, string key, double fallback, double min, double max) =>
            Get(section, key) is { } v && v.GetValueKind() == JsonValueKind.Number && v.GetValue<double>() is var n
            && double.IsFinite(n) && n >= min && n <= max
                ? n
                : Wrong(section, key, fallback);

        private static JsonNode? Get(JsonObject? section, string key) => section?[key];

        private T Wrong<T>(JsonObject? section, string key, T fallback)
        {
            // An absent key is normal and stays silent; only a key that is present but unusable is
            // logged, by name and without its value.
            if (section?.ContainsKey(key) == true) Log.Error($"settings: '{key}' in {source} has the wrong kind of value; the default is used");
            return fallback;
        }
    }
}
