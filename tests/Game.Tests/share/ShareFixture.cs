using System.Numerics;
using DressUp.Engine;
using DressUp.Game.Tests.Support;
using DressUp.Platform.Host;
using QF;

namespace DressUp.Game.Tests.share;

/// <summary>
/// The game booted headless in a small window, with the desktop share tool registered on a host that records
/// what it was handed, and a plain red square on the screens' canvas to take pictures of.
/// </summary>
internal sealed class ShareFixture : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;
    public static readonly DateTime Now = new(2026, 3, 4, 13, 5, 9, DateTimeKind.Utc);
    public static readonly Color Red = new(1, 0, 0, 1);

    public ShareFixture()
    {
        Game = new TestGame(width: Width, height: Height, hostServices: new HostServices(
            _ => { }, _ => { }, _ => true, path => Shared.Add((path, File.Exists(path)))));
        Game.Headless.SetNow(Now);
        Square = Game.Host.Scene.CreateNode("Square", Game.Find("GameLanuch/CanvasRoot/Canvas"));
        Square.SizeDelta = new Vector2(400, 300);
        Square.AnchoredPosition = new Vector2(-100, 200);
        Square.AddComponent<Image>().Color = Red;
        Game.Headless.StepFrames(1);
    }

    public TestGame Game { get; }
    public HeadlessHost Headless => Game.Headless;
    public Node Square { get; }

    /// <summary>Pictures the share tool was handed, and whether each existed when it was.</summary>
    public List<(string Path, bool Existed)> Shared { get; } = new();

    public string PictureFolder => Path.Combine(Game.Host.Paths.PicturesPath, "Pelorin");

    /// <summary>The texts of the toasts on the tips canvas.</summary>
    public List<string> Toasts() =>
        Game.Find("GameLanuch/CanvasRoot/CanvasTips").GetComponentsInChildren<Text>(includeInactive: true)
            .Select(t => t.Value).Where(v => v.Length > 0).ToList();

    /// <summary>Runs the share flow on <paramref name="node"/> and the frames it needs.</summary>
    public void Share(Node node, ShareType type = ShareType.EditPanel)
    {
        FennickTools.Instance.SharePicture(node, type);
        Headless.Step(0.2f);
    }

    public void Dispose() => Game.Dispose();
}
