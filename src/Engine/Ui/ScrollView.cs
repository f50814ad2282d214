using System.Numerics;

namespace DressUp.Engine;

/// <summary>
/// Scrolls a content node inside a viewport that clips it, by dragging or the mouse wheel, clamped so the
/// content never leaves a gap at either end. Content smaller than the viewport rests at the top (or left).
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler, ILayoutController, ILayoutSwitchHandler
{
    /// <summary>Canvas units moved per wheel notch.</summary>
    public const float DefaultScrollSensitivity = 60f;

    public Node? Content { get; set; }
    /// <summary>The clipping area; the scroll view's own node when not set.</summary>
    public Node? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public float ScrollSensitivity { get; set; } = DefaultScrollSensitivity;
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    int ILayoutController.LayoutOrder => LayoutOrders.ScrollClamp;

    bool IDragHandler.AcceptsDrag => Horizontal || Vertical;

    private Node View => Viewport ?? Node;

    protected internal override void Awake()
    {
        if (View.GetComponent<RectMask>() is null) View.AddComponent<RectMask>();
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) => MoveBy(e.Delta);

    public void OnEndDrag(PointerEventData e) { }

    public void OnScroll(PointerEventData e)
    {
        var unit = UnitScale();
        var amount = e.Wheel * ScrollSensitivity;
        // A view that scrolls both ways takes the wheel on the axis its content overflows, the vertical one first,
        // so one laid out as a row in one layout and a column in another follows the wheel in both.
        MoveBy(Vertical && (!Horizontal || Overflows(vertical: true)) ? new Vector2(0f, -amount * unit.Y) : new Vector2(amount * unit.X, 0f));
    }

    /// <summary>0 at the left or bottom, 1 at the right or top; 0.5 on an axis that does not scroll.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var (c, v) = (Content.ScreenRect, View.ScreenRect);
            return new Vector2(Normalized(c.X, c.Width, v.X, v.Width), Normalized(c.Y, c.Height, v.Y, v.Height));
        }
        set
        {
            if (Content is null) return;
            var (c, v) = (Content.ScreenRect, View.ScreenRect);
            var dx = Horizontal ? v.X - value.X * Math.Max(0f, c.Width - v.Width) - c.X : 0f;
            var dy = Vertical ? v.Y - value.Y * Math.Max(0f, c.Height - v.Height) - c.Y : 0f;
            MoveBy(new Vector2(dx, dy));
        }
    }

    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    public float HorizontalNormalizedPosition { get => NormalizedPosition.X; set => NormalizedPosition = NormalizedPosition with { X = value }; }

    void ILayoutController.ApplyLayout() => Clamp();

    /// <summary>Moves the content by a screen-pixel delta on the axes that scroll, then clamps it.</summary>
    public void MoveBy(Vector2 screenDelta)
    {
        if (Content is null) return;
        var unit = UnitScale();
        var delta = new Vector2(Horizontal ? screenDelta.X / unit.X : 0f, Vertical ? screenDelta.Y / unit.Y : 0f);
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition += delta;
        Clamp();
        if (Content.AnchoredPosition != before) OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The child that was first in view when the layout began to switch, and how far it sat from the view's top-left.</summary>
    private (Node Child, Vector2 FromTopLeft)? kept;

    /// <summary>A new layout may arrange the content another way: the child first in view stays first in view.</summary>
    void ILayoutSwitchHandler.OnLayoutSwitching(string from)
    {
        kept = null;
        if (Content is null) return;
        var view = View.ScreenRect;
        foreach (var child in LayoutChildren.Active(Content))
        {
            var r = child.ScreenRect;
            if (!view.Contains(r.Center)) continue;
            kept = (child, new Vector2(r.X - view.X, view.YMax - r.YMax));
            return;
        }
    }

    void ILayoutSwitchHandler.OnLayoutSwitched(string to)
    {
        if (kept is not { } k) return;
        kept = null;
        if (k.Child.IsDestroyed || k.Child.Parent != Content) return;
        var (view, r) = (View.ScreenRect, k.Child.ScreenRect);
        // Moving the content right or down brings a child on the left or below towards the top-left.
        MoveBy(new Vector2(view.X + k.FromTopLeft.X - r.X, view.YMax - k.FromTopLeft.Y - r.YMax));
    }

    private bool Overflows(bool vertical)
    {
        if (Content is null) return false;
        var (c, v) = (Content.ScreenRect, View.ScreenRect);
        return vertical ? c.Height > v.Height : c.Width > v.Width;
    }

    private void Clamp()
    {
        if (Content is null) return;
        var (c, v) = (Content.ScreenRect, View.ScreenRect);
        var dx = Horizontal ? Correction(c.X, c.XMax, v.X, v.XMax, restAtHigh: false) : 0f;
        var dy = Vertical ? Correction(c.Y, c.YMax, v.Y, v.YMax, restAtHigh: true) : 0f;
        if (dx == 0f && dy == 0f) return;
        var unit = UnitScale();
        Content.AnchoredPosition += new Vector2(dx / unit.X, dy / unit.Y);
    }

    private static float Correction(float cMin, float cMax, float vMin, float vMax, bool restAtHigh)
    {
        if (cMax - cMin <= vMax - vMin) return restAtHigh ? vMax - cMax : vMin - cMin;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0f;
    }

    private static float Normalized(float cMin, float cSize, float vMin, float vSize) =>
        cSize <= vSize ? 0.5f : Math.Clamp((vMin - cMin) / (cSize - vSize), 0f, 1f);

    private Vector2 UnitScale()
    {
        var s = Content?.Parent?.Placement.Scale ?? Vector2.One;
        return new Vector2(s.X == 0f ? 1f : s.X, s.Y == 0f ? 1f : s.Y);
    }

    protected internal override void OnCloned(CloneMap map)
    {
        Content = map.Map(Content);
        Viewport = map.Map(Viewport);
        OnValueChanged = new UiEvent<Vector2>();
    }
}
