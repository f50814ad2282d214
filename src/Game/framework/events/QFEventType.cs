namespace QF;

/// <summary>Framework-side events of the ad layer.</summary>
public enum EventType
{
    HideBanner = 0,
}
