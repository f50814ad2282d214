using System.Numerics;

namespace DressUp.Engine.SdlBackend;

/// <summary>The four corners of a destination rectangle after rotation: top-left, top-right, bottom-right, bottom-left.</summary>
internal readonly record struct QuadCorners(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    /// <summary>
    /// <paramref name="dest"/> turned <paramref name="degrees"/> about <paramref name="origin"/>. Window pixels run
    /// y down, so the plain rotation matrix turns clockwise on screen for positive angles, as draw commands mean.
    /// </summary>
    public static QuadCorners Of(RectF dest, float degrees, Vector2 origin)
    {
        var topLeft = new Vector2(dest.X, dest.Y);
        var topRight = new Vector2(dest.XMax, dest.Y);
        var bottomRight = new Vector2(dest.XMax, dest.YMax);
        var bottomLeft = new Vector2(dest.X, dest.YMax);
        if (degrees == 0f) return new QuadCorners(topLeft, topRight, bottomRight, bottomLeft);
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        Vector2 Turn(Vector2 p)
        {
            var d = p - origin;
            return origin + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        return new QuadCorners(Turn(topLeft), Turn(topRight), Turn(bottomRight), Turn(bottomLeft));
    }
}
