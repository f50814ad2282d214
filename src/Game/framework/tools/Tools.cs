using DressUp.Engine;
using DressUp.Platform.Host;

namespace QF;

/// <summary>
/// The framework's utility singleton: timed repeats that may fire at once, the clipboard, web and store pages,
/// localised texts and a few platform answers. Addresses open only through the platform's opener; the start-up
/// code hands it in, and the host's tween clock, clipboard and bridge, with the two <c>Bind</c>s.
/// </summary>
public partial class Tools : SingleTon<Tools>
{
    private const string MissingText = "NO___Id";
    /// <summary>Language-table id of the toast of a link the system could not open.</summary>
    public const int LinkNotOpenedNotice = 44;

    /// <summary>The host's share tool, made on first use and kept.</summary>
    public HostObject? androidJavaObject;

    private SystemOpener? opener;
    private TweenManager? tweens;
    private Action<string>? setClipboard;
    private HostBridge? bridge;

    /// <summary>The host's facts (application id, bridge class name); null until <see cref="Bind"/>.</summary>
    public HostSettings? Settings { get; private set; }

    /// <summary>Hands in how addresses are opened and what the host knows about the app.</summary>
    public void Bind(SystemOpener systemOpener, HostSettings settings)
    {
        opener = systemOpener;
        Settings = settings;
    }

    /// <summary>Hands in the host's tween clock that times the repeats, its clipboard and its platform bridge.</summary>
    public void Bind(TweenManager tweenManager, Action<string> clipboard, HostBridge hostBridge)
    {
        tweens = tweenManager;
        setClipboard = clipboard;
        bridge = hostBridge;
    }

    /// <summary>The host's platform bridge.</summary>
    /// <exception cref="InvalidOperationException">No host is bound yet.</exception>
    public HostBridge Bridge => bridge ?? throw Unbound();

    /// <summary>
    /// Runs <paramref name="repeatAction"/> every <paramref name="intervalTime"/> seconds,
    /// <paramref name="repeatCount"/> times (-1 without end), then <paramref name="endAction"/>; with
    /// <paramref name="isTrigger"/> the action also runs once at once. Kill the returned tween to stop it.
    /// </summary>
    public Tween RepeatInterval(bool isTrigger, int repeatCount, float intervalTime, Action? repeatAction, Action? endAction)
    {
        if (isTrigger) repeatAction?.Invoke();
        return TimedRepeat.Start(tweens ?? throw Unbound(), repeatCount, intervalTime, repeatAction, endAction);
    }

    public static void CopyString(string str) => (Instance.setClipboard ?? throw Unbound())(str);

    private static InvalidOperationException Unbound() => new("the toolbox is not bound to the host yet");

    public void OpenURL(string url)
    {
        if (opener is null)
        {
            DressUp.Engine.Log.Error($"cannot open '{url}': no system opener is bound");
            return;
        }
        if (opener.OpenUrl(url) || !SystemOpener.IsAllowedUrl(url)) return;
        // The player can still reach the page by pasting it into a browser.
        CopyString(url);
        FennickTools.Instance.ShowNotice(GetLanguage(LinkNotOpenedNotice));
    }

    /// <summary>
    /// Opens the game's web page where a phone would open its store page: no desktop handles an app-store address.
    /// Which app the caller names does not matter. False, and nothing opened, when the settings give no web page.
    /// </summary>
    public bool OpenAppStore(string appStoreAppID)
    {
        if (Settings is null)
        {
            DressUp.Engine.Log.Error("cannot open the game's web page: the host settings are not bound");
            return false;
        }
        if (Settings.WebPage.Length == 0)
        {
            DressUp.Engine.Log.Info("the settings give no web page for the game; none is opened");
            return false;
        }
        OpenURL(Settings.WebPage);
        return true;
    }

    /// <summary>The text of language record <paramref name="id"/>, or "NO___Id" when the current table lacks it.</summary>
    public static string GetLanguage(int id) =>
        CommonData.Instance.LanguageData.TryGetValue(id, out var record) && record.text is not null ? record.text : MissingText;

    public bool CheckIphone() => false;

    /// <summary>A hook for debug output; release builds print nothing.</summary>
    public static void Log(object args)
    {
    }
}
