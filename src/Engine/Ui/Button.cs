/*
 * Raises a click event from the pointer handler, with the interactable check left to Selectable.
 */
namespace DressUp.Engine;

/// <summary>Calls <see cref="OnClick"/> when clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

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
