using DressUp.Engine.Backend;

namespace DressUp.Engine;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Takes a right click (a context action) on or inside its node, from the nearest handler up the tree.</summary>
public interface ISecondaryClickHandler
{
    void OnSecondaryClick(PointerEventData e);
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

/// <summary>Told when the mouse comes over its node, or over a child that has no nearer hover handler.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

/// <summary>Told when the mouse that entered its node leaves it, leaves the window, or the window loses focus.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

/// <summary>Says what the mouse cursor should look like over its node and the children that say nothing nearer.</summary>
public interface IPointerCursor
{
    CursorShape Cursor { get; }
}
