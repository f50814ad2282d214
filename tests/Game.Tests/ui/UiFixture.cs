using System.Numerics;
using DressUp.Engine;
using DressUp.Game.Tests.Support;
using QF;

namespace DressUp.Game.Tests.ui;

/// <summary>
/// A headless scene laid out like the game's: the start-up anchor, "CanvasRoot" with its five canvases, the
/// panel controller initialised on it and the bundle loader installed. Templates live in a temporary resources
/// folder that holds the game's real loading and toast templates plus whatever a test writes.
/// </summary>
public sealed class UiFixture : IDisposable
{
    private static readonly string[] ShippedTemplates = [AssetsPath.LoadingPanel, AssetsPath.ToastTip, AssetsPath.NoticeTip];

    private readonly string folder = Directory.CreateTempSubdirectory("dressup-ui-").FullName;

    public UiFixture()
    {
        GameReset.All();
        Log.AddSink(Lines);
        var resources = Path.Combine(folder, "Resources");
        foreach (var template in ShippedTemplates)
            Copy(Path.Combine(RepositoryRoot(), "content", "Resources", template + ".json"), Path.Combine(resources, template + ".json"));
        Headless = new HeadlessHost(resources: new Resources(resources));

        // Inactive, so the start-up component is only the anchor here: its own start-up does not run, and the
        // singletons get the host and the anchor as the start-up code would hand them in.
        var anchor = Scene.CreateNode("GameLanuch");
        anchor.SetActive(false);
        GameLanuch._instance = anchor.AddComponent<GameLanuch>();
        GameBoot.BindHost(Host);
        GameBoot.BindStartUp(GameLanuch._instance);

        CanvasRoot = Stretch(Scene.CreateNode(PanelController.RootName));
        foreach (var order in Enum.GetValues<PanelOrder>())
        {
            var canvas = Stretch(Scene.CreateNode(order.ToString(), CanvasRoot));
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
        }
        LoaderManager.Instance.loader = AssetBundleLoader.For(Host);
        Host.UseSprites(LoaderManager.Instance.loader);
        PanelController.Instance.Init();
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public Scene Scene => Headless.Scene;
    public Node CanvasRoot { get; }
    public RecordingLogSink Lines { get; } = new();
    public PanelController Controller => PanelController.Instance;

    public Node Canvas(PanelOrder order) => CanvasRoot.Find(order.ToString())!;

    /// <summary>A panel template: a full-screen root with a canvas group and a button "Button".</summary>
    public void WritePanelTemplate(string path) => WriteTemplate(path, $$"""
        { "name": "{{Path.GetFileName(path)}}", "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0],
          "components": [ { "type": "Image" }, { "type": "CanvasGroup" } ],
          "children": [ { "name": "Button", "size": [300, 120], "components": [ { "type": "Image" }, { "type": "Button" } ] } ] }
        """);

    public void WriteTemplate(string path, string json)
    {
        var file = Path.Combine(folder, "Resources", path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void Dispose()
    {
        Log.RemoveSink(Lines);
        GameReset.All();
        Directory.Delete(folder, recursive: true);
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "DressUp.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root (DressUp.slnx) is not above the test folder");
    }

    private static Node Stretch(Node node)
    {
        node.AnchorMin = Vector2.Zero;
        node.AnchorMax = Vector2.One;
        node.SizeDelta = Vector2.Zero;
        return node;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to);
    }
}
