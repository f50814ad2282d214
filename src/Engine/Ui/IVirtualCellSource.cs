namespace DressUp.Engine;

/// <summary>Makes and takes back the cells of a <see cref="VirtualGrid"/> as they come into and leave its view.</summary>
public interface IVirtualCellSource
{
    /// <summary>A new cell for entry <paramref name="index"/>, as a child of <paramref name="parent"/>; the grid places it.</summary>
    Node CreateCell(int index, Node parent);

    /// <summary>The cell of entry <paramref name="index"/> has left the view; the source ends it (or keeps it for later).</summary>
    void ReleaseCell(int index, Node cell);
}
