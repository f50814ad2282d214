namespace DressUp.Platform.Host;

/// <summary>The names under which the game looks up its host classes and their members.</summary>
public static class HostClassNames
{
    public const string BridgeSuffix = ".QuilloCallAndroid";
    public const string PlayintAds = "PlayintAds";
    public const string GetAndroidVersion = "GetAndroidVersion";

    public const string ToolManager = "com.quenlar.tools.quillotools.ToolManager";
    public const string ShareImage = "shareImage";
}
