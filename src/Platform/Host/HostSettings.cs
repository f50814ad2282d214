namespace DressUp.Platform.Host;

/// <summary>The facts a phone's host would know about the app and the device, as desktop settings.</summary>
public sealed record HostSettings
{
    /// <summary>The application identifier; the host bridge class is named after it.</summary>
    public string ApplicationId { get; init; } = "com.quenlar.pelorin";

    /// <summary>What the bridge reports as the device's API level.</summary>
    public int AndroidVersion { get; init; } = 34;

    public string BridgeClassName => ApplicationId + HostClassNames.BridgeSuffix;
}
