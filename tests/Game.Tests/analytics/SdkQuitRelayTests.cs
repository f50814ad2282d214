/*
 * Checks that SdkQuitRelay, once on a node and given its SDK, passes the closing of the window on
 * as one quit call, even when more frames follow.
 */
using DressUp.Engine;
using DressUp.Platform.Analytics;
using QF;

namespace DressUp.Game.Tests.analytics;

public sealed class SdkQuitRelayTests
{
    [Fact]
    public void Closing_the_window_tells_the_event_analytics_that_the_app_quits_once()
    {
        using var headless = new HeadlessHost();
        var sdk = new RecordingEventAnalytics();
        headless.Scene.CreateNode("GameLanuch").AddComponent<SdkQuitRelay>().Sdk = sdk;
        headless.StepFrames(1);

        headless.Close();
        headless.StepFrames(2);

        Assert.Equal(1, sdk.QuitCalls);
    }
}
