using System.Numerics;
using DressUp.Engine;

namespace DressUp.Platform.Ads;

/// <summary>
/// The native banner strip: full width at the top or bottom of the window, hidden until its ad has loaded and then
/// shown or hidden as last asked.
/// </summary>
internal sealed class SimulatedBanner
{
    public const string RootName = "NativeBanner";
    public const string AdMark = "Ad";

    /// <summary>Canvas units per density-independent point on the 1080-unit-wide reference layout.</summary>
    public const float UnitsPerPoint = 3f;

    private bool wanted = true;

    public SimulatedBanner(Scene scene, Node parent, BannerPosition position, int heightPoints)
    {
        var top = position == BannerPosition.TopCenter;
        Root = scene.CreateNode(RootName, parent);
        Root.AnchorMin = new Vector2(0f, top ? 1f : 0f);
        Root.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        Root.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        Root.SizeDelta = new Vector2(0f, heightPoints * UnitsPerPoint);
        AdWidgets.Fill(Root, AdWidgets.Strip);
        // A filled banner shows the ad's own content; the simulator has none, so only the mark every ad carries.
        AdWidgets.Label(scene, "Text", Root, AdMark, 40f, AdWidgets.Ink);
        // Behind any full-screen ad that is already up.
        Root.SetAsFirstSibling();
        Root.SetActive(false);
    }

    public Node Root { get; }
    public bool IsLoaded { get; private set; }

    public void SetWanted(bool show)
    {
        wanted = show;
        if (IsLoaded) Root.SetActive(show);
    }

    public void OnLoaded()
    {
        IsLoaded = true;
        Root.SetActive(wanted);
    }
}
