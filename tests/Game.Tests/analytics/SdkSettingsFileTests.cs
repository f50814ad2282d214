/*
 * Checks how the SDK settings are read from a shipped JSON file and an optional override in the
 * data folder. Load writes both into a temporary folder and returns the merged result, while a
 * recording sink catches the log lines that the tests compare. Two tests call the loader directly,
 * one for the repository's own settings file and one for a missing file.
 */
using DressUp.Engine;
using DressUp.Game.Tests.data;
using DressUp.Game.Tests.ui;
using DressUp.Platform.Ads;
using QF;

namespace DressUp.Game.Tests.analytics;

public sealed class SdkSettingsFileTests : IDisposable
{
    private const string Content = """
        {
          "ads": {
            "appKey": "4A87FB17D156489D4B1B5BB6F7BFDDF4",
            "rewardedUnitId": "3FEBD838049F829134B8E1D587D4DB71",
            "interstitialUnitId": "AC0CC04001A62C7F460571C2095A7BC5",
            "nativeBannerUnitId": "BE8F7D91864C973DED8D531D3AC3BAAD",
            "simulator": { "rewardedLoadSeconds": 3, "fillRate": 1 }
          },
          "analytics": { "appId": "shipped-app" },
          "attribution": { "devKey": "shipped-key", "appId": "shipped-id", "conversionData": { "af_status": "Organic" } }
        }
        """;

    private readonly TempFolder folder = new();
    private readonly RecordingLogSink log = new();

    /// <summary>
    /// The log is shared by the whole process, so Dispose has to take this sink out again or it
    /// would go on collecting the lines of other tests.
    /// </summary>
    public SdkSettingsFileTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        folder.Dispose();
    }

    private SdkSettings Load(string? overrides)
    {
        var content = folder.Write("content/settings.json", Content);
        // With null nothing is written, and the loader gets the path of an override that does not
        // exist.
        var data = overrides is null ? folder.File("data/settings.json") : folder.Write("data/settings.json", overrides);
        return SdkSettingsFile.Load(content, data);
    }

    [Fact]
    public void The_data_folder_overrides_single_keys_and_keeps_the_rest()
    {
        // The merge goes into nested objects: fillRate becomes 0 while rewardedLoadSeconds beside
        // it keeps the shipped 3.
        var settings = Load("""{ "ads": { "rewardedUnitId": "0123456789ABCDEF0123456789ABCDEF", "simulator": { "fillRate": 0 } } }""");

        Assert.Equal("0123456789ABCDEF0123456789ABCDEF", settings.Ads.RewardedUnitId);
        Assert.Equal("AC0CC04001A62C7F460571C2095A7BC5", settings.Ads.InterstitialUnitId);
        Assert.Equal((0d, 3f), (settings.Ads.Simulator.FillRate, settings.Ads.Simulator.RewardedLoadSeconds));
        Assert.Equal(("shipped-key", "shipped-id", "shipped-app"), (settings.Attribution.DevKey, settings.Attribution.AppId, settings.Analytics.AppId));
        // The shipped object comes out as compact JSON text, without the spaces it has in the
        // file.
        Assert.Equal("""{"af_status":"Organic"}""", settings.Attribution.ConversionData);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_broken_override_is_ignored_with_a_log_line()
    {
        var settings = Load("{ broken");

        // The whole override is dropped when it cannot be parsed, and the shipped values stand;
        // the log line names the file.
        Assert.Equal("3FEBD838049F829134B8E1D587D4DB71", settings.Ads.RewardedUnitId);
        Assert.True(log.Has(LogLevel.Error, folder.File("data/settings.json")));
    }

    [Fact]
    public void Bad_values_are_logged_by_name_and_never_by_value()
    {
        var settings = Load("""{ "ads": { "interstitialUnitId": "not-an-id-ab12", "rewardedUnitId": 42 }, "attribution": { "devKey": false } }""");

        // A value of the wrong JSON type gives empty text, not the shipped value it was meant to
        // override.
        Assert.Equal("", settings.Ads.RewardedUnitId);
        Assert.Equal("", settings.Attribution.DevKey);
        // A malformed id is logged with its dotted path, a value of the wrong type with its quoted
        // key.
        Assert.True(log.Has(LogLevel.Error, "ads.interstitialUnitId"));
        Assert.True(log.Has(LogLevel.Error, "'rewardedUnitId'"));
        Assert.True(log.Has(LogLevel.Error, "'devKey'"));
        // Covers the rejected value as well as shipped ones that were never at fault, so an error
        // may not print the settings around it either.
        Assert.DoesNotContain(log.Lines, line => line.Contains("not-an-id-ab12") || line.Contains("4AE1FAFC") || line.Contains("shipped-id"));
    }

    [Fact]
    public void The_shipped_settings_hold_well_formed_ids()
    {
        var content = Path.Combine(UiFixture.RepositoryRoot(), "content", SdkSettings.FileName);

        // No override is passed, so the result depends on the shipped file alone.
        var settings = SdkSettingsFile.Load(content, overrideFile: null);

        Assert.Empty(settings.Ads.MalformedIds());
        Assert.NotEqual("", settings.Analytics.AppId);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_missing_shipped_file_gives_defaults_and_an_error()
    {
        var settings = SdkSettingsFile.Load(folder.File("nowhere.json"), null);

        // Compared with a fresh AdSettings, so a change of the defaults does not break the test.
        Assert.Equal(new AdSettings().Simulator, settings.Ads.Simulator);
        Assert.True(log.Has(LogLevel.Error, "nowhere.json"));
    }
}
