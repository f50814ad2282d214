namespace DressUp.Engine;

/// <summary>Calls <see cref="OnClick"/> when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>The dialog's answer that Enter gives when no control has the keyboard focus (the safe one, never a delete).</summary>
    public bool IsDefault { get; set; }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // A new event keeps the original's listeners from firing on the clone.
        OnClick = new UiEvent();
    }
}
