using DressUp.Engine;

/// <summary>
/// Relays the pointer events of any UI object to callbacks that code combines into its fields. Drags pass on
/// to an outer handler (a scroll view) unless a drag callback is set. The engine reports neither hover nor selection
/// to this relay, so only the press, release, click and drag fields are ever called; the others keep the relay's
/// published shape.
/// </summary>
public sealed class UIEventListener : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public delegate void VoidDelegate(Node go);
    public delegate void ToggleDelegate(Toggle? toggle);
    public delegate void EventDelegate(PointerEventData eventData);

    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;
    public VoidDelegate? onDrag;
    public VoidDelegate? onEndDrag;
    public VoidDelegate? onBeginDrag;
    public ToggleDelegate? onToggleChange;
    public EventDelegate? onPointerDown;
    public EventDelegate? onPointerUp;
    public EventDelegate? onDraging;

    /// <summary>The listener of <paramref name="ui"/>, added first when it has none.</summary>
    public static UIEventListener Get(Node ui) => ui.GetComponent<UIEventListener>() ?? ui.AddComponent<UIEventListener>();

    bool IDragHandler.AcceptsDrag => onBeginDrag is not null || onDrag is not null || onDraging is not null || onEndDrag is not null;

    public void OnPointerClick(PointerEventData e) => onClick?.Invoke(Node);

    public void OnPointerDown(PointerEventData e)
    {
        onDown?.Invoke(Node);
        onPointerDown?.Invoke(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        onUp?.Invoke(Node);
        onPointerUp?.Invoke(e);
    }

    public void OnBeginDrag(PointerEventData e) => onBeginDrag?.Invoke(Node);

    public void OnDrag(PointerEventData e)
    {
        onDrag?.Invoke(Node);
        onDraging?.Invoke(e);
    }

    public void OnEndDrag(PointerEventData e) => onEndDrag?.Invoke(Node);

    protected override void OnCloned(CloneMap map)
    {
        onClick = onDown = onEnter = onExit = onUp = onSelect = onUpdateSelect = onDrag = onEndDrag = onBeginDrag = null;
        onToggleChange = null;
        onPointerDown = onPointerUp = onDraging = null;
    }
}
