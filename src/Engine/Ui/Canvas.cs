using System.Numerics;

namespace DressUp.Engine;

/// <summary>
/// A root of drawing: maps canvas units to window pixels through its node's <see cref="CanvasScaler"/> (1:1
/// without one). A canvas with no canvas above it covers the screen whatever its parents are; such canvases
/// draw after anything outside canvases, in <see cref="SortOrder"/>, then scene order.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    private int sortOrder;

    public int SortOrder { get => sortOrder; set { sortOrder = value; MarkDirty(); } }

    public float ScaleFactor => Node.GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler
        ? scaler.ScaleFactorFor(ScreenSize)
        : 1f;

    /// <summary>The canvas's size in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 SizeInUnits => ScreenSize / ScaleFactor;

    private Vector2 ScreenSize => Node.Scene?.ScreenSize ?? ReferenceResolution;

    internal ScreenPlacement RootPlacement(Vector2 screenSize)
    {
        var s = ScaleFactor;
        return new ScreenPlacement(Node.Pivot * screenSize, new Vector2(s, s), 0f);
    }
}
