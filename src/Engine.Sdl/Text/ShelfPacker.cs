namespace DressUp.Engine.SdlBackend;

/// <summary>
/// Places rectangles on horizontal shelves. Growing the area keeps every place already given, so an atlas
/// can grow by copying its texels rather than packing them again.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    private readonly List<Shelf> shelves = new();
    private int usedHeight;

    private sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;
        public int Height { get; } = height;
        public int UsedWidth { get; set; }
    }

    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;

    /// <summary>
    /// The top-left of a free <paramref name="w"/> × <paramref name="h"/> place, on the lowest shelf tall enough
    /// that wastes least height; null when nothing fits.
    /// </summary>
    public (int X, int Y)? Place(int w, int h)
    {
        if (w > Width || h > Height) return null;
        Shelf? best = null;
        foreach (var shelf in shelves)
        {
            if (shelf.Height < h || shelf.UsedWidth + w > Width) continue;
            if (best is null || shelf.Height < best.Height) best = shelf;
        }
        if (best is null)
        {
            if (usedHeight + h > Height) return null;
            best = new Shelf(usedHeight, h);
            shelves.Add(best);
            usedHeight += h;
        }
        var x = best.UsedWidth;
        best.UsedWidth += w;
        return (x, best.Y);
    }

    public void Grow(int newWidth, int newHeight)
    {
        Width = Math.Max(Width, newWidth);
        Height = Math.Max(Height, newHeight);
    }
}
