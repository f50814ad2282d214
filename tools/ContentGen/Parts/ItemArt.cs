using DressUp.ContentGen.Content;
using SkiaSharp;

namespace DressUp.ContentGen.Parts;

/// <summary>The drawn sprites of one item: a single sprite, or the lower and upper layer of a two-layer part.</summary>
public sealed record ItemArt(Item Item, IPartPainter Painter, SKRectI Frame, SKBitmap Main, SKBitmap? Up)
{
    public static ItemArt Draw(Item item, IPartPainter painter, SKRectI frame)
    {
        if (!Categories.IsTwoLayer(item.Category))
            return new ItemArt(item, painter, frame, Render(painter, item.Variant, Layer.Single, frame), null);
        return new ItemArt(item, painter, frame, Render(painter, item.Variant, Layer.Down, frame), Render(painter, item.Variant, Layer.Up, frame));
    }

    private static SKBitmap Render(IPartPainter painter, int variant, Layer layer, SKRectI frame)
    {
        var bitmap = new SKBitmap(new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-frame.Left, -frame.Top);
        painter.Paint(canvas, variant, layer);
        return bitmap;
    }

    /// <summary>Draws the item at its frame, tinting the layer the game tints, as the avatar shows it.</summary>
    public void DrawOn(SKCanvas canvas, SKColor? tint)
    {
        DrawLayer(canvas, Main, tint);
        if (Up is not null) DrawLayer(canvas, Up, null);
    }

    /// <summary>
    /// Draws the item again from its paths rather than its sprites, cropped to its frame, so enlarged
    /// thumbnails and icons stay sharp.
    /// </summary>
    public void Redraw(SKCanvas canvas, SKColor? tint)
    {
        canvas.Save();
        canvas.ClipRect(SKRect.Create(Frame.Left, Frame.Top, Frame.Width, Frame.Height));
        var layers = Up is null ? new[] { Layer.Single } : [Layer.Down, Layer.Up];
        foreach (var layer in layers)
        {
            var tinted = tint is not null && layer != Layer.Up;
            using var filter = tinted ? SKColorFilter.CreateBlendMode(tint!.Value, SKBlendMode.Modulate) : null;
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
            Painter.Paint(canvas, Item.Variant, layer);
            canvas.Restore();
        }
        canvas.Restore();
    }

    private void DrawLayer(SKCanvas canvas, SKBitmap bitmap, SKColor? tint)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var filter = tint is { } t ? SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate) : null;
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.DrawImage(image, SKRect.Create(Frame.Left, Frame.Top, Frame.Width, Frame.Height), Sampling, paint);
    }

    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
}
