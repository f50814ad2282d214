using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// What buttons and toggles share: an interactable flag (and the canvas groups above), the tint of a
/// target graphic while hovered, pressed or disabled, and the hand cursor while it can be clicked.
/// <see cref="PressedScale"/> other than 1 also shrinks or grows the node while it is held.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerCursor
{
    public static readonly Color DefaultPressedTint = new(0.78f, 0.78f, 0.78f);
    public static readonly Color DefaultDisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>How far the hover tint goes from none towards the pressed tint: a hint of the press to come, not the press itself.</summary>
    public const float HoverStrength = 0.5f;

    private bool interactable = true;
    private bool pressed;
    private bool hovered;
    private System.Numerics.Vector3 scaleBeforePress;

    public bool Interactable { get => interactable; set { interactable = value; RefreshTint(); } }
    public Graphic? TargetGraphic { get; set; }
    public Color PressedTint { get; set; } = DefaultPressedTint;
    public Color DisabledTint { get; set; } = DefaultDisabledTint;
    public float PressedScale { get; set; } = 1f;

    /// <summary>Interactable itself and under no canvas group that forbids it.</summary>
    public bool IsInteractable => interactable && CanvasGroup.AllowInteraction(Node);

    public CursorShape Cursor => IsInteractable ? CursorShape.Hand : CursorShape.Arrow;

    /// <summary>The tint while the mouse is over it and no button is pressed on it.</summary>
    public Color HoverTint => Color.Lerp(Color.White, PressedTint, HoverStrength);

    protected internal override void Awake() => TargetGraphic ??= Node.GetComponent<Graphic>();

    protected internal override void Update() => RefreshTint();

    protected internal override void OnDisable()
    {
        hovered = false;
        Release();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable || pressed) return;
        pressed = true;
        if (PressedScale != 1f)
        {
            scaleBeforePress = Node.LocalScale;
            Node.LocalScale = scaleBeforePress * PressedScale;
        }
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData e) => Release();

    public void OnPointerEnter(PointerEventData e)
    {
        hovered = true;
        RefreshTint();
    }

    public void OnPointerExit(PointerEventData e)
    {
        hovered = false;
        RefreshTint();
    }

    private void Release()
    {
        if (!pressed) return;
        pressed = false;
        if (PressedScale != 1f) Node.LocalScale = scaleBeforePress;
        RefreshTint();
    }

    private void RefreshTint()
    {
        if (TargetGraphic is null || Node is null) return;
        TargetGraphic.StateTint = !IsInteractable ? DisabledTint : pressed ? PressedTint : hovered ? HoverTint : Color.White;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        TargetGraphic = map.Map(TargetGraphic);
        pressed = hovered = false;
    }
}
