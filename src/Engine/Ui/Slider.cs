using System.Numerics;

namespace DressUp.Engine;

/// <summary>
/// A horizontal value from 0 to 1: pressing or dragging along the track sets it where the pointer is, and the Left
/// and Right keys move it by <see cref="KeyStep"/> while it has the keyboard focus. The fill image's amount and the
/// handle's place follow the value.
/// </summary>
public sealed class Slider : Selectable, IPointerClickHandler, IDragHandler, IKeyAdjustable
{
    public const float DefaultKeyStep = 0.1f;

    private float value;
    private Image? fill;
    private Node? handle;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float KeyStep { get; set; } = DefaultKeyStep;

    public Image? Fill { get => fill; set { fill = value; ShowValue(); } }
    public Node? Handle { get => handle; set { handle = value; ShowValue(); } }

    public float Value { get => value; set => Set(value, notify: true); }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        FollowPointer(e);
    }

    /// <summary>
    /// The press already set the value; being a click target makes the slider reachable by the keyboard focus, whose
    /// Enter must not move it to the middle.
    /// </summary>
    public void OnPointerClick(PointerEventData e) { }

    public void OnBeginDrag(PointerEventData e) => FollowPointer(e);

    public void OnDrag(PointerEventData e) => FollowPointer(e);

    public void OnEndDrag(PointerEventData e) => FollowPointer(e);

    public void Adjust(int direction)
    {
        if (!IsInteractable) return;
        // Rounded to the step, so that keys after a drag land on the same marks as keys alone.
        var steps = MathF.Round(value / KeyStep) + Math.Sign(direction);
        Value = steps * KeyStep;
    }

    private void FollowPointer(PointerEventData e)
    {
        if (!IsInteractable) return;
        var track = Node.ScreenRect;
        if (track.Width <= 0f) return;
        Value = (e.Position.X - track.X) / track.Width;
    }

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f);
        if (v == value) return;
        value = v;
        ShowValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void ShowValue()
    {
        if (fill is not null) fill.FillAmount = value;
        if (handle is not null)
        {
            handle.AnchorMin = new Vector2(value, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(value, handle.AnchorMax.Y);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        OnValueChanged = new UiEvent<float>();
        fill = map.Map(fill);
        handle = map.Map(handle);
    }
}
