/// <summary>Where an interstitial was closed, as the app-analytics event would name it; the event always says "level".</summary>
public enum DetailInsertScene
{
    Demo = 0,
}
