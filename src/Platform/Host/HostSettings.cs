namespace DressUp.Platform.Host;

/// <summary>The facts a phone's host would know about the app and the device, as desktop settings.</summary>
public sealed record HostSettings
{
    /// <summary>The application identifier; the host bridge class is named after it.</summary>
    public string ApplicationId { get; init; } = "com.quenlar.pelorin";

    /// <summary>What the bridge reports as the device's API level.</summary>
    public int AndroidVersion { get; init; } = 34;

    /// <summary>
    /// The game's web page, an https address, opened where a phone would open the app's store page; empty when the
    /// game has none, and then nothing is opened.
    /// </summary>
    public string WebPage { get; init; } = "";

    /// <summary>Whether <paramref name="address"/> may serve as <see cref="WebPage"/>: an absolute https address with a host.</summary>
    public static bool IsWebPage(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0
        && uri.UserInfo.Length == 0 && !address.Any(char.IsWhiteSpace);

    public string BridgeClassName => ApplicationId + HostClassNames.BridgeSuffix;
}
