namespace DressUp.Platform.Analytics;

/// <summary>The install-attribution SDK: started with a developer key and app id, it reports where the install came from.</summary>
public interface IAttributionSdk
{
    void SetDebug(bool debug);

    /// <param name="listener">Receives the conversion data; null when the caller does not want it.</param>
    void Init(string devKey, string appId, IConversionDataListener? listener);

    void Start();

    /// <summary>The SDK's own log, under a tag.</summary>
    void Log(string tag, string message);
}
