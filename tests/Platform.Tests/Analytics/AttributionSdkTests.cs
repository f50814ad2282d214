/*
 * Checks how AttributionSdk hands its configured conversion data to a listener. The scheduler
 * passed to it only stores each delay and action, so a test needs no real waiting: it calls Init,
 * then Start, and runs the stored action itself.
 */
using DressUp.Platform.Analytics;
using DressUp.Platform.Tests.SaveFiles;

namespace DressUp.Platform.Tests.Analytics;

public sealed class AttributionSdkTests
{
    private sealed class Listener : IConversionDataListener
    {
        public List<string> Calls { get; } = new();
        public void OnConversionDataSuccess(string conversionData) => Calls.Add("success " + conversionData);
        public void OnConversionDataFail(string error) => Calls.Add("fail");
        public void OnAppOpenAttribution(string attributionData) => Calls.Add("open");
        public void OnAppOpenAttributionFailure(string error) => Calls.Add("open fail");
    }

    private readonly List<(float Delay, Action Run)> scheduled = new();

    private AttributionSdk Sdk(string conversionData) =>
        new(new AttributionSettings { DevKey = "secret-dev-key", AppId = "id", ConversionData = conversionData, DeliverySeconds = 1.5f },
            (delay, run) => scheduled.Add((delay, run)));

    [Fact]
    public void The_conversion_data_of_the_settings_is_delivered_once_after_the_delay()
    {
        var listener = new Listener();
        var sdk = Sdk("""{"af_status":"Non-organic","media_source":"SomeNetwork"}""");
        sdk.Init("secret-dev-key", "id", listener);
        // Capturing begins after Init, so the check on the key covers what Start and the delivery
        // log.
        using var log = new LogCapture();

        sdk.Start();
        // The second Start must schedule nothing, which Assert.Single confirms below.
        sdk.Start();
        // The data is not handed over during Start but only when the scheduled action runs.
        Assert.Empty(listener.Calls);
        var (delay, run) = Assert.Single(scheduled);
        run();

        Assert.Equal(1.5f, delay);
        Assert.Equal(["""success {"af_status":"Non-organic","media_source":"SomeNetwork"}"""], listener.Calls);
        Assert.DoesNotContain(log.Sink.Lines, l => l.Contains("secret-dev-key"));
    }

    /// <summary>
    /// Broken JSON, an array and an object without entries all end in the failure callback, and
    /// Parse returns an empty result for them and does not throw.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{}")]
    public void Conversion_data_that_is_not_an_object_with_entries_is_reported_as_a_failure(string data)
    {
        var listener = new Listener();
        var sdk = Sdk(data);
        sdk.Init("k", "id", listener);
        sdk.Start();
        scheduled.Single().Run();

        Assert.Equal(["fail"], listener.Calls);
        Assert.Empty(ConversionData.Parse(data));
    }

    [Fact]
    public void Without_a_listener_nothing_is_scheduled()
    {
        var sdk = Sdk("""{"af_status":"Organic"}""");
        // With null as the listener there is nobody to deliver to, so Start returns without an
        // entry in the schedule.
        sdk.Init("k", "id", null);
        sdk.Start();

        Assert.Empty(scheduled);
    }
}
