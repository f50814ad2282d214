using System.Collections;
using System.Globalization;
using DressUp.Engine;
using QF;

/// <summary>
/// The gallery window: every saved work, newest first, read from the works folder at each opening. A cell (with
/// its avatar) exists only while its row is in view or next to it, so a gallery of a thousand works opens and
/// scrolls like one of ten. After a delete it offers, for <see cref="UndoDeleteSeconds"/>, to bring the work back.
/// </summary>
public class WorksPanel : PanelBase, IVirtualCellSource
{
    public const string CloseBtnPath = "Panel/closeBtn";
    public const string BoxPath = "Panel";
    public const string ItemScrollPath = "Panel/ItemScroll";
    public const string CellPrefix = "WorksItem";
    public const string UndoToastPath = "UndoToast";
    /// <summary>What an empty gallery says, so it does not look like one that failed to load.</summary>
    public const string EmptyTextPath = "Panel/EmptyText";
    public const string UndoBtnPath = "UndoToast/undoBtn";

    /// <summary>Long enough to see the work go and reach for Undo, short enough not to linger over the gallery.</summary>
    public const float UndoDeleteSeconds = 5f;
    /// <summary>Language-table id of the toast of a restore the disk refused.</summary>
    public const int RestoreFailedToast = 253;

    public Template worksItem = null!;
    public Button closeBtn = null!;
    public ScrollView ItemPanel = null!;
    /// <summary>Every listed work, in gallery order.</summary>
    public List<AvatarDressData> works = new();
    /// <summary>The cells alive now, by their work's place in <see cref="works"/>.</summary>
    public Dictionary<int, WorksItem> items = new();
    private VirtualGrid grid = null!;
    private Node undoToast = null!;
    private Node emptyText = null!;
    private int deletedWork;
    private Routine? undoTimeout;
    private Routine? partRelease;
    /// <summary>The scale the live cells' pictures were drawn at, and the scale seen the frame before.</summary>
    private float pictureScale, lastScale;
    /// <summary>Cells made after the first page, whose pictures are drawn one a frame (see <see cref="Update"/>).</summary>
    private readonly Queue<WorksItem> unpictured = new();
    private bool firstPage;

    /// <summary>The name of work <paramref name="roleID"/>'s cell, so each cell has a path of its own.</summary>
    public static string CellName(int roleID) => CellPrefix + roleID.ToString(CultureInfo.InvariantCulture);

    public override void OnInit()
    {
        PanelPath = AssetPath.WorksPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        worksItem = LoaderManager.Instance.loader?.LoadPrefab(AssetPath.WorksItem)
            ?? throw new InvalidOperationException($"there is no template at '{AssetPath.WorksItem}'");
        closeBtn = UiBind.Get<Button>(panelTransform, CloseBtnPath);
        FitBoxToScreen(BoxPath);
        ItemPanel = UiBind.Get<ScrollView>(panelTransform, ItemScrollPath);
        closeBtn.OnClick.AddListener(CloseCallBack);
        var content = ItemPanel.Content ?? throw new InvalidOperationException($"the gallery's '{ItemScrollPath}' has no content node");
        grid = content.GetComponent<VirtualGrid>() ?? throw new InvalidOperationException($"the gallery's '{ItemScrollPath}' content has no VirtualGrid");
        undoToast = UiBind.Child(panelTransform, UndoToastPath);
        emptyText = UiBind.Child(panelTransform, EmptyTextPath);
        UiBind.Get<Button>(panelTransform, UndoBtnPath).OnClick.AddListener(UndoDelete);
        undoToast.SetActive(false);
        Refresh();
    }

    // The first page's pictures are drawn as its cells are made. A cell made later is in the row beyond the view, so
    // its picture can wait: one a frame, so that scrolling in a row costs three frames a picture each rather than one
    // frame the whole row. A picture is drawn for the window's scale; once a resize has settled (the scale held for a
    // frame), the cells are made again, so the pictures are sharp rather than stretched.
    protected override void Update()
    {
        if (grid is null) return;
        while (unpictured.TryDequeue(out var cell))
        {
            if (!items.ContainsValue(cell)) continue;
            ShowAvatar(cell);
            break;
        }
        if (unpictured.Count > 0) Host.RequestRedraw();
        var scale = WorkPicture.DrawScale(grid.Node, WorksItem.AvatarScale);
        if (scale != pictureScale && items.Count > 0)
        {
            if (scale == lastScale) ShowCells();
            else Host.RequestRedraw();
        }
        lastScale = scale;
    }

    /// <summary>Lists the works as they are on disk now.</summary>
    public void Refresh()
    {
        works = WorksData.Instance.ReadWorks();
        ShowCells();
    }

    // The cells this frame's layout makes are the page in view (and the rows beside it): their pictures are drawn at once.
    private void ShowCells()
    {
        firstPage = true;
        StartRoutine(EndFirstPage());
        emptyText.SetActive(works.Count == 0);
        grid.Show(works.Count, this);
    }

    private IEnumerator EndFirstPage()
    {
        yield return WaitEndOfFrame.Instance;
        firstPage = false;
    }

    /// <summary>Shows the toast that can bring work <paramref name="number"/> back, for <see cref="UndoDeleteSeconds"/>.</summary>
    public void OfferUndoDelete(int number)
    {
        deletedWork = number;
        undoToast.SetActive(true);
        // The toast's own picture runs the timer, so the timer ends with the gallery.
        var timer = UiBind.Own<Image>(undoToast);
        timer.StopRoutine(undoTimeout);
        undoTimeout = timer.Invoke(() => undoToast.SetActive(false), UndoDeleteSeconds);
    }

    /// <summary>Brings the last deleted work back from the trash, under its own number.</summary>
    public void UndoDelete()
    {
        undoToast.SetActive(false);
        if (!WorksData.Instance.RestoreWork(deletedWork))
        {
            FennickTools.Instance.ShowToastTip(ToastType.LangID, RestoreFailedToast);
            return;
        }
        Refresh();
    }

    public Node CreateCell(int index, Node parent)
    {
        var work = works[index];
        var cell = Host.Scene.Instantiate(worksItem, parent);
        cell.Name = CellName(work.roleID);
        var item = new WorksItem(cell, work);
        items[index] = item;
        if (firstPage) ShowAvatar(item);
        else unpictured.Enqueue(item);
        return cell;
    }

    private void ShowAvatar(WorksItem item)
    {
        item.ShowAvatar(Host);
        pictureScale = WorkPicture.DrawScale(grid.Node, WorksItem.AvatarScale);
        ReleasePartTexturesAfterDraw();
    }

    // A new cell's avatar parts were drawn into its picture; once a frame has been drawn with the pictures alone, the
    // parts' textures are not drawn by anything and can go. Sprites drawn again later are uploaded again.
    private void ReleasePartTexturesAfterDraw()
    {
        if (partRelease is not null) return;
        partRelease = StartRoutine(ReleaseAfterDraw());
    }

    private IEnumerator ReleaseAfterDraw()
    {
        yield return WaitEndOfFrame.Instance;
        partRelease = null;
        Host.ReleaseUnusedTextures();
    }

    // Opening an item bundle can stall the frame that makes the cell, so its bundles open on a worker while its row
    // is still one away.
    public void PrepareCell(int index) =>
        LoaderManager.Instance.loader?.PrefetchABAssets(BodyItem.PartSpriteNames(works[index].BodyDataDic));

    // A name being typed in a leaving cell is stored as its field loses the focus when the cell goes.
    public void ReleaseCell(int index, Node cell)
    {
        items.Remove(index);
        cell.Destroy();
    }

    public void CloseCallBack() => PanelController.Instance.Close(PanelName);
}
