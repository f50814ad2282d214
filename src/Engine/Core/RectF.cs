/*
 * Derives the far edges from corner and size, so the tests and the intersection expect sizes that
 * are not negative.
 */
namespace DressUp.Engine;

/// <summary>An axis-aligned rectangle given by its minimum corner and its size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public System.Numerics.Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Strict, unlike Contains: rectangles that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(RectF o) => X < o.XMax && o.X < XMax && Y < o.YMax && o.Y < YMax;

    public RectF Intersect(RectF o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var w = MathF.Min(XMax, o.XMax) - x;
        var h = MathF.Min(YMax, o.YMax) - y;
        // Disjoint inputs give zero size: X spans 0..2 and 5..6 yield 2 - 5 = -3, clamped to 0.
        return new RectF(x, y, MathF.Max(0f, w), MathF.Max(0f, h));
    }
}
