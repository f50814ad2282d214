using System.Numerics;
using DressUp.Engine;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.editor;

/// <summary>
/// The game booted headless on the real content with a recording ad adapter, past the loading of its main menu,
/// and the editor reached by the panel controller as the menu reaches it. Paths name the editor's nodes as the
/// tests click them.
/// </summary>
internal sealed class EditorGame : IDisposable
{
    public const string Panel = "GameLanuch/CanvasRoot/Canvas/DressPanel";
    public const string Avatar = Panel + "/MiddleFunction/BodyPanel/BodyItem";

    /// <summary>Screen pixels left above a row scrolled to the top of its list.</summary>
    private const float RowMargin = 8f;
    /// <summary>How far inside a cell's corner a click on its rim lands, in screen pixels.</summary>
    private const float RimInset = 2f;

    /// <param name="ads">The ad adapter; the recording one when not given.</param>
    public EditorGame(LaunchSettings? settings = null, IAds? ads = null, int width = 1080, int height = 1920)
    {
        Game = new TestGame(settings, width: width, height: height);
        AdsController.Instance.AdsInstance = ads ?? Ads;
        Headless.WaitForPanel();
    }

    public TestGame Game { get; }
    public RecordingAds Ads { get; } = new();
    public HeadlessHost Headless => Game.Headless;
    public static DressData Dress => DressData.Instance;

    public static string Tab(BigEquipType category) => $"{Panel}/TypeScroll/Content/TypeItem{(int)category}";
    public static string List(BigEquipType category) => $"{Panel}/ItemPanel/DressItemScroll{(int)category}";
    public static string Cell(int id) => $"{List(Category(id))}/Content/DressItem{id}";
    public static string Swatch(BigEquipType palette, int position) => $"{Panel}/ItemPanel/ColorItemScroll{(int)palette}/Content/ColorItem{position}";

    public static BigEquipType Category(int id) => Dress.DressUpTableDic[id].BigEquipTypeID;

    public void OpenEditor(AvatarType type, List<object>? para = null)
    {
        Dress.DressAvatarType = type;
        PanelController.Instance.Open<DressPanel>(para);
        Headless.WaitForPanel();
    }

    public void CloseEditor()
    {
        PanelController.Instance.Close(nameof(DressPanel));
        Headless.StepFrames(2);
    }

    public Node Find(string path) => Game.Find(path);

    /// <summary>Error lines of the game, leaving out the art's nine-slice borders, which the sprite bundles check for themselves.</summary>
    public IEnumerable<string> EditorErrors => Game.Errors.Where(line => !line.Contains("does not fit", StringComparison.Ordinal));

    /// <summary>Scrolls the tab row to the category's tab, then clicks it.</summary>
    public void ClickTab(BigEquipType category)
    {
        var row = Find($"{Panel}/TypeScroll").GetComponent<ScrollView>()!;
        row.HorizontalNormalizedPosition = ((int)category - DressCategories.First) / (float)(DressCategories.Count - 1);
        Headless.Click(Tab(category));
    }

    /// <summary>Scrolls the item's list so the item's row is at the top, then clicks the item.</summary>
    public void ClickItem(int id) => ClickInList(Cell(id), "clickBtn");

    public void ClickVideoLock(int id) => ClickInList(Cell(id), "adBtn");

    /// <summary>Clicks the item's cell just inside its bottom-left corner, outside its video button.</summary>
    public void ClickCellRim(int id)
    {
        ScrollToRow(Cell(id));
        var cell = Find($"{Cell(id)}/clickBtn").ScreenRect;
        var video = Find($"{Cell(id)}/adBtn").ScreenRect;
        var rim = new Vector2(cell.X + RimInset, cell.Y + RimInset);
        Assert.False(video.Contains(rim), "the video button covers the whole cell");
        Headless.ClickAt(rim);
    }

    public void ClickSwatch(BigEquipType palette, int position)
    {
        Dress.ColorScrollDic[palette].SetCanvasActive(true);
        Headless.Click(Swatch(palette, position));
        Dress.ColorScrollDic[palette].SetCanvasActive(false);
    }

    public Node AvatarPart(string name) => Find($"{Avatar}/{name}");

    public void Dispose()
    {
        Game.Dispose();
    }

    private void ClickInList(string cellPath, string child)
    {
        ScrollToRow(cellPath);
        Headless.Click($"{cellPath}/{child}");
    }

    private void ScrollToRow(string cellPath)
    {
        var cell = Find(cellPath);
        Headless.StepFrames(1);
        var list = cell.Parent!.Parent!.GetComponent<ScrollView>()!;
        list.MoveBy(new Vector2(0f, list.Node.ScreenRect.YMax - cell.ScreenRect.YMax - RowMargin));
    }
}
