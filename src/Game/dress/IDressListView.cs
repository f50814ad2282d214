/// <summary>An item list or a palette list of the open editor.</summary>
public interface IDressListView
{
    /// <summary>Shows or hides the whole list, input included.</summary>
    void SetCanvasActive(bool active);
}
