using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// Moves a keyboard focus over the controls the pointer could reach now: buttons, toggles and text fields that are
/// drawn, interactable and not covered (a dialog's backdrop keeps the screen under it out). Tab and Shift+Tab go in
/// reading order, the arrow keys to the nearest control that way (a list scrolls to show it), Enter and Space act as a
/// click, and Enter with nothing focused gives the dialog's default button. The focus ring shows only once a key
/// moved the focus, and the pointer hides it again. Order follows what is on screen, so every layout gets its own
/// without a list to keep.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>A control off the line of an arrow counts this many times its sideways distance against it.</summary>
    private const float SidewaysWeight = 2f;
    private const float Tolerance = 1f;

    private readonly List<Node> candidates = new();
    private Vector2? pendingArrow;
    /// <summary>
    /// A field given the keys by Enter takes them from the next frame: the Enter that chose it would otherwise reach
    /// the field as well, and end its editing at once.
    /// </summary>
    private InputField? pendingField;

    /// <summary>The control with the keyboard focus; null when none has it.</summary>
    public Node? Focused { get; private set; }

    /// <summary>True while the ring is drawn: after a key moved the focus, until the pointer is used.</summary>
    public bool RingShown { get; private set; }

    /// <summary>True when the focus or its ring changed this frame, so the frame must be drawn.</summary>
    internal bool Changed { get; private set; }

    internal void Process(InputState input, EventSystem events)
    {
        Changed = false;
        if (Focused is { } gone && (gone.IsDestroyed || !gone.ActiveInHierarchy)) SetFocus(null, ring: false);
        if (input.Events.Any(e => e.Kind is InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.Wheel) && RingShown)
        {
            RingShown = false;
            Changed = true;
        }
        if (pendingField is { } field)
        {
            pendingField = null;
            if (field.IsActiveAndEnabled) events.SetFocus(field);
        }
        // Keys belong to the text field being typed into, but for Tab, which leaves it.
        var typing = events.Focused is not null;
        if (pendingArrow is { } arrow)
        {
            pendingArrow = null;
            if (!typing) Arrow(arrow, events, scrolled: true);
        }
        foreach (var e in input.Events)
        {
            if (e.Kind != InputEventKind.KeyDown || e.Modifiers.HasFlag(KeyModifiers.Ctrl) || e.Modifiers.HasFlag(KeyModifiers.Alt)) continue;
            switch (e.Key)
            {
                case Key.Tab:
                    if (typing) events.SetFocus(null);
                    typing = false;
                    Step(events, e.Modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
                    break;
                case Key.Left or Key.Right when !typing && Adjustable(events) is { } adjustable:
                    adjustable.Adjust(e.Key == Key.Left ? -1 : 1);
                    SetFocus(Focused, ring: true);
                    break;
                case Key.Left when !typing: Arrow(new Vector2(-1f, 0f), events, scrolled: false); break;
                case Key.Right when !typing: Arrow(new Vector2(1f, 0f), events, scrolled: false); break;
                case Key.Up when !typing: Arrow(new Vector2(0f, 1f), events, scrolled: false); break;
                case Key.Down when !typing: Arrow(new Vector2(0f, -1f), events, scrolled: false); break;
                case Key.Enter or Key.Space when !typing && Focused is { } focused && IsReachable(focused, events):
                    Activate(focused, e.Key, events);
                    typing = pendingField is not null;
                    break;
                case Key.Enter when !typing && DefaultButton(events) is { } answer:
                    Click(answer);
                    break;
            }
        }
    }

    /// <summary>Gives <paramref name="node"/> the focus, as a key would, with its ring and in view; null takes the focus away.</summary>
    public void Focus(Node? node)
    {
        SetFocus(node, ring: node is not null);
        if (node is not null) Reveal(node);
    }

    /// <summary>The controls that can take the focus now, in reading order: top to bottom, then left to right.</summary>
    public IReadOnlyList<Node> Candidates(EventSystem events)
    {
        candidates.Clear();
        var seen = new HashSet<Node>();
        foreach (var (graphic, _) in events.HitTargets)
        {
            if (graphic.IsDestroyed || !graphic.IsActiveAndEnabled) continue;
            if (FocusableFrom(graphic.Node) is { } control && seen.Add(control) && IsReachable(control, events)) candidates.Add(control);
        }
        candidates.Sort(ReadingOrder);
        return candidates;
    }

    /// <summary>The focused control's value that Left and Right change, when it has one and is in reach.</summary>
    private IKeyAdjustable? Adjustable(EventSystem events) =>
        Focused is { } focused && IsReachable(focused, events) ? focused.GetComponent<IKeyAdjustable>() : null;

    /// <summary>The default button among the controls in reach: with a dialog up, only its own are.</summary>
    private Node? DefaultButton(EventSystem events)
    {
        foreach (var control in Candidates(events))
            if (control.GetComponent<Button>() is { IsDefault: true }) return control;
        return null;
    }

    private void Step(EventSystem events, int direction)
    {
        var list = Candidates(events);
        if (list.Count == 0) return;
        var at = Focused is null ? -1 : IndexOf(list, Focused);
        var next = at < 0 ? (direction > 0 ? 0 : list.Count - 1) : (at + direction + list.Count) % list.Count;
        Land(list[next], events);
    }

    /// <summary>Moves the focus to <paramref name="node"/> with its ring, in view; a text field takes the keys at once, as on a desktop.</summary>
    private void Land(Node node, EventSystem events)
    {
        SetFocus(node, ring: true);
        Reveal(node);
        if (node.GetComponent<InputField>() is { IsActiveAndEnabled: true } field) events.SetFocus(field);
    }

    private void Arrow(Vector2 direction, EventSystem events, bool scrolled)
    {
        var list = Candidates(events);
        if (list.Count == 0) return;
        if (Focused is null || IndexOf(list, Focused) < 0)
        {
            Land(list[0], events);
            return;
        }
        var from = Focused.ScreenRect;
        Node? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in list)
        {
            if (candidate == Focused) continue;
            var to = candidate.ScreenRect;
            var gap = Vector2.Dot(Centre(to) - Centre(from), direction);
            if (gap <= Tolerance) continue;
            var sideways = Math.Abs(Vector2.Dot(Centre(to) - Centre(from), new Vector2(direction.Y, direction.X)));
            var score = gap + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        if (best is not null)
        {
            Land(best, events);
            return;
        }
        // At a list's edge: the list moves one step on and the next frame looks again at what came into view.
        if (!scrolled && ListOf(Focused) is { } scroll && Scroll(scroll, from, direction)) pendingArrow = direction;
        else SetFocus(Focused, ring: true);
    }

    /// <summary>
    /// A click on a button or toggle. On a text field whose typing ended (Enter ends it) Enter answers the dialog with
    /// its default button, as desktop dialogs do; with none, or with Space, the field takes the keys again.
    /// </summary>
    private void Activate(Node node, Key key, EventSystem events)
    {
        if (node.GetComponent<InputField>() is { IsActiveAndEnabled: true } field)
        {
            if (key == Key.Enter && DefaultButton(events) is { } answer) Click(answer);
            else pendingField = field;
            return;
        }
        Click(node);
    }

    private static void Click(Node node)
    {
        var centre = Centre(node.ScreenRect);
        var data = new PointerEventData { PointerId = InputEvent.MousePointerId, Position = centre, PressPosition = centre, PressTarget = node, CurrentTarget = node };
        HandlerSearch.SendTo<IPointerClickHandler>(node, h => h.OnPointerClick(data));
    }

    private void SetFocus(Node? node, bool ring)
    {
        if (Focused == node && RingShown == ring) return;
        Focused = node;
        RingShown = ring && node is not null;
        Changed = true;
    }

    /// <summary>Scrolls the list that holds <paramref name="node"/> until the node is wholly in view.</summary>
    private static void Reveal(Node node)
    {
        if (ListOf(node) is not { } scroll) return;
        var view = (scroll.Viewport ?? scroll.Node).ScreenRect;
        var rect = node.ScreenRect;
        var dx = rect.X < view.X ? view.X - rect.X : rect.XMax > view.XMax ? view.XMax - rect.XMax : 0f;
        var dy = rect.Y < view.Y ? view.Y - rect.Y : rect.YMax > view.YMax ? view.YMax - rect.YMax : 0f;
        if (dx != 0f || dy != 0f) scroll.MoveBy(new Vector2(dx, dy));
    }

    /// <summary>Moves the list one control's size the arrow's way (the content moves against it); false when it cannot move.</summary>
    private static bool Scroll(ScrollView scroll, RectF step, Vector2 direction)
    {
        if ((direction.X != 0f && !scroll.Horizontal) || (direction.Y != 0f && !scroll.Vertical)) return false;
        var content = scroll.Content?.ScreenRect;
        var view = (scroll.Viewport ?? scroll.Node).ScreenRect;
        if (content is not { } c) return false;
        var room = direction switch
        {
            { X: > 0f } => c.XMax - view.XMax,
            { X: < 0f } => view.X - c.X,
            { Y: > 0f } => c.YMax - view.YMax,
            _ => view.Y - c.Y,
        };
        if (room <= Tolerance) return false;
        scroll.MoveBy(-direction * new Vector2(step.Width, step.Height));
        return true;
    }

    private static ScrollView? ListOf(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } scroll) return scroll;
        return null;
    }

    /// <summary>The control a hit graphic belongs to: the nearest node up the tree with an interactable button, toggle or field.</summary>
    private static Node? FocusableFrom(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c is Selectable selectable and IPointerClickHandler) return selectable.IsInteractable ? n : null;
                if (c is InputField) return n;
            }
        }
        return null;
    }

    /// <summary>Whether a click at the control's centre would reach it, and not something drawn over it.</summary>
    private static bool IsReachable(Node control, EventSystem events)
    {
        for (var hit = events.Raycast(Centre(control.ScreenRect)); hit is not null; hit = hit.Parent)
            if (hit == control) return true;
        return false;
    }

    private static int IndexOf(IReadOnlyList<Node> list, Node node)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == node) return i;
        return -1;
    }

    private static int ReadingOrder(Node a, Node b)
    {
        RectF ra = a.ScreenRect, rb = b.ScreenRect;
        // Screen space has y up: a higher top comes first; controls on one row go left to right.
        var rowA = ra.Y + ra.Height / 2f;
        var rowB = rb.Y + rb.Height / 2f;
        if (Math.Abs(rowA - rowB) > Math.Min(ra.Height, rb.Height) / 2f) return rowB.CompareTo(rowA);
        return ra.X.CompareTo(rb.X);
    }

    private static Vector2 Centre(RectF r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);
}
