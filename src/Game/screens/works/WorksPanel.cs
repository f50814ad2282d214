using System.Globalization;
using DressUp.Engine;
using QF;

/// <summary>The gallery window: one cell per saved work, newest first, read from the works folder at each opening.</summary>
public class WorksPanel : PanelBase
{
    public const string CloseBtnPath = "Panel/closeBtn";
    public const string ItemScrollPath = "Panel/ItemScroll";
    public const string CellPrefix = "WorksItem";

    public Template worksItem = null!;
    public Button closeBtn = null!;
    public ScrollView ItemPanel = null!;
    public List<WorksItem> items = new();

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
        ItemPanel = UiBind.Get<ScrollView>(panelTransform, ItemScrollPath);
        closeBtn.OnClick.AddListener(CloseCallBack);
        var content = ItemPanel.Content ?? throw new InvalidOperationException($"the gallery's '{ItemScrollPath}' has no content node");
        foreach (var work in WorksData.Instance.ReadWorks())
        {
            var cell = Host.Scene.Instantiate(worksItem, content);
            cell.Name = CellName(work.roleID);
            items.Add(new WorksItem(cell, work));
        }
    }

    public void CloseCallBack() => PanelController.Instance.Close(PanelName);
}
