using DressUp.Engine;
using DressUp.Platform.Analytics;
using QF;

/// <summary>
/// Starts the install-attribution SDK on its first frame and records where the install came from as the user
/// property "source", once. The developer key and app id come from the settings, never from the template.
/// </summary>
public sealed class AttributionInit : Component, IConversionDataListener
{
    public const string SourceProperty = "source";

    public string devKey = "";
    public string appID = "";
    public bool isDebug;
    public bool getConversionData = true;

    private IAttributionSdk? sdk;

    /// <summary>Hands in the SDK and its key and app id; done right after the template is instantiated.</summary>
    public void Bind(IAttributionSdk attributionSdk, AttributionSettings settings)
    {
        sdk = attributionSdk;
        devKey = settings.DevKey;
        appID = settings.AppId;
    }

    protected override void Start()
    {
        if (sdk is null)
        {
            Log.Error("attribution: the component started without an SDK; no attribution this run");
            return;
        }
        sdk.SetDebug(isDebug);
        sdk.Init(devKey, appID, getConversionData ? this : null);
        sdk.Start();
    }

    public void OnConversionDataSuccess(string conversionData)
    {
        sdk?.Log("didReceiveConversionData", conversionData);
        if (AttributionSource.From(ConversionData.Parse(conversionData)) is { } source)
            UserTrackSDK.Instance.SetProperty(SourceProperty, source, PropertyType.Once);
    }

    public void OnConversionDataFail(string error) => sdk?.Log("didReceiveConversionDataWithError", error);

    /// <summary>App-open attribution tells nothing the game records; it is only logged.</summary>
    public void OnAppOpenAttribution(string attributionData) => sdk?.Log("onAppOpenAttribution", attributionData);

    public void OnAppOpenAttributionFailure(string error) => sdk?.Log("onAppOpenAttributionFailure", error);
}
