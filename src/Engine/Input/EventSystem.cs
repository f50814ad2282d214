using System.Numerics;
using DressUp.Engine.Backend;
using static DressUp.Engine.HandlerSearch;

namespace DressUp.Engine;

/// <summary>
/// Turns the mouse into pointer events: raycasts the graphics drawn last frame front-most first, then
/// sends down, up, click, drag and wheel events to the nearest handler up the tree; the mouse also hovers.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Movement, in screen pixels, after which a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly List<HitTarget> hitTargets = new();
    private PointerEventData? press;
    private Node? downHandler;
    private Node? clickHandler;
    private IDragHandler? dragHandler;
    private int pressPointer;
    /// <summary>Where the fingers that joined the press went down; they make gestures, not clicks.</summary>
    private readonly Dictionary<int, Vector2> otherFingers = new();
    /// <summary>A touchpad pinch in progress: a drag of the handler under the pointer, its fingers in the input's touches.</summary>
    private (IDragHandler Handler, PointerEventData Data)? pinch;

    private readonly HoverTracker hover;

    public EventSystem() => hover = new HoverTracker(Raycast);

    /// <summary>The input field that gets typed text, if any.</summary>
    public InputField? Focused { get; private set; }

    internal List<HitTarget> HitTargets => hitTargets;

    /// <summary>The node whose hover handlers the mouse is over, or null.</summary>
    public Node? Hovered => hover.Hovered;

    /// <summary>The cursor that what is under the mouse asks for.</summary>
    public CursorShape Cursor => hover.Cursor;

    /// <summary>True while the mouse is in the focused window, so a change of what is drawn may change what it hovers.</summary>
    internal bool TracksPointer => hover.HasPointer;

    /// <summary>The node of the front-most graphic hit at a screen point, or null.</summary>
    public Node? Raycast(Vector2 point)
    {
        for (var i = hitTargets.Count - 1; i >= 0; i--)
        {
            var (graphic, clip) = hitTargets[i];
            if (graphic.IsDestroyed || !graphic.IsActiveAndEnabled) continue;
            if (clip.Contains(point) && graphic.Node.ContainsScreenPoint(point)) return graphic.Node;
        }
        return null;
    }

    public void SetFocus(InputField? field)
    {
        if (Focused == field) return;
        var previous = Focused;
        Focused = field;
        previous?.FocusChanged(false);
        field?.FocusChanged(true);
    }

    /// <summary>
    /// Replays the frame's pointer events in order, so a press and a release that came between two frames still make
    /// a click. Only one pointer drives them at a time: the one that went down while no other was held; further
    /// fingers of a gesture reach the game through <see cref="InputState.Touches"/> alone.
    /// </summary>
    internal void Process(InputState input)
    {
        if (Focused is { IsActiveAndEnabled: false }) SetFocus(null);
        foreach (var e in input.Events)
        {
            var position = input.ToScreen(e.Position);
            Hover(e, position);
            switch (e.Kind)
            {
                case InputEventKind.PointerDown when press is null || e.PointerId == pressPointer:
                    if (press is not null) Up(press.Position, canClick: false);
                    pressPointer = e.PointerId;
                    Down(position);
                    break;
                case InputEventKind.PointerDown:
                    otherFingers[e.PointerId] = position;
                    break;
                case InputEventKind.PointerMove when press is not null && e.PointerId == pressPointer:
                    Move(position);
                    break;
                case InputEventKind.PointerMove when press is not null && otherFingers.TryGetValue(e.PointerId, out var from):
                    OtherFingerMoved(from, position);
                    break;
                case InputEventKind.PointerUp when press is not null && e.PointerId == pressPointer:
                    Up(position);
                    otherFingers.Clear();
                    break;
                case InputEventKind.PointerUp:
                    otherFingers.Remove(e.PointerId);
                    break;
                case InputEventKind.Wheel:
                    Scroll(position, e.Amount.Y);
                    break;
                case InputEventKind.SecondaryClick:
                    var target = Raycast(position);
                    var data = new PointerEventData { PointerId = e.PointerId, Position = position, PressPosition = position, PressTarget = target, CurrentTarget = target };
                    Send<ISecondaryClickHandler>(target, h => h.OnSecondaryClick(data));
                    break;
                case InputEventKind.PinchBegin:
                    PinchBegin(position);
                    break;
                case InputEventKind.PinchUpdate when pinch is not null:
                    Guard(() => pinch.Value.Handler.OnDrag(pinch.Value.Data));
                    break;
                case InputEventKind.PinchEnd when pinch is not null:
                    var ended = pinch.Value;
                    pinch = null;
                    Guard(() => ended.Handler.OnEndDrag(ended.Data));
                    break;
                case InputEventKind.PointerLeft when press is not null && pressPointer == InputEvent.MousePointerId:
                    // Without a capture the release happens outside, where the window never hears of it: a drag
                    // ends where the pointer left rather than sticking to a button that is up long since.
                    Up(press.Position, canClick: false);
                    break;
                case InputEventKind.FocusLost or InputEventKind.Minimized when press is not null:
                    // The release will go to whatever window has the pointer now: end the press, but it was no click.
                    Up(press.Position, canClick: false);
                    break;
            }
        }
        hover.Refresh();
    }

    private void Hover(in InputEvent e, Vector2 position)
    {
        if (e.Kind is InputEventKind.PointerLeft or InputEventKind.FocusLost or InputEventKind.Minimized) hover.Leave();
        else if ((e.IsPointer || e.Kind == InputEventKind.Wheel) && e.PointerId == InputEvent.MousePointerId) hover.MoveTo(position);
    }

    private void Down(Vector2 position)
    {
        var target = Raycast(position);
        press = new PointerEventData { Position = position, PressPosition = position, PressTarget = target, CurrentTarget = target };
        if (Focused is not null && (target is null || !target.Equals(Focused.Node) && !target.IsChildOf(Focused.Node)))
            SetFocus(null);
        downHandler = Send<IPointerDownHandler>(target, h => h.OnPointerDown(press));
        clickHandler = FindHandler<IPointerClickHandler>(target);
        dragHandler = FindDragHandler(target);
    }

    private void Move(Vector2 position)
    {
        var e = press!;
        e.Delta = position - e.Position;
        e.Position = position;
        e.CurrentTarget = Raycast(position);
        if (!e.IsDragging && dragHandler is not null && Vector2.Distance(position, e.PressPosition) >= DragThreshold)
        {
            e.IsDragging = true;
            Guard(() => dragHandler.OnBeginDrag(e));
        }
        if (e.IsDragging && e.Delta != Vector2.Zero) Guard(() => dragHandler!.OnDrag(e));
    }

    /// <summary>
    /// A second finger that moves is the press becoming a gesture, such as a pinch whose first finger stays put: the
    /// drag handler hears of it as a drag, and reads the fingers from the input's touches.
    /// </summary>
    private void OtherFingerMoved(Vector2 from, Vector2 position)
    {
        var e = press!;
        if (dragHandler is null) return;
        e.Delta = Vector2.Zero;
        if (!e.IsDragging && Vector2.Distance(from, position) >= DragThreshold)
        {
            e.IsDragging = true;
            Guard(() => dragHandler.OnBeginDrag(e));
        }
        if (e.IsDragging) Guard(() => dragHandler.OnDrag(e));
    }

    private void Up(Vector2 position, bool canClick = true)
    {
        var e = press!;
        if (position != e.Position) Move(position);
        e.Delta = position - e.Position;
        e.Position = position;
        e.CurrentTarget = Raycast(position);
        if (downHandler is not null)
            foreach (var h in Handlers<IPointerUpHandler>(downHandler)) Guard(() => h.OnPointerUp(e));
        if (canClick && !e.IsDragging && clickHandler is not null && FindHandler<IPointerClickHandler>(e.CurrentTarget) == clickHandler)
            foreach (var h in Handlers<IPointerClickHandler>(clickHandler)) Guard(() => h.OnPointerClick(e));
        if (e.IsDragging) Guard(() => dragHandler!.OnEndDrag(e));
        press = null;
        downHandler = clickHandler = null;
        dragHandler = null;
    }

    private void PinchBegin(Vector2 position)
    {
        var target = Raycast(position);
        if (FindDragHandler(target) is not { } handler) return;
        var data = new PointerEventData { Position = position, PressPosition = position, PressTarget = target, CurrentTarget = target, IsDragging = true };
        pinch = (handler, data);
        Guard(() => handler.OnBeginDrag(data));
    }

    private void Scroll(Vector2 position, float wheel)
    {
        var target = Raycast(position);
        var e = new PointerEventData { Position = position, PressPosition = position, CurrentTarget = target, Wheel = wheel };
        Send<IScrollHandler>(target, h => h.OnScroll(e));
    }

    private static IDragHandler? FindDragHandler(Node? target)
    {
        for (var n = target; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is IDragHandler d && c.IsActiveAndEnabled && d.AcceptsDrag) return d;
        return null;
    }
}
