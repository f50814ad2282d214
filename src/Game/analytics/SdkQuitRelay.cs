using DressUp.Engine;
using DressUp.Platform.Analytics;

namespace QF;

/// <summary>Tells the event-analytics SDK when the app quits, as a phone's SDK would learn from the app's life cycle.</summary>
public sealed class SdkQuitRelay : Component
{
    public IEventAnalyticsSdk? Sdk { get; set; }

    protected override void OnApplicationQuit() => Sdk?.OnAppQuit();
}
