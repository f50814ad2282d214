using DressUp.ContentGen.Drawing;
using SkiaSharp;

namespace DressUp.ContentGen.Parts;

/// <summary>The item's picture in its list cell: the part fitted into a square, tinted with the default colours.</summary>
public static class Thumbnail
{
    public const int Size = 128;
    private const float Padding = 10;
    private const float ListZoom = 4f;
    private const float SmallPartZoom = 5f;
    private const float SkinDiscRadius = 58;
    // A pair's halves each lie at least this far from the middle; a mark nearer the middle is one thing, shown whole.
    private const int PairGap = 12;
    private const float BodyCropBelowHip = 40, BodyWindowMargin = 30;

    /// <summary>The list cell's picture; <paramref name="maxZoom"/> limits how far parts are blown up (by default as far as the list does).</summary>
    public static SKBitmap Draw(ItemArt art, SKColor skin, SKColor hair, float? maxZoom = null)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var category = art.Item.Category;
        if (Categories.ThumbOnSkin(category))
        {
            using var disc = Paths.Oval(Size / 2f, Size / 2f, SkinDiscRadius, SkinDiscRadius);
            Pen.Fill(canvas, disc, skin, Ink.Darker(skin, 0.08f));
        }
        var whole = Bounds(art, 0);
        var fromX = Categories.ThumbOneSide(category) && IsPair(whole, art.Frame.Width / 2f) ? art.Frame.Width / 2 : 0;
        var content = fromX == 0 ? whole : Bounds(art, fromX);
        if (content.IsEmpty) return bitmap;
        // Figures are all seen through one window from the crown to the hips, so that a small head or narrow
        // shoulders show as such rather than being blown up to the size of the others.
        if (category == Categories.Body) content = BodyWindow(art.Frame);
        var box = Size - 2 * Padding;
        var limit = maxZoom ?? (Categories.ThumbSmall(category) ? SmallPartZoom : ListZoom);
        var zoom = Math.Min(limit, Math.Min(box / content.Width, box / content.Height));
        canvas.Translate(Size / 2f, Size / 2f);
        canvas.Scale(zoom);
        canvas.Translate(-(art.Frame.Left + content.MidX), -(art.Frame.Top + content.MidY));
        SKColor? tint = Categories.IsSkin(category) ? skin : Categories.IsHair(category) ? hair : null;
        canvas.ClipRect(SKRect.Create(art.Frame.Left + fromX, art.Frame.Top, art.Frame.Width - fromX, art.Frame.Height));
        art.Redraw(canvas, tint);
        return bitmap;
    }

    private static SKRect BodyWindow(SKRectI frame)
    {
        const float top = Anatomy.HeadTop - BodyWindowMargin, bottom = Anatomy.HipY + BodyCropBelowHip;
        var half = (bottom - top) / 2;
        return new SKRect(Anatomy.CenterX - half - frame.Left, top - frame.Top, Anatomy.CenterX + half - frame.Left, bottom - frame.Top);
    }

    private static bool IsPair(SKRect content, float middle) =>
        !content.IsEmpty && content.Left < middle - PairGap && content.Right > middle + PairGap && content.Width > 2 * PairGap + 40;

    private static SKRect Bounds(ItemArt art, int fromX)
    {
        var content = Bounds(art.Main, fromX);
        if (art.Up is not null) content.Union(Bounds(art.Up, fromX));
        return content;
    }

    /// <summary>The rect of pixels that are not transparent, right of <paramref name="fromX"/>, in the bitmap's own coordinates.</summary>
    private static SKRect Bounds(SKBitmap bitmap, int fromX)
    {
        int minX = bitmap.Width, minY = bitmap.Height, maxX = -1, maxY = -1;
        var pixels = bitmap.GetPixelSpan();
        var stride = bitmap.RowBytes;
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = fromX; x < bitmap.Width; x++)
        {
            if (pixels[y * stride + x * 4 + 3] < 8) continue;
            if (x < minX) minX = x;
            if (x > maxX) maxX = x;
            if (y < minY) minY = y;
            if (y > maxY) maxY = y;
        }
        return maxX < 0 ? SKRect.Empty : new SKRect(minX, minY, maxX + 1, maxY + 1);
    }
}
