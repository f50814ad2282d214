namespace DressUp.Engine;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Takes a drag that starts on or inside its node, unless a nearer handler takes it first.</summary>
public interface IDragHandler
{
    /// <summary>False lets the drag pass on to an outer handler.</summary>
    bool AcceptsDrag => true;
    void OnBeginDrag(PointerEventData e);
    void OnDrag(PointerEventData e);
    void OnEndDrag(PointerEventData e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
