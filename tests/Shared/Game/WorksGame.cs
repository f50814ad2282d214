using DressUp.Engine;
using DressUp.Game.Tests.Support;
using DressUp.Platform.Analytics;
using DressUp.Platform.Host;
using QF;

namespace DressUp.Game.Tests.screens.works;

/// <summary>
/// The game booted headless with the works store bound to the catalogue, ads and analytics that record, and the
/// desktop share tool on a host that records what it was handed. Steps cover the loading screens.
/// </summary>
internal sealed class WorksGame : IDisposable
{
    public const string Windows = "GameLanuch/CanvasRoot/CanvasWindows/";
    private const string EditorSaveButton = "GameLanuch/CanvasRoot/Canvas/DressPanel/DownFunction/" + DownFunction.SaveBtnPath;

    /// <param name="dataDir">A data folder that outlives the game, for a second start on it; a fresh one by default.</param>
    public WorksGame(string? dataDir = null)
    {
        Game = new TestGame(dataDir: dataDir, width: 540, height: 960,
            hostServices: new HostServices(_ => { }, _ => { }, _ => true, Shared.Add));
        AdsController.Instance.AdsInstance = Ads;
        UserTrackSDK.Instance.Bind(Analytics, new AnalyticsSettings());
        DressData.Instance.BindWorks(WorksData.Instance);
        Headless.WaitForPanel();
    }

    public TestGame Game { get; }
    public HeadlessHost Headless => Game.Headless;
    public GameHost Host => Game.Host;
    public RecordingAds Ads { get; } = new();
    public RecordingEventAnalytics Analytics { get; } = new();
    /// <summary>The picture paths the share tool was handed.</summary>
    public List<string> Shared { get; } = new();

    public static T? Open<T>() where T : PanelBase => PanelController.Instance.panels.GetValueOrDefault(typeof(T).FullName!) as T;

    public Node Window(string path) => Game.Find(Windows + path);

    public void Click(string windowPath) => Headless.Click(Windows + windowPath);

    public void OpenEditor(AvatarType type, List<object>? para = null)
    {
        DressData.Instance.DressAvatarType = type;
        PanelController.Instance.Open<DressPanel>(para);
        Headless.WaitForPanel();
    }

    public void OpenGallery() => Game.OpenGallery();

    /// <summary>Saves works 1 to <paramref name="count"/>, named "W" and their number, and opens the gallery on them.</summary>
    public WorksPanel OpenGalleryOf(int count)
    {
        for (var id = 1; id <= count; id++) WorksData.Instance.SaveAvatarDressData(id, new AvatarDressData { roleID = id, roleName = $"W{id}" });
        PanelController.Instance.Open<WorksPanel>([]);
        Headless.StepFrames(2);
        return Open<WorksPanel>()!;
    }

    /// <summary>Turns the mouse wheel over the gallery's list, towards its end for negative notches.</summary>
    public void ScrollGallery(int notches)
    {
        var list = Window("WorksPanel/Panel/ItemScroll").ScreenRect;
        var centre = new System.Numerics.Vector2(list.X + list.Width / 2, list.Y + list.Height / 2);
        for (var notch = 0; notch < Math.Abs(notches); notch++) Headless.Wheel(centre, Math.Sign(notches));
    }

    /// <summary>Taps the editor's save button, which opens the save dialog.</summary>
    public void OpenSaveDialog()
    {
        Headless.Click(EditorSaveButton);
        Headless.StepFrames(2);
    }

    /// <summary>Taps the editor's save button, types <paramref name="name"/> into the dialog it opens and saves.</summary>
    public void SaveAs(string name)
    {
        OpenSaveDialog();
        if (name.Length > 0)
        {
            Click("SaveWindows/bg/nameBan/nameText");
            Headless.Type(name);
        }
        Click("SaveWindows/bg/saveBtn");
        Headless.WaitForPanel();
    }

    /// <summary>The names in the gallery's cells alive now, top to bottom.</summary>
    public List<string> GalleryNames() =>
        Open<WorksPanel>()!.items.OrderBy(item => item.Key).Select(item => item.Value.roleName.Text).ToList();

    public void Dispose()
    {
        Game.Dispose();
    }
}
