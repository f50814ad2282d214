/*
 * Forwards pointer events to optional delegates, doing nothing for those left null. Whether it
 * takes part in drags depends on the delegates set at the time of asking.
 */
namespace DressUp.Engine;

/// <summary>Raw pointer callbacks for code that wants them as they come. Drags pass on to outer handlers unless a drag callback is set.</summary>
public sealed class PointerListener : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public Action<PointerEventData>? Down { get; set; }
    public Action<PointerEventData>? Up { get; set; }
    public Action<PointerEventData>? Click { get; set; }
    public Action<PointerEventData>? BeginDrag { get; set; }
    public Action<PointerEventData>? Drag { get; set; }
    public Action<PointerEventData>? EndDrag { get; set; }

    /// <summary>
    /// One drag callback of the three is enough, so a listener with only EndDrag set also accepts
    /// the drag.
    /// </summary>
    bool IDragHandler.AcceptsDrag => BeginDrag is not null || Drag is not null || EndDrag is not null;

    public void OnPointerDown(PointerEventData e) => Down?.Invoke(e);
    public void OnPointerUp(PointerEventData e) => Up?.Invoke(e);
    public void OnPointerClick(PointerEventData e) => Click?.Invoke(e);
    public void OnBeginDrag(PointerEventData e) => BeginDrag?.Invoke(e);
    public void OnDrag(PointerEventData e) => Drag?.Invoke(e);
    public void OnEndDrag(PointerEventData e) => EndDrag?.Invoke(e);

    /// <summary>
    /// A clone starts with no callbacks, so its events do not run handlers set up for the source
    /// node; set them again after cloning.
    /// </summary>
    protected internal override void OnCloned(CloneMap map)
    {
        Down = Up = Click = BeginDrag = Drag = EndDrag = null;
    }
}
