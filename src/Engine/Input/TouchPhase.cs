/*
 * Says what a finger did during one frame.
 */
namespace DressUp.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    /// <summary>
    /// A finger pressed and lifted within one frame reports only this.
    /// </summary>
    Ended,
}
