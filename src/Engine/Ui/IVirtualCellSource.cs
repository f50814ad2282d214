namespace DressUp.Engine;

/// <summary>Makes and takes back the cells of a <see cref="VirtualGrid"/> as they come into and leave its view.</summary>
public interface IVirtualCellSource
{
    /// <summary>A new cell for entry <paramref name="index"/>, as a child of <paramref name="parent"/>; the grid places it.</summary>
    Node CreateCell(int index, Node parent);

    /// <summary>The cell of entry <paramref name="index"/> has left the view; the source ends it (or keeps it for later).</summary>
    void ReleaseCell(int index, Node cell);

    /// <summary>
    /// Entry <paramref name="index"/> is a row away from being made: a source can start slow work for it (reading
    /// files) off the main thread, so that making it does not stall a frame. Asked once each time the row comes near.
    /// </summary>
    void PrepareCell(int index) { }
}
