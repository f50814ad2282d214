/*
 * Checks which events AppAnalyticsSdk keeps by reading its folder back through a separate
 * AnalyticsEventLog.
 */
using DressUp.Platform.Analytics;
using DressUp.Platform.Tests.SaveFiles;

namespace DressUp.Platform.Tests.Analytics;

public sealed class AppAnalyticsSdkTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Events_are_collected_only_while_collection_is_on()
    {
        var sdk = new AppAnalyticsSdk(data.Path, () => DateTime.UnixEpoch);
        // Collection starts switched off, and an event logged then is dropped and not held back
        // until it is switched on.
        sdk.LogEvent("before");
        sdk.SetCollectionEnabled(true);
        sdk.LogEvent("during");
        sdk.SetCollectionEnabled(false);
        sdk.LogEvent("after", "p", "v");

        var log = new AnalyticsEventLog(data.File(EventAnalyticsSdk.FolderName), () => DateTime.UnixEpoch);

        Assert.Equal(["during"], log.ReadAll().Select(e => e["event"]!.GetValue<string>()));
    }
}
