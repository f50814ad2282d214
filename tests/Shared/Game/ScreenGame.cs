using DressUp.Engine;
using DressUp.Game.Tests.Support;
using DressUp.Platform.Analytics;
using DressUp.Platform.Host;
using QF;

namespace DressUp.Game.Tests.screens;

/// <summary>
/// The game booted headless on the real content on a given local date, with an ad adapter, an analytics SDK and
/// a system opener that record instead of acting, at the main menu.
/// </summary>
internal sealed class ScreenGame : IDisposable
{
    public const string Windows = "GameLanuch/CanvasRoot/CanvasWindows/";
    public const string Tips = "GameLanuch/CanvasRoot/CanvasTips/";

    /// <param name="host">The host's settings (the game's web page); the defaults when not given.</param>
    public ScreenGame(DateTime today, string? dataDir = null, HostSettings? host = null)
    {
        Game = new TestGame(new LaunchSettings { Opener = new SystemOpener(Launcher, OperatingSystemKind.Linux), Host = host ?? new HostSettings() },
            dataDir, bootFrames: 0);
        Headless.SetNow(DateTime.SpecifyKind(today, DateTimeKind.Local));
        Headless.StepFrames(2);
        // The menu opens behind the loading screen; the windows under test open over the menu.
        Headless.WaitForPanel();
        AdsController.Instance.AdsInstance = Ads;
        UserTrackSDK.Instance.Bind(Analytics, new AnalyticsSettings());
    }

    public TestGame Game { get; }
    public HeadlessHost Headless => Game.Headless;
    public RecordingAds Ads { get; } = new();
    public RecordingEventAnalytics Analytics { get; } = new();
    public RecordingLauncher Launcher { get; } = new();
    public string DataDir => Game.DataDir;

    public static DateTime Day(int year, int month, int day) => new(year, month, day, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The window of class <typeparamref name="T"/> when it is open.</summary>
    public T? Open<T>() where T : PanelBase =>
        PanelController.Instance.panels.GetValueOrDefault(typeof(T).FullName!) as T;

    /// <summary>The texts of the toasts on the tips canvas.</summary>
    public List<string> Toasts() =>
        Game.Find(Tips.TrimEnd('/')).GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Value).Where(v => v.Length > 0).ToList();

    public Node Window(string path) => Game.Find(Windows + path);

    public void Click(string windowPath) => Headless.Click(Windows + windowPath);

    /// <summary>Item ids of the player's unlock set, over every category.</summary>
    public static HashSet<int> Unlocked() => DressData.Instance.AllUnlockItem.Values.SelectMany(ids => ids).ToHashSet();

    /// <summary>The unlock set and sign-in progress as the next launch will read them from disk.</summary>
    public string SavedGlobalFile() => File.ReadAllText(Path.Combine(DataDir, "GlobleData", "GlobleData.mirl"));

    public void Dispose()
    {
        Game.Dispose();
    }
}
