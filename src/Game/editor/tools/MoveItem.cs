using System.Numerics;
using DressUp.Engine;

/// <summary>
/// The touch area over the live avatar. On a touch screen one finger moves the bound part along the axis it moves
/// most, at a fifth of its speed, and two fingers scale it by how much further apart they move: precision aids for a
/// finger that hides what it moves. A mouse or a pen moves the part one to one with the pointer (Shift keeps it to the
/// axis it has gone furthest along), and the wheel scales it about the point under the pointer, so that point stays
/// put. It acts only while the open category's part can be moved and a part is bound.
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

    /// <summary>How far the mouse has gone since it went down, and how much of that the part has followed.</summary>
    private Vector2 pointerTravel;
    private Vector2 partTravel;
    /// <summary>True while a mouse drag moves the part; it ends at the release or where the pointer left the window.</summary>
    private bool following;

    /// <summary>The part being moved and scaled; kept while the area is hidden.</summary>
    public Node? m_Rect { get; set; }

    public void SetShown(bool shown) => Node.SetActive(shown);

    public void OnBeginDrag(PointerEventData e)
    {
        // The press moved past the drag threshold before the drag began; the step that crossed it comes as a drag.
        following = IsMouseAlone;
        pointerTravel = e.Position - e.PressPosition - e.Delta;
        partTravel = Vector2.Zero;
        if (!following) Gesture();
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsMouseAlone) Follow(e);
        else Gesture();
    }

    public void OnEndDrag(PointerEventData e)
    {
        isInit = false;
        following = false;
    }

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
        var target = m_Rect!;
        var before = target.LocalScale;
        ScaleBy(e.Wheel * WheelNotchPixels);
        KeepUnderPointer(target, before, e.Position);
    }

    protected override void OnDisable()
    {
        isInit = false;
        following = false;
    }

    /// <summary>True while the open category's part can be moved and one is bound.</summary>
    public bool CanAct => isStartMove && m_Rect is { IsDestroyed: false };

    /// <summary>True when the mouse (or a pen, which the platform reports as the mouse) is the only pointer held.</summary>
    private bool IsMouseAlone => Host.Input.Touches is [{ FingerId: InputState.MouseFingerId }];

    private void Follow(PointerEventData e)
    {
        if (!following || !CanAct) return;
        if (!OnScreen(e.Position))
        {
            // A drag that leaves the window ends there: the part stays where the pointer crossed the edge.
            following = false;
            return;
        }
        pointerTravel += e.Delta;
        var wanted = Host.Input.Shift ? AlongLongerAxis(pointerTravel) : pointerTravel;
        var target = m_Rect!;
        target.WorldPivot += wanted - partTravel;
        partTravel = wanted;
    }

    private bool OnScreen(Vector2 point) => point.X >= 0f && point.Y >= 0f && point.X <= Host.Screen.Width && point.Y <= Host.Screen.Height;

    /// <summary>The travel along the axis it went furthest on; a tie goes to the vertical, as the touch rule's does.</summary>
    private static Vector2 AlongLongerAxis(Vector2 travel) =>
        MathF.Abs(travel.X) > MathF.Abs(travel.Y) ? new Vector2(travel.X, 0f) : new Vector2(0f, travel.Y);

    /// <summary>Moves the part so the point of it under the pointer before a scale is under the pointer again.</summary>
    private static void KeepUnderPointer(Node target, Vector3 before, Vector2 pointer)
    {
        if (before.X == 0f || before.Y == 0f) return;
        var ratio = new Vector2(target.LocalScale.X / before.X, target.LocalScale.Y / before.Y);
        target.WorldPivot = pointer + (target.WorldPivot - pointer) * ratio;
    }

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
