using DressUp.Engine;

namespace DressUp.Platform.Ads;

/// <summary>
/// Where the simulator puts its banner and overlays: the parent the game names (its advertisement canvas), or,
/// when it names none, a canvas of the simulator's own drawn after every other root.
/// </summary>
internal sealed class AdLayer(Scene scene, Func<Node?> gameParent)
{
    public const string OwnLayerName = "AdSimulatorLayer";

    /// <summary>Above any canvas a game would use, so the simulated ads always cover it.</summary>
    public const int OwnLayerSortOrder = 10_000;

    private Node? ownLayer;

    public Node Parent()
    {
        if (gameParent() is { IsDestroyed: false } parent) return parent;
        if (ownLayer is { IsDestroyed: false }) return ownLayer;
        ownLayer = scene.CreateNode(OwnLayerName);
        ownLayer.AnchorMin = System.Numerics.Vector2.Zero;
        ownLayer.AnchorMax = System.Numerics.Vector2.One;
        ownLayer.SizeDelta = System.Numerics.Vector2.Zero;
        ownLayer.AddComponent<Canvas>().SortOrder = OwnLayerSortOrder;
        ownLayer.AddComponent<CanvasScaler>();
        return ownLayer;
    }
}
