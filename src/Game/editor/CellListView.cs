using DressUp.Engine;
using QF;

/// <summary>
/// A scrolling list of cells that is shown or hidden as a whole through its canvas group, so that a hidden list
/// keeps its cells and scroll position and takes no input.
/// </summary>
public abstract class CellListView : IDressListView
{
    public ScrollView scroll;
    public CanvasGroup canvasGroup;

    protected CellListView(Node transform)
    {
        scroll = UiBind.Own<ScrollView>(transform);
        canvasGroup = UiBind.Own<CanvasGroup>(transform);
    }

    /// <summary>Where the cells go.</summary>
    public Node Content => scroll.Content ?? scroll.Node;

    /// <summary>The group that keeps one cell of the list on; null for a list whose cells are not toggles.</summary>
    public ToggleGroup? CellGroup => Content.GetComponent<ToggleGroup>();

    public void SetCanvasActive(bool active) => Helper.SetActive(canvasGroup, active);
}
