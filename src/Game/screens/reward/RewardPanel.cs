using System.Numerics;
using DressUp.Engine;
using QF;

/// <summary>
/// Shows the dress items just earned and records each as unlocked while it is shown: one item large, several as a
/// row of icons in an enlarged frame. Every reward flow ends here; callers have already marked the items new.
/// </summary>
public class RewardPanel : PanelBase
{
    public const string BgPath = "bg";
    public const string CloseBtnPath = "bg/closeBtn";
    public const string GetBtnPath = "bg/getBtn";
    public const string IconBanPath = "bg/IconBan";
    public const string SprPath = "bg/IconBan/spr";
    public const string ItemScrollPath = "bg/ItemScroll";

    /// <summary>The frame's size when it holds a row of icons.</summary>
    public static readonly Vector2 RowFrameSize = new(977f, 760f);

    public Node bg = null!;
    public Button closeBtn = null!;
    public Node IconBan = null!;
    public Template rewardItem = null!;
    public Image spr = null!;
    public ScrollView ItemScroll = null!;
    public List<int> arr = new();

    private Vector2 templateFrameSize;
    private Padding templateRowPadding;

    public override void OnInit()
    {
        PanelPath = AssetPath.RewardPanel;
        cacheType = CacheType.RealTime;
        panelOrder = PanelOrder.CanvasWindows;
        isLoading = false;
    }

    public override void Inited()
    {
        base.Inited();
        bg = UiBind.Child(panelTransform, BgPath);
        closeBtn = UiBind.Get<Button>(panelTransform, CloseBtnPath);
        IconBan = UiBind.Child(panelTransform, IconBanPath);
        rewardItem = LoaderManager.Instance.loader?.LoadPrefab(AssetPath.RewardItem)
            ?? throw new InvalidOperationException($"there is no template at '{AssetPath.RewardItem}'");
        spr = UiBind.Get<Image>(panelTransform, SprPath);
        ItemScroll = UiBind.Get<ScrollView>(panelTransform, ItemScrollPath);
        closeBtn.OnClick.AddListener(CloseCallBack);
        UiBind.Get<Button>(panelTransform, GetBtnPath).OnClick.AddListener(CloseCallBack);
        templateFrameSize = bg.SizeDelta;
        templateRowPadding = RowLayout.Padding;
    }

    /// <summary>Takes the earned item ids from the first parameter.</summary>
    public override void OnShow(List<object>? para)
    {
        if (para is [List<int> ids, ..]) arr = ids;
        else
        {
            Log.Error("the reward panel was opened without a list of item ids; it shows nothing");
            arr = new List<int>();
        }
        InitIcon();
    }

    public void InitIcon()
    {
        // The panel may be shown again while open: start from the template's state.
        ClearRow();
        bg.SizeDelta = templateFrameSize;
        if (arr.Count == 1)
        {
            IconBan.SetActive(true);
            ItemScroll.Node.SetActive(false);
            if (DressPicture.Find(arr[0]) is { } item)
            {
                DressPicture.Show(spr, item);
                Unlock(item);
            }
            return;
        }
        IconBan.SetActive(false);
        ItemScroll.Node.SetActive(true);
        if (arr.Count >= 2) bg.SizeDelta = RowFrameSize;
        InitItem();
    }

    public void InitItem()
    {
        var content = RowContent;
        var cells = new List<RewardItem>();
        foreach (var id in arr)
        {
            if (DressPicture.Find(id) is not { } item) continue;
            cells.Add(new RewardItem(Host.Scene.Instantiate(rewardItem, content), item));
            Unlock(item);
        }
        FitRow(cells);
        CentreShortRow();
    }

    public void CloseCallBack() => PanelController.Instance.Close(PanelName);

    private static void Unlock(DressUpJsonObject item) => DressData.Instance.SaveAllUnlockItem((int)item.BigEquipTypeID, item.ID);

    private Node RowContent => ItemScroll.Content ?? throw new InvalidOperationException($"'{ItemScrollPath}' has no content node");

    private HorizontalLayout RowLayout => RowContent.GetComponent<HorizontalLayout>()
        ?? throw new InvalidOperationException($"the content of '{ItemScrollPath}' has no HorizontalLayout");

    private void ClearRow()
    {
        foreach (var cell in RowContent.Children.ToList())
        {
            // Destroyed nodes leave at the end of the frame; hidden ones already drop out of the row's layout.
            cell.SetActive(false);
            cell.Destroy();
        }
        RowLayout.Padding = templateRowPadding;
    }

    /// <summary>
    /// Shrinks the cells of a row too long for the view until the whole row fits: a cell cut at the frame's edge
    /// would hide an item the player just earned.
    /// </summary>
    private void FitRow(List<RewardItem> cells)
    {
        var layout = RowLayout;
        var room = ItemScroll.Node.Rect.Width - layout.Padding.Horizontal - layout.Spacing * Math.Max(0, cells.Count - 1);
        var natural = cells.Sum(cell => cell.Width);
        if (natural <= room || room <= 0f) return;
        foreach (var cell in cells) cell.Scale(room / natural);
    }

    /// <summary>A row narrower than the view sits in its middle.</summary>
    private void CentreShortRow()
    {
        var layout = RowLayout;
        var spare = ItemScroll.Node.Rect.Width - layout.PreferredSize.X;
        if (spare <= 0f) return;
        var padding = layout.Padding;
        layout.Padding = padding with { Left = padding.Left + spare / 2f, Right = padding.Right + spare / 2f };
    }
}
