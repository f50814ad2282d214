using DressUp.Engine;

namespace QF;

/// <summary>
/// How a host program starts the game: it registers the game's component types with the template
/// registry, binds the process-wide stores to the host's folders, and instantiates a scene by name.
/// </summary>
public static class GameBoot
{
    public const string MainScene = "Main";
    private const string ScenesFolder = "Scenes/";

    public static void RegisterComponents(ComponentRegistry registry, LaunchSettings settings)
    {
        GameComponents.Register(registry);
        AnalyticsComponents.Register(registry);
        EditorComponents.Register(registry);
        EditorToolComponents.Register(registry);
        registry.Register<GameLanuch>(nameof(GameLanuch), (c, f) =>
        {
            c.matchMode = f.Enum("matchMode", GameLanuch.MatchMode.Horizontal);
            c.IsPad = f.Bool("IsPad", false) || settings.ForcePad;
            c.isDebug = f.Bool("isDebug", false) || settings.TestAds;
            c.isUnlock = f.Bool("isUnlock", false) || settings.UnlockAll;
            c.Launch = settings;
        });
    }

    /// <summary>
    /// Points the save store, the preferences, the tables and the toolbox at the host's folders, content and platform; the start-up
    /// component does it when it is created, before anything reads them.
    /// </summary>
    public static void Bind(GameHost host, LaunchSettings settings)
    {
        if (AtomicFile.SweepAbandoned(host.Paths.PersistentDataPath) is > 0 and var swept)
            Log.Info($"removed {swept} temporary file(s) left by writes that were cut short");
        if (PictureFile.SweepAbandoned(PictureFile.FolderIn(host.Paths.PicturesPath), host.Time.UtcNow) is > 0 and var pictures)
            Log.Info($"removed {pictures} temporary file(s) left in the pictures folder by exports that were cut short");
        var saveTypes = DressSaveTypes.NewTable();
        DressSaveTypes.RegisterAll(saveTypes);
        LocalDataManager.Instance.Bind(host.Paths.PersistentDataPath, saveTypes, () => host.Time.UtcNow);
        WorksData.Instance.BindTrash(new WorksTrash(Path.Combine(host.Paths.PersistentDataPath, WorksData.WorksFolder)));
        QuilloData.Instance.Bind(host.Prefs);
        TableManager.Instance.Bind(host.Resources.LoadText);
        CommonData.Instance.DeviceLanguage = SystemLanguages.FromCulture(System.Globalization.CultureInfo.CurrentUICulture);
        Tools.Instance.Bind(settings.Opener, settings.Host);
        BindHost(host);
    }

    /// <summary>Hands the host's clocks, data folder, tween clock, clipboard and bridge to the singletons that use them.</summary>
    public static void BindHost(GameHost host)
    {
        Tools.Instance.Bind(host.Tweens, text => host.Clipboard = text, host.Bridge);
        DraftStore.Instance.Bind(host.Paths.PersistentDataPath, () => host.Time.UtcNow);
        SignInData.Instance.Bind(() => host.Time.LocalNow);
    }

    /// <summary>
    /// Hands the start-up component to the singletons whose work must outlive any panel: the panel controller, the
    /// game's toolbox and the SDK manager run their routines on it or read its switches.
    /// </summary>
    public static void BindStartUp(GameLanuch startUp)
    {
        PanelController.Instance.Bind(startUp);
        FennickTools.Instance.Bind(startUp);
        SDKManager.Instance.Bind(startUp);
    }

    /// <summary>Instantiates the scene template <c>Scenes/&lt;name&gt;</c>; null when there is no such scene.</summary>
    public static Node? LoadScene(GameHost host, string name)
    {
        var template = host.Resources.LoadTemplate(ScenesFolder + name);
        if (template is null)
        {
            Log.Error($"scene not found: {name}");
            return null;
        }
        return host.Scene.Instantiate(template);
    }
}
