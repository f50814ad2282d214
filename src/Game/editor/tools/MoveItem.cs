using System.Numerics;
using DressUp.Engine;

/// <summary>
/// The touch area over the live avatar: one finger moves the bound part along the axis it moves most, at a fifth
/// of its speed; two fingers scale the part by how much further apart they move; on a desktop the mouse wheel
/// scales it as a pinch would. It acts only while the open category's part can be moved and a part is bound.
/// </summary>
public sealed class MoveItem : Component, IMoveHandle, IDragHandler, IPointerClickHandler, IScrollHandler
{
    /// <summary>Part movement, in its parent's units, per screen pixel of finger movement.</summary>
    public const float MoveFactor = 0.2f;

    /// <summary>Pixels of finger distance that one notch of the mouse wheel stands for.</summary>
    public const float WheelNotchPixels = 40f;

    private const int OneFinger = 1;
    private const int TwoFingers = 2;

    public bool isInit;
    public bool isStartMove;
    public float currentZoomScale = 1f;
    public float zoomScaleMax = 2f;
    public float zoomScaleMin = 0.3f;
    /// <summary>Scale change per pixel of finger distance.</summary>
    public float zoomScaleCo = 0.001f;
    public Touch oldTouch1;
    public Touch oldTouch2;

    /// <summary>The frame whose fingers were last applied; a drag's first frame brings both its begin and its step.</summary>
    private int appliedFrame = -1;

    /// <summary>The part being moved and scaled; kept while the area is hidden.</summary>
    public Node? m_Rect { get; set; }

    public void SetShown(bool shown) => Node.SetActive(shown);

    public void OnBeginDrag(PointerEventData e) => Gesture();

    public void OnDrag(PointerEventData e) => Gesture();

    public void OnEndDrag(PointerEventData e) => isInit = false;

    /// <summary>
    /// A tap that lands on the speech bubble's text gives it the keyboard: the area lies over the bubble while the
    /// bubble's own category is open, and the player still expects to type into it.
    /// </summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (DressData.Instance.Worn?.Body.inputText is { IsActiveAndEnabled: true } field && field.Node.ContainsScreenPoint(e.Position))
            field.OnPointerDown(e);
    }

    public void OnScroll(PointerEventData e)
    {
        if (!CanAct) return;
        ScaleBy(e.Wheel * WheelNotchPixels);
    }

    protected override void OnDisable() => isInit = false;

    private bool CanAct => isStartMove && m_Rect is { IsDestroyed: false };

    private void Gesture()
    {
        if (!CanAct) return;
        var frame = Host.Time.FrameCount;
        if (frame == appliedFrame) return;
        appliedFrame = frame;

        var touches = Host.Input.Touches;
        if (touches.Count == OneFinger) Move(touches[0].DeltaPosition);
        if (touches.Count == TwoFingers) Pinch(touches[0], touches[1]);
    }

    private void Move(Vector2 delta)
    {
        var target = m_Rect!;
        // Only the dominant axis, so a part can be nudged straight; a tie goes to the vertical.
        var step = MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? new Vector2(MoveFactor * delta.X, 0f) : new Vector2(0f, MoveFactor * delta.Y);
        target.LocalPosition += step;
    }

    private void Pinch(Touch t0, Touch t1)
    {
        if (!isInit)
        {
            oldTouch1 = t0;
            oldTouch2 = t1;
            isInit = true;
            return;
        }
        if (t0.Phase != TouchPhase.Moved && t1.Phase != TouchPhase.Moved) return;
        var before = Vector2.Distance(oldTouch1.Position, oldTouch2.Position);
        var now = Vector2.Distance(t1.Position, t0.Position);
        ScaleBy(now - before);
        oldTouch1 = t0;
        oldTouch2 = t1;
    }

    /// <summary>Scales the part uniformly from its current horizontal scale, within the bounds.</summary>
    private void ScaleBy(float distanceChange)
    {
        var target = m_Rect!;
        currentZoomScale = distanceChange * zoomScaleCo;
        var scale = Math.Clamp(target.LocalScale.X + currentZoomScale, zoomScaleMin, zoomScaleMax);
        target.LocalScale = new Vector3(scale, scale, target.LocalScale.Z);
    }
}
