/*
 * Checks how the host settings are read from JSON, above all which web page addresses are
 * accepted. Read returns the settings and reports a refused value only through the log, so a
 * recording sink is attached for each test. Merged lays the data folder's file over the shipped
 * one before Read sees it.
 */
using System.Text.Json.Nodes;
using DressUp.Engine;
using DressUp.Game.Tests.data;
using QF;

namespace DressUp.Game.Tests.framework.startup;

public sealed class HostSettingsFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLogSink log = new();

    public HostSettingsFileTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        folder.Dispose();
    }

    /// <summary>
    /// A missing or empty address is normal and gives an empty page without a report. A refused one
    /// gives the same empty page, so only the logged line naming host.webPage tells them apart.
    /// Being https is not enough: user information or a space in the address is refused too.
    /// </summary>
    [Theory]
    [InlineData("""{ "host": { "webPage": "https://example.com/game?from=desktop" } }""", "https://example.com/game?from=desktop", false)]
    [InlineData("""{ "host": { "webPage": "" } }""", "", false)]
    [InlineData("""{ "ads": {} }""", "", false)]
    [InlineData("""{ "host": { "webPage": "http://example.com/game" } }""", "", true)]
    [InlineData("""{ "host": { "webPage": "market://details?id=com.quenlar.pelorin" } }""", "", true)]
    [InlineData("""{ "host": { "webPage": "file:///etc/passwd" } }""", "", true)]
    [InlineData("""{ "host": { "webPage": "https://user@example.com/" } }""", "", true)]
    [InlineData("""{ "host": { "webPage": "https://example.com/a b" } }""", "", true)]
    [InlineData("""{ "host": { "webPage": "example.com" } }""", "", true)]
    [InlineData("""{ "host": { "webPage": 42 } }""", "", true)]
    public void Only_an_https_address_becomes_the_web_page_and_anything_else_is_reported(string json, string page, bool reported)
    {
        var settings = HostSettingsFile.Read((JsonObject)JsonNode.Parse(json)!);

        Assert.Equal(page, settings.WebPage);
        Assert.Equal(reported, log.Lines.Any(l => l.Contains("host.webPage", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_data_folders_settings_give_the_web_page_over_the_shipped_empty_one()
    {
        var shipped = folder.Write("content/settings.json", """{ "host": { "webPage": "" }, "analytics": { "appId": "a" } }""");
        var overrides = folder.Write("data/settings.json", """{ "host": { "webPage": "https://example.com/game" } }""");

        Assert.Equal("https://example.com/game", HostSettingsFile.Read(SdkSettingsFile.Merged(shipped, overrides)).WebPage);
        // The file none.json is not written, so this covers a player without overrides: the
        // shipped empty value stands.
        Assert.Equal("", HostSettingsFile.Read(SdkSettingsFile.Merged(shipped, folder.File("data/none.json"))).WebPage);
    }
}
