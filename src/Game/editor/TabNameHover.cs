using DressUp.Engine;
using QF;

/// <summary>
/// Names a category tab in the editor's tip once the mouse has rested on it for <see cref="ShowDelaySeconds"/>;
/// the name goes as soon as the mouse leaves, or the tab goes away. Tabs that show their name get no tip.
/// </summary>
public sealed class TabNameHover(TabNameTip tip, BigEquipType category) : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Long enough that sweeping the mouse along the row names nothing, short enough that a look finds the name.</summary>
    public const float ShowDelaySeconds = 0.5f;

    /// <summary>The language records of the categories' names are this plus the category's number.</summary>
    public const int NameIdBase = 100;

    private Routine? waiting;

    public void OnPointerEnter(PointerEventData e)
    {
        StopRoutine(waiting);
        // A layout that writes the name under the icon needs no tip.
        if (Node.Find(TypeItem.NamePath) is { ActiveInHierarchy: true }) return;
        waiting = Invoke(() => tip.Show(Node, Tools.GetLanguage(NameIdBase + (int)category)), ShowDelaySeconds);
    }

    public void OnPointerExit(PointerEventData e) => Leave();

    protected override void OnDisable() => Leave();

    private void Leave()
    {
        StopRoutine(waiting);
        waiting = null;
        tip.Hide(Node);
    }
}
