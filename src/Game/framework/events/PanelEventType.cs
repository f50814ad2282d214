namespace QF;

public enum PanelEventType
{
    /// <summary>A panel has just closed; argument: the panel's full class name.</summary>
    PanelClose = 0,
}
