namespace DressUp.Platform.Analytics;

/// <summary>An install-attribution SDK for tests: it records the calls and hands the listener to the test.</summary>
public sealed class RecordingAttribution : IAttributionSdk
{
    public List<string> Calls { get; } = new();
    public List<(string Tag, string Message)> Logs { get; } = new();
    public IConversionDataListener? Listener { get; private set; }

    public void SetDebug(bool debug) => Calls.Add($"SetDebug {debug}");

    public void Init(string devKey, string appId, IConversionDataListener? listener)
    {
        Calls.Add($"Init {devKey} {appId} {(listener is null ? "without" : "with")} listener");
        Listener = listener;
    }

    public void Start() => Calls.Add("Start");
    public void Log(string tag, string message) => Logs.Add((tag, message));
}
