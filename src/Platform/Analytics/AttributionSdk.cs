namespace DressUp.Platform.Analytics;

/// <summary>
/// The desktop's install-attribution SDK: once started, it delivers the conversion data of its settings to the
/// listener, once, after <see cref="AttributionSettings.DeliverySeconds"/>. The key and app id stay in memory.
/// </summary>
/// <param name="schedule">Runs an action after a delay in seconds, on the main thread.</param>
public sealed class AttributionSdk(AttributionSettings settings, Action<float, Action> schedule) : IAttributionSdk
{
    private IConversionDataListener? listener;
    private bool initialized;
    private bool delivered;
    private bool debug;

    public void SetDebug(bool debug) => this.debug = debug;

    public void Init(string devKey, string appId, IConversionDataListener? listener)
    {
        if (string.IsNullOrWhiteSpace(devKey) || string.IsNullOrWhiteSpace(appId))
            DressUp.Engine.Log.Error("attribution: the developer key or the app id is empty");
        this.listener = listener;
        initialized = true;
    }

    public void Start()
    {
        if (!initialized)
        {
            DressUp.Engine.Log.Error("attribution: started before it was initialised");
            return;
        }
        if (delivered || listener is null) return;
        delivered = true;
        schedule(settings.DeliverySeconds, Deliver);
    }

    public void Log(string tag, string message) => DressUp.Engine.Log.Info($"attribution [{tag}] {message}");

    private void Deliver()
    {
        if (debug) Log("debug", "delivering the conversion data of the settings");
        if (ConversionData.Parse(settings.ConversionData).Count > 0) listener!.OnConversionDataSuccess(settings.ConversionData);
        else listener!.OnConversionDataFail("the conversion data of the settings is not a JSON object with entries");
    }
}
