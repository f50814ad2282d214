using System.Numerics;

namespace DressUp.Engine;

/// <summary>
/// A node's pivot on the screen (pixels, y up) with its accumulated scale and rotation, enough to place
/// its rect and to map screen points back into it.
/// </summary>
public readonly record struct ScreenPlacement(Vector2 Pivot, Vector2 Scale, float Rotation)
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public ScreenPlacement Child(Node child)
    {
        var offset = Rotate(child.LocalPosition * Scale, Rotation);
        var s = child.LocalScale;
        return new ScreenPlacement(Pivot + offset, Scale * new Vector2(s.X, s.Y), Rotation + child.LocalRotation);
    }

    /// <summary>A local point (the node's own space) on the screen.</summary>
    public Vector2 ToScreen(Vector2 local) => Pivot + Rotate(local * Scale, Rotation);

    /// <summary>A screen point in the node's own space; degenerate scales map everything far away.</summary>
    public Vector2 ToLocal(Vector2 screen)
    {
        var unrotated = Rotate(screen - Pivot, -Rotation);
        return new Vector2(Divide(unrotated.X, Scale.X), Divide(unrotated.Y, Scale.Y));
    }

    public RectF Bounds(RectF local)
    {
        if (Rotation == 0f)
        {
            var a = ToScreen(new Vector2(local.X, local.Y));
            var b = ToScreen(new Vector2(local.XMax, local.YMax));
            return FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
        }
        var c0 = ToScreen(new Vector2(local.X, local.Y));
        var c1 = ToScreen(new Vector2(local.XMax, local.Y));
        var c2 = ToScreen(new Vector2(local.X, local.YMax));
        var c3 = ToScreen(new Vector2(local.XMax, local.YMax));
        return FromCorners(Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3)), Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3)));
    }

    private static RectF FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    private static float Divide(float v, float s) => s == 0f ? float.PositiveInfinity : v / s;

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        var (sin, cos) = MathF.SinCos(degrees * DegreesToRadians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
