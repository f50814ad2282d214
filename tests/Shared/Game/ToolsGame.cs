using System.Numerics;
using DressUp.Engine;
using DressUp.Game.Tests.editor;
using DressUp.Game.Tests.Support;
using DressUp.Platform.Analytics;
using DressUp.Platform.Host;
using QF;

namespace DressUp.Game.Tests.editor.tools;

/// <summary>
/// The game booted headless with ads, analytics and the share tool recording, and the editor opened for a boy as
/// a player opens it: the menu's boy button, then past the loading screen and the staggered cells.
/// </summary>
internal sealed class ToolsGame : IDisposable
{
    public const string Panel = "GameLanuch/CanvasRoot/Canvas/DressPanel";
    public const string Middle = Panel + "/MiddleFunction";
    public const string Down = Panel + "/DownFunction";
    public const string RandomBtn = Middle + "/randomBtn";
    public const string ColorBtn = Middle + "/colorBtn";
    public const string MovePanel = Middle + "/MovePanel";
    public const string BoyButton = "GameLanuch/CanvasRoot/Canvas/Main/middle/boyBtn";


    public ToolsGame(Random? random = null)
    {
        Game = new TestGame(hostServices: new HostServices(_ => { }, _ => { }, _ => true, Shared.Add));
        AdsController.Instance.AdsInstance = Ads;
        UserTrackSDK.Instance.Bind(Analytics, new AnalyticsSettings());
        DressData.Instance.BindWorks(WorksData.Instance);
        if (random is not null) DressData.Instance.RandomSource = random;
        Headless.WaitForPanel();
        Headless.Click(BoyButton);
        Headless.WaitForPanel();
    }

    public TestGame Game { get; }
    public HeadlessHost Headless => Game.Headless;
    public RecordingAds Ads { get; } = new();
    public RecordingEventAnalytics Analytics { get; } = new();
    /// <summary>The picture paths the share tool was handed.</summary>
    public List<string> Shared { get; } = new();

    public static DressData Dress => DressData.Instance;
    public MiddleFunction MiddleBar => Find(Middle).GetComponent<MiddleFunction>()!;
    public MoveItem Touch => Find(MovePanel).GetComponent<MoveItem>()!;
    public Node Avatar => Find(Panel + "/MiddleFunction/BodyPanel/BodyItem");

    public Node Find(string path) => Game.Find(path);

    public Node Part(BigEquipType category) => Avatar.Find(Dress.FilePathTableDic[(int)category].path!)!;

    public void Click(string path) => Headless.Click(path);

    public void ClickDown(string button) => Headless.Click($"{Down}/{button}");

    /// <summary>Opens a category's tab as the tab row would.</summary>
    public void OpenTab(BigEquipType category)
    {
        Find($"{Panel}/TypeScroll/Content/TypeItem{(int)category}").GetComponent<Toggle>()!.IsOn = true;
        Headless.StepFrames(1);
    }

    /// <summary>Picks an item through its cell's tap, as the item list does.</summary>
    public void Pick(int id)
    {
        Dress.DressItemDic[Dress.DressUpTableDic[id].BigEquipTypeID].Values.OfType<DressItem>().Single(cell => cell.dressid == id).ClickCallBack();
        Headless.StepFrames(1);
    }

    public List<string> Clicks() =>
        Analytics.Named(ToolClicks.ClickEvent).Select(e => (string)e.Properties[ToolClicks.ClickNameProperty]!).ToList();

    public Vector2 TouchCentre => Find(MovePanel).ScreenRect.Center;

    /// <summary>Error lines, leaving out the art's nine-slice borders, which the sprite bundles check for themselves.</summary>
    public IEnumerable<string> Errors => Game.Errors.Where(line => !line.Contains("does not fit", StringComparison.Ordinal));

    public void Dispose()
    {
        Game.Dispose();
    }
}
