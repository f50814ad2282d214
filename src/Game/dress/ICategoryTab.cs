using DressUp.Engine;

/// <summary>
/// A category tab of the open editor, kept by the catalogue for the editor's own use: the keys that move between
/// categories open tabs through it.
/// </summary>
public interface ICategoryTab
{
    /// <summary>Opens the tab's category, as a click on the tab does.</summary>
    void Open();

    /// <summary>The tab's node, for the keyboard focus.</summary>
    Node Node { get; }
}
