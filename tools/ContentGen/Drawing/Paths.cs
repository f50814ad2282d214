using SkiaSharp;

namespace DressUp.ContentGen.Drawing;

/// <summary>Path builders for the shapes the parts share.</summary>
public static class Paths
{
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Round(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90f)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotation + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A star with rounded tips, softer than <see cref="Star"/>, for the cute look.</summary>
    public static SKPath SoftStar(float cx, float cy, float outer, float inner, int points = 5)
    {
        using var sharp = Star(cx, cy, outer, inner, points);
        using var effect = SKPathEffect.CreateCorner(outer * 0.18f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(sharp, result);
        return result;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size;
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.1f, cx - s * 0.9f, cy - s * 0.95f, cx, cy - s * 0.35f);
        p.CubicTo(cx + s * 0.9f, cy - s * 0.95f, cx + s * 1.3f, cy + s * 0.1f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    public static SKPath Poly(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>The outline of <paramref name="path"/> with its corners rounded by <paramref name="radius"/>; <paramref name="path"/> is used up (disposed).</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        path.Dispose();
        return result;
    }

    /// <summary>A dome standing on <paramref name="baseY"/>, centred on <paramref name="cx"/>: a crown or a cap.</summary>
    public static SKPath Dome(float cx, float baseY, float halfWidth, float height)
    {
        var p = new SKPath();
        p.MoveTo(cx - halfWidth, baseY);
        p.CubicTo(cx - halfWidth, baseY - height * 1.3f, cx + halfWidth, baseY - height * 1.3f, cx + halfWidth, baseY);
        p.Close();
        return p;
    }

    /// <summary>Mirrors a path drawn on the left half of the avatar onto the right half.</summary>
    public static SKPath Mirrored(SKPath left, float axisX)
    {
        var m = SKMatrix.CreateScale(-1, 1, axisX, 0);
        var p = new SKPath(left);
        p.Transform(m);
        return p;
    }

    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>The shape grown by <paramref name="by"/> pixels all round, so clothes sit just outside the body line.</summary>
    public static SKPath Inflate(SKPath path, float by)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = by * 2, StrokeJoin = SKStrokeJoin.Round };
        using var ring = new SKPath();
        paint.GetFillPath(path, ring);
        return Union(path, ring);
    }

    public static SKPath Rect(float left, float top, float right, float bottom)
    {
        var p = new SKPath();
        p.AddRect(new SKRect(left, top, right, bottom));
        return p;
    }
}
