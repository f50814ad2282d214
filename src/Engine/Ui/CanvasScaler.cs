using System.Numerics;

namespace DressUp.Engine;

/// <summary>
/// Scales a canvas with the screen: by the width ratio (match 0), the height ratio (match 1) or a blend of
/// the two in log space, so that halfway between a wide and a tall screen the scale is their geometric mean.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float match;

    public Vector2 ReferenceResolution { get; set; } = Canvas.ReferenceResolution;

    public float MatchWidthOrHeight { get => match; set { match = Math.Clamp(value, 0f, 1f); MarkDirty(); } }

    public float ScaleFactorFor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0 || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
        var logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
