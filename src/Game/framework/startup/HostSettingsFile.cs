using System.Text.Json;
using System.Text.Json.Nodes;
using DressUp.Engine;
using DressUp.Platform.Host;

namespace QF;

/// <summary>
/// The host's settings from the "host" section of the settings files. Only an https address is taken as the game's
/// web page: the page opens in the player's browser, so nothing else a file names may reach the system's opener.
/// </summary>
public static class HostSettingsFile
{
    public const string Section = "host";
    public const string WebPageKey = "webPage";

    public static HostSettings Read(JsonObject settings)
    {
        if (settings[Section] is not JsonObject host || !host.ContainsKey(WebPageKey)) return new HostSettings();
        var page = host[WebPageKey] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;
        if (page is null || (page.Length > 0 && !HostSettings.IsWebPage(page)))
        {
            Log.Error($"settings: '{Section}.{WebPageKey}' is not an https address; the game opens no web page");
            return new HostSettings();
        }
        return new HostSettings { WebPage = page };
    }
}
