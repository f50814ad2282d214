/*
 * Lays out one category as a grid of eight columns: Draw derives the cell and sheet sizes from the
 * template and the item count, then paints each cell as thumbnail box, avatar and label. The
 * thumbnails come ready-made from the caller by item id and are only read, while the avatar is
 * composed on the spot from the initial female set with the item put in. The returned bitmap
 * belongs to the caller, which must dispose it.
 */
using DressUp.ContentGen.Content;
using DressUp.ContentGen.Drawing;
using DressUp.ContentGen.Parts;
using SkiaSharp;

namespace DressUp.ContentGen;

/// <summary>
/// One picture per category to judge it by: every item's list cell as the editor shows it, above the girl's
/// initial avatar wearing the item, labelled with its id and how it is had (video lock, rewards only).
/// </summary>
public static class CategorySheet
{
    private const float AvatarScale = 0.3f;
    private const int Columns = 8;
    private const int CellGap = 10;
    private const int Margin = 20;
    private const int TitleHeight = 44;
    private const int LabelHeight = 24;
    /// <summary>
    /// The extra 12 leaves 6 pixels on each side of the thumbnail; the inset of 6 used when drawing
    /// it must change together with this.
    /// </summary>
    private const int ThumbBox = Thumbnail.Size + 12;
    private static readonly SKColor Paper = new(0xFB, 0xF6, 0xFA);
    private static readonly SKColor CellColor = new(0xFF, 0xF8, 0xEE);
    private static readonly SKColor AvatarColor = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor RimColor = new(0xC8, 0xC0, 0xCC);

    public static SKBitmap Draw(Catalogue catalogue, AvatarTemplate template, AvatarComposer composer,
        IReadOnlyDictionary<int, SKBitmap> thumbs, int category)
    {
        var items = catalogue.Items.Where(i => i.Category == category).ToList();
        var girl = catalogue.InitialSet("initialfemale");
        var skin = SKColor.Parse(catalogue.Settings["initialskintone"]);
        var hair = SKColor.Parse(catalogue.Settings["initialhaircolor"]);
        var avatarW = (int)(template.Size.Width * AvatarScale);
        var avatarH = (int)(template.Size.Height * AvatarScale);
        var cellW = Math.Max(avatarW, ThumbBox);
        // The avatar starts 4 pixels below the box, so 20 of the 24 label pixels remain under it
        // for the text.
        var cellH = ThumbBox + avatarH + LabelHeight;
        // Rounds up so that a part-filled last row gets its height: 17 items give (17 + 7) / 8 = 3
        // rows, and an empty category gives 0, leaving just the title.
        var rows = (items.Count + Columns - 1) / Columns;
        var width = Margin * 2 + Columns * (cellW + CellGap);
        var height = Margin * 2 + TitleHeight + rows * (cellH + CellGap);
        var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Paper);
        using var titleFont = new SKFont(SKTypeface.Default, 30);
        using var font = new SKFont(SKTypeface.Default, 17);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink.Line };
        using var cellPaint = new SKPaint { IsAntialias = true, Color = CellColor };
        using var avatarPaint = new SKPaint { IsAntialias = true, Color = AvatarColor };
        using var rim = new SKPaint { IsAntialias = true, Color = RimColor, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        // Delete entries are left out of both numbers in the title, though they still get a cell
        // below.
        var active = items.Count(i => !i.IsDelete && i.IsActive);
        canvas.DrawText($"{catalogue.CategoryPaths[category]}: {active} in the editor, {items.Count(i => !i.IsDelete) - active} by rewards only",
            Margin, Margin + 30, SKTextAlign.Left, titleFont, ink);

        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            float x = Margin + i % Columns * (cellW + CellGap), y = Margin + TitleHeight + i / Columns * (cellH + CellGap);
            var box = SKRect.Create(x + (cellW - ThumbBox) / 2f, y, ThumbBox, ThumbBox);
            canvas.DrawRoundRect(box, 16, 16, cellPaint);
            canvas.DrawRoundRect(box, 16, 16, rim);
            // An item without a thumbnail, such as a delete entry, keeps an empty box.
            if (thumbs.TryGetValue(item.Id, out var thumb))
            {
                using var image = SKImage.FromBitmap(thumb);
                canvas.DrawImage(image, SKRect.Create(box.Left + 6, box.Top + 6, Thumbnail.Size, Thumbnail.Size), ItemArt.Sampling);
            }
            var avatar = SKRect.Create(x + (cellW - avatarW) / 2f, y + ThumbBox + 4, avatarW, avatarH);
            canvas.DrawRoundRect(avatar, 10, 10, avatarPaint);
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(avatar, 10), antialias: true);
            // Translating before scaling keeps the offset in sheet pixels; the other way round it
            // would shrink by AvatarScale too.
            canvas.Translate(avatar.Left, avatar.Top);
            canvas.Scale(AvatarScale);
            composer.Draw(canvas, AvatarComposer.With(girl, catalogue, item), skin, hair, faceWins: category == Categories.Brow);
            canvas.Restore();
            // The first match wins: an inactive item that is also locked is labelled as rewards,
            // not video.
            var how = item.IsDelete ? " none" : !item.IsActive ? " rewards" : item.Locked ? " video" : "";
            canvas.DrawText($"{item.Id}{how}", x + cellW / 2f, y + cellH - 4, SKTextAlign.Center, font, ink);
        }
        return sheet;
    }
}
