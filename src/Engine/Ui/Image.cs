/*
 * Draws a node's rect as one tinted quad, a cropped quad or up to nine quads, depending on the
 * image type and the sprite's borders. Property setters mark the component dirty, and the base
 * class calls the drawing code only while the graphic is not hidden. Each drawing path pairs a
 * source area in sprite pixels with a target area in the node's rect, and the two must be cut
 * alike or the picture distorts.
 */
using System.Numerics;

namespace DressUp.Engine;

/// <summary>Draws a sprite (or a plain tinted quad without one) in the node's rect.</summary>
public sealed class Image : Graphic
{
    private Sprite? sprite;
    private ImageType type;
    private float fillAmount = 1f;
    private FillOrigin fillOrigin;
    private bool preserveAspect;

    public Sprite? Sprite { get => sprite; set { if (sprite != value) { sprite = value; MarkDirty(); } } }
    public ImageType Type { get => type; set { type = value; MarkDirty(); } }
    public float FillAmount { get => fillAmount; set { var v = Math.Clamp(value, 0f, 1f); if (v != fillAmount) { fillAmount = v; MarkDirty(); } } }
    public FillOrigin FillOrigin { get => fillOrigin; set { fillOrigin = value; MarkDirty(); } }
    public bool PreserveAspect { get => preserveAspect; set { preserveAspect = value; MarkDirty(); } }

    /// <summary>Sizes the node to the sprite's natural size (one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        // Anchors are joined first so that SizeDelta alone gives the node's size, rather than
        // adding to a stretched span.
        Node.AnchorMax = Node.AnchorMin;
        Node.SizeDelta = new Vector2(sprite.Width, sprite.Height);
    }

    protected override void Draw(DrawContext context)
    {
        var rect = Node.Rect;
        var tint = DrawColor(context);
        if (tint.A <= 0f) return;
        if (sprite is null) { context.Quad(null, default, rect, tint); return; }
        var full = new RectF(0, 0, sprite.Width, sprite.Height);
        switch (type)
        {
            // A sliced image whose sprite has no border falls through to the default case, where
            // PreserveAspect applies; the sliced and filled paths ignore it.
            case ImageType.Sliced when !sprite.Border.IsZero:
                DrawSliced(context, rect, tint);
                break;
            case ImageType.Filled:
                DrawFilled(context, rect, full, tint);
                break;
            default:
                context.Quad(sprite, full, preserveAspect ? FitAspect(rect) : rect, tint);
                break;
        }
    }

    /// <summary>
    /// Fits the width first and falls back to the height, then centres the result: a 200x100 sprite
    /// in a 100x100 rect becomes 100x50, with 25 left free above and below.
    /// </summary>
    private RectF FitAspect(RectF rect)
    {
        var aspect = sprite!.Width / (float)Math.Max(1, sprite.Height);
        var w = rect.Width;
        var h = w / aspect;
        if (h > rect.Height) { h = rect.Height; w = h * aspect; }
        return new RectF(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }

    /// <summary>
    /// Crops target and source by the same fraction, so the visible part keeps its scale. With a
    /// fill of 0.25 from the right, a 200-wide rect shows its last 50 units.
    /// </summary>
    private void DrawFilled(DrawContext context, RectF rect, RectF full, Color tint)
    {
        if (fillAmount <= 0f) return;
        var w = rect.Width * fillAmount;
        var sw = full.Width * fillAmount;
        var local = fillOrigin == FillOrigin.Left ? rect with { Width = w } : new RectF(rect.XMax - w, rect.Y, w, rect.Height);
        var source = fillOrigin == FillOrigin.Left ? full with { Width = sw } : new RectF(full.XMax - sw, 0, sw, full.Height);
        context.Quad(sprite, source, local, tint);
    }

    private void DrawSliced(DrawContext context, RectF rect, Color tint)
    {
        var b = sprite!.Border;
        // Borders wider than the rect shrink together so the corners still meet.
        var fx = Math.Min(1f, rect.Width / Math.Max(1e-3f, b.Left + b.Right));
        var fy = Math.Min(1f, rect.Height / Math.Max(1e-3f, b.Bottom + b.Top));
        float[] xs = [rect.X, rect.X + b.Left * fx, rect.XMax - b.Right * fx, rect.XMax];
        float[] ys = [rect.Y, rect.Y + b.Bottom * fy, rect.YMax - b.Top * fy, rect.YMax];
        float[] us = [0, b.Left, sprite.Width - b.Right, sprite.Width];
        // Sprite rows run top down while the rect's y runs up.
        float[] vs = [sprite.Height, sprite.Height - b.Bottom, b.Top, 0];
        // Row 0 is the bottom of the rect and takes the bottom rows of the sprite.
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var local = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                // Shrunken borders can use up the whole rect, leaving the middle strips without
                // size.
                if (local.Width <= 0f || local.Height <= 0f) continue;
                // The vs values fall as row rises, so the source's top edge is vs[row + 1].
                var source = new RectF(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                context.Quad(sprite, source, local, tint);
            }
    }
}
