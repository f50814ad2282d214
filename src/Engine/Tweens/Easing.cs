/*
 * Computes each Ease curve with a closed formula; Tween.Progress clamps the input to 0..1 before
 * calling it.
 */
namespace DressUp.Engine;

/// <summary>Easing curves from progress 0..1 to eased progress (back curves overshoot).</summary>
public static class Easing
{
    /// <summary>
    /// The cubic term uses this plus one, so the two terms of InBack differ by exactly 1 at t = 1.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    /// <summary>
    /// InOut curves join two halves at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75. An
    /// undefined Ease value falls back to linear.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
        Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
        Ease.OutBack => 1f + (BackOvershoot + 1f) * MathF.Pow(t - 1f, 3f) + BackOvershoot * MathF.Pow(t - 1f, 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        _ => t,
    };
}
