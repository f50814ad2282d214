using System.Globalization;
using DressUp.Engine;
using QF;

/// <summary>The shop window: one cell per bundle, those for sale first, rebuilt from the table at each opening.</summary>
public class ShopPanel : PanelBase
{
    public const string ItemScrollPath = "bg/ItemPanel";
    public const string CloseBtnPath = "bg/closeBtn";
    public const string BoxPath = "bg";
    public const string CellPrefix = "ShopItem";

    public ScrollView ItemScroll = null!;
    public Template shopItem = null!;
    public Button closeBtn = null!;
    public List<ShopItem> items = new();

    /// <summary>The name of bundle <paramref name="id"/>'s cell, so each cell has a path of its own.</summary>
    public static string CellName(int id) => CellPrefix + id.ToString(CultureInfo.InvariantCulture);

    public override void OnInit()
    {
        PanelPath = AssetPath.ShopPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        shopItem = LoaderManager.Instance.loader?.LoadPrefab(AssetPath.ShopItem)
            ?? throw new InvalidOperationException($"there is no template at '{AssetPath.ShopItem}'");
        ItemScroll = UiBind.Get<ScrollView>(panelTransform, ItemScrollPath);
        closeBtn = UiBind.Get<Button>(panelTransform, CloseBtnPath);
        FitBoxToScreen(BoxPath);
        closeBtn.OnClick.AddListener(CloseCallBack);
        InitItem();
    }

    public void InitItem()
    {
        var content = Content;
        var list = ShopData.Instance.SortShopList();
        for (var index = 0; index < list.Count; index++)
        {
            if (ShopData.Instance.GetShopData(list[index]) is not { } record) continue;
            var cell = Host.Scene.Instantiate(shopItem, content);
            cell.Name = CellName(record.ID);
            items.Add(new ShopItem(cell, record, index));
        }
    }

    /// <summary>Rebuilds every cell, so the order follows what is owned now.</summary>
    public void UpdateAllItem()
    {
        // A destroyed cell stays until the end of the frame; hidden, it neither shows nor takes a place in the grid.
        foreach (var cell in Content.Children.ToList())
        {
            cell.SetActive(false);
            cell.Destroy();
        }
        items.Clear();
        InitItem();
    }

    public void CloseCallBack() => PanelController.Instance.Close(PanelName);

    /// <summary>A bundle bought here leaves the house banner: it offers the next one, or empties the slot.</summary>
    public override void OnClosed()
    {
        base.OnClosed();
        if (AdsController.Instance.House is { IsShowing: true } house) house.Show();
    }

    private Node Content => ItemScroll.Content ?? throw new InvalidOperationException($"the shop's '{ItemScrollPath}' has no content node");
}
