using System.Numerics;

namespace DressUp.Engine;

/// <summary>
/// A grid of <see cref="Count"/> cells in fixed columns, row by row from the top, that keeps alive only the cells
/// whose rows are in view of the clipping area above it (the nearest <see cref="RectMask"/>) and
/// <see cref="OverscanRows"/> rows beyond. Scrolling asks the <see cref="IVirtualCellSource"/> for cells coming
/// into view and hands back those leaving it, so a list of thousands of entries costs what a screenful costs.
/// With a <see cref="ContentSizeFitter"/> on the same node the node is as tall as all the rows together, so a
/// scroll view scrolls the whole list. The sprites of a new cell start decoding on worker threads at once, and the
/// source is asked to prepare the cells of the rows next to the made ones (<see cref="IVirtualCellSource.PrepareCell"/>).
/// </summary>
public sealed class VirtualGrid : Component, ILayoutController, ILayoutGroup
{
    /// <summary>Rows built beyond each edge of the view, so a row scrolling in is ready before it shows.</summary>
    public const int DefaultOverscanRows = 1;

    private readonly Dictionary<int, Node> live = new();
    private readonly List<int> leaving = new();
    private HashSet<int> near = new();
    private HashSet<int> nearNow = new();
    private IVirtualCellSource? source;

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }
    public int Columns { get; set; } = 1;
    /// <summary>Where the columns sit across the node when they are narrower than it; only the horizontal part counts.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;
    public int OverscanRows { get; set; } = DefaultOverscanRows;

    public int Count { get; private set; }

    /// <summary>The cells alive now, by index.</summary>
    public IReadOnlyDictionary<int, Node> Cells => live;

    int ILayoutController.LayoutOrder => LayoutOrders.Group;

    public Vector2 PreferredSize
    {
        get
        {
            var cols = Math.Min(ColumnCount, Math.Max(Count, 1));
            return new Vector2(Padding.Horizontal + Span(cols, CellSize.X, Spacing.X), Padding.Vertical + Span(Rows, CellSize.Y, Spacing.Y));
        }
    }

    /// <summary>Shows <paramref name="count"/> cells made by <paramref name="cells"/>, handing back every cell alive before.</summary>
    public void Show(int count, IVirtualCellSource cells)
    {
        ReleaseAll();
        source = cells;
        Count = Math.Max(0, count);
        MarkDirty();
    }

    /// <summary>Hands every live cell back to the source; the grid shows nothing until the next <see cref="Show"/>.</summary>
    public void ReleaseAll()
    {
        foreach (var (index, cell) in live) source?.ReleaseCell(index, cell);
        near.Clear();
        live.Clear();
        Count = 0;
    }

    public void ApplyLayout()
    {
        if (source is null) return;
        var (first, last) = RowsInView();
        leaving.Clear();
        foreach (var index in live.Keys)
            if (index / ColumnCount < first || index / ColumnCount > last) leaving.Add(index);
        foreach (var index in leaving)
        {
            source.ReleaseCell(index, live[index]);
            live.Remove(index);
        }
        var cols = ColumnCount;
        var freeX = Node.Size.X - Padding.Horizontal - Span(Math.Min(cols, Math.Max(Count, 1)), CellSize.X, Spacing.X);
        var startX = Padding.Left + freeX * ChildAlignment.Horizontal();
        for (var row = first; row <= last; row++)
            for (var col = 0; col < cols; col++)
            {
                var index = row * cols + col;
                if (index >= Count) break;
                var isNew = !live.TryGetValue(index, out var cell);
                if (isNew)
                {
                    cell = source.CreateCell(index, Node);
                    live[index] = cell;
                }
                LayoutChildren.PlaceTopLeft(cell!, startX + col * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y), CellSize);
                if (isNew) PrefetchSprites(cell!);
            }
        PrepareRowsNear(first, last);
    }

    // The rows just beyond the made ones are made next, whichever way the list scrolls.
    private void PrepareRowsNear(int first, int last)
    {
        nearNow.Clear();
        if (first <= last)
        {
            AddRow(nearNow, first - 1);
            AddRow(nearNow, last + 1);
        }
        foreach (var index in nearNow)
            if (!near.Contains(index)) source!.PrepareCell(index);
        (near, nearNow) = (nearNow, near);
    }

    private void AddRow(HashSet<int> indices, int row)
    {
        if (row < 0 || row >= Rows) return;
        for (var index = row * ColumnCount; index < Math.Min(Count, (row + 1) * ColumnCount); index++) indices.Add(index);
    }

    protected internal override void OnDestroy() => ReleaseAll();

    protected internal override void OnCloned(CloneMap map)
    {
        // A copy starts empty: the cells belong to the original's source.
        source = null;
        Count = 0;
    }

    /// <summary>The set number of columns, or, with <see cref="Columns"/> at 0, as many as fit the node's width.</summary>
    private int ColumnCount => Columns > 0
        ? Columns
        : Math.Max(1, (int)MathF.Floor((Node.Size.X - Padding.Horizontal + Spacing.X) / Math.Max(1e-3f, CellSize.X + Spacing.X)));

    // A new cell is drawn this frame or, in the overscan rows, a few frames later: decoding its sprites on
    // worker threads meanwhile, already reduced to the size they will be drawn at, keeps that work out of the
    // frame that draws them. A reduction guessed too coarse is only decoded again when drawn.
    private static void PrefetchSprites(Node cell)
    {
        if (!cell.ActiveSelf) return;
        foreach (var component in cell.Components)
            if (component is Image { Sprite: { } sprite } image)
            {
                var drawn = image.Node.ScreenRect;
                var scale = TextureLevel.DrawScale(new RectF(0f, 0f, sprite.Width, sprite.Height), drawn);
                sprite.Prefetch(TextureLevel.Divisor(sprite, scale));
            }
        foreach (var child in cell.Children) PrefetchSprites(child);
    }

    private int Rows => Count == 0 ? 0 : (Count + ColumnCount - 1) / ColumnCount;

    /// <summary>The first and last row to keep alive; first above last when none is in view.</summary>
    private (int First, int Last) RowsInView()
    {
        if (Rows == 0) return (0, -1);
        var scale = Node.Placement.Scale.Y;
        if (scale <= 0f) return (0, -1);
        var rect = Node.ScreenRect;
        var view = ClipArea();
        // Canvas units from the node's top edge down to the view's top and bottom edges.
        var top = (rect.YMax - view.YMax) / scale;
        var bottom = (rect.YMax - view.Y) / scale;
        var pitch = CellSize.Y + Spacing.Y;
        if (pitch <= 0f) return (0, Rows - 1);
        var first = (int)MathF.Floor((top - Padding.Top) / pitch) - OverscanRows;
        var last = (int)MathF.Floor((bottom - Padding.Top) / pitch) + OverscanRows;
        return (Math.Max(0, first), Math.Min(Rows - 1, last));
    }

    private RectF ClipArea()
    {
        for (var n = Node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<RectMask>() is not null) return n.ScreenRect;
        var screen = Host.Screen;
        return new RectF(0f, 0f, screen.Width, screen.Height);
    }

    private static float Span(int n, float cell, float spacing) => n <= 0 ? 0f : n * cell + (n - 1) * spacing;
}
