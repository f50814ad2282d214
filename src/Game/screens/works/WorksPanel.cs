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
    private int deletedWork;
    private Routine? undoTimeout;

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
        UiBind.Get<Button>(panelTransform, UndoBtnPath).OnClick.AddListener(UndoDelete);
        undoToast.SetActive(false);
        Refresh();
    }

    /// <summary>Lists the works as they are on disk now.</summary>
    public void Refresh()
    {
        works = WorksData.Instance.ReadWorks();
        grid.Show(works.Count, this);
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
        items[index] = new WorksItem(cell, work);
        return cell;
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
