/*
 * Paints two blocks on one sheet: a grid of the catalogue's items on the initial female avatar,
 * and below it one row per initial avatar with nine skin and hair combinations. Draw works out the
 * sizes of both blocks first, because the bitmap needs its full height before anything is painted.
 * Each figure is drawn by the composer in template pixels, under a clip and a transform that are
 * undone before the next cell. The caller owns the returned bitmap and disposes it.
 */
using DressUp.ContentGen.Content;
using DressUp.ContentGen.Drawing;
using DressUp.ContentGen.Parts;
using SkiaSharp;

namespace DressUp.ContentGen;

/// <summary>
/// One picture to judge the art by: every item worn by the default avatar and labelled with its id, then both
/// initial avatars under three skin and three hair colours.
/// </summary>
public static class ContactSheet
{
    private const float ItemScale = 0.3f;
    private const float TintScale = 0.42f;
    private const int Columns = 14;
    private const int LabelHeight = 26;
    private const int Gap = 8;
    private const int Margin = 20;
    private static readonly SKColor Paper = new(0xFB, 0xF6, 0xFA);
    private static readonly SKColor CellColor = new(0xFF, 0xFF, 0xFF);

    public static SKBitmap Draw(Catalogue catalogue, AvatarTemplate template, AvatarComposer composer)
    {
        var girl = catalogue.InitialSet("initialfemale");
        var boy = catalogue.InitialSet("initialmale");
        var skin = SKColor.Parse(catalogue.Settings["initialskintone"]);
        var hair = SKColor.Parse(catalogue.Settings["initialhaircolor"]);
        var cellW = (int)(template.Size.Width * ItemScale);
        var cellH = (int)(template.Size.Height * ItemScale) + LabelHeight;
        // Rounds up: 15 items give (15 + 13) / 14 = 2 rows.
        var rows = (catalogue.Items.Count + Columns - 1) / Columns;
        var tintW = (int)(template.Size.Width * TintScale);
        var tintH = (int)(template.Size.Height * TintScale);
        // Only the item grid sets the width. The nine tinted avatars fit since 9 × 0.42 = 3.78
        // template widths is less than 14 × 0.3 = 4.2; a fourth tint would make sixteen and run
        // off the sheet.
        var width = Margin * 2 + Columns * (cellW + Gap);
        var itemsHeight = rows * (cellH + Gap);
        // Three margins: above the items, between the two blocks and below the avatars, which take
        // one row each.
        var height = Margin * 3 + itemsHeight + 2 * (tintH + Gap);
        var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Paper);
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink.Line };
        using var cellPaint = new SKPaint { IsAntialias = true, Color = CellColor };

        for (var i = 0; i < catalogue.Items.Count; i++)
        {
            var item = catalogue.Items[i];
            float x = Margin + i % Columns * (cellW + Gap), y = Margin + i / Columns * (cellH + Gap);
            canvas.DrawRoundRect(SKRect.Create(x, y, cellW, cellH), 10, 10, cellPaint);
            var parts = AvatarComposer.With(girl, catalogue, item);
            canvas.Save();
            // The clip stops above the label strip, so no part of the figure can reach into the
            // text.
            canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(x, y, cellW, cellH - LabelHeight), 10), antialias: true);
            canvas.Translate(x, y);
            canvas.Scale(ItemScale);
            composer.Draw(canvas, parts, skin, hair, faceWins: item.Category == Categories.Brow);
            canvas.Restore();
            var label = item.IsDelete ? $"{item.Id} none" : item.Id.ToString();
            canvas.DrawText(label, x + cellW / 2f, y + cellH - 7, SKTextAlign.Center, font, ink);
        }

        // Each pair holds a skin index and a hair index, but the loops pick them independently, so
        // three pairs give nine combinations. Skin 1 with hair 2 lands in column 1 × 3 + 2 = 5.
        var tints = new[] { (1, 0), (4, 6), (6, 8) };
        var top = Margin * 2 + itemsHeight;
        var avatars = new[] { girl, boy };
        for (var a = 0; a < avatars.Length; a++)
        for (var s = 0; s < tints.Length; s++)
        for (var h = 0; h < tints.Length; h++)
        {
            var index = s * tints.Length + h;
            // A palette shorter than the index falls back to its last colour; an empty one would
            // give index -1 and throw.
            var skinTint = SKColor.Parse(catalogue.SkinColors[Math.Min(tints[s].Item1, catalogue.SkinColors.Count - 1)]);
            var hairTint = SKColor.Parse(catalogue.HairColors[Math.Min(tints[h].Item2, catalogue.HairColors.Count - 1)]);
            float x = Margin + index * (tintW + Gap), y = top + a * (tintH + Gap);
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(x, y, tintW, tintH), 12), antialias: true);
            canvas.Translate(x, y);
            canvas.Scale(TintScale);
            // Turns the id list into the category-to-id map the composer takes; two ids of one
            // category in an initial set would throw here.
            composer.Draw(canvas, avatars[a].ToDictionary(id => catalogue[id].Category, id => id), skinTint, hairTint, faceWins: false);
            canvas.Restore();
        }
        return sheet;
    }
}
