using DressUp.ContentGen.Content;
using DressUp.ContentGen.Drawing;
using DressUp.ContentGen.Parts;
using SkiaSharp;

namespace DressUp.ContentGen;

/// <summary>
/// One picture to check that clothes and hands fit every body: a row per body wearing every outfit in turn (and
/// none), with the Hands items taken in turn along the row and shifted a step each row, so that every body meets
/// every Hands item. Only the figure is shown, from the crown to the shoes.
/// </summary>
public static class BodyFitSheet
{
    private const float Scale = 0.3f;
    private const int Gap = 6;
    private const int Margin = 16;
    private const int LabelWidth = 60;
    private static readonly SKRect Window = new(130, 130, 470, 790);
    private static readonly SKColor Paper = new(0xFB, 0xF6, 0xFA);
    private static readonly SKColor CellColor = new(0xE8, 0xF2, 0xFF);

    public static SKBitmap Draw(Catalogue catalogue, AvatarComposer composer)
    {
        var girl = catalogue.InitialSet("initialfemale");
        var skin = SKColor.Parse(catalogue.Settings["initialskintone"]);
        var hair = SKColor.Parse(catalogue.Settings["initialhaircolor"]);
        var bodies = catalogue.Items.Where(i => i.Category == Categories.Body).ToList();
        var outfits = catalogue.Items.Where(i => i.Category == Categories.Clothes).ToList();
        var hands = catalogue.Items.Where(i => i.Category == Categories.Hands).ToList();
        var cellW = (int)(Window.Width * Scale);
        var cellH = (int)(Window.Height * Scale);
        var width = Margin * 2 + LabelWidth + outfits.Count * (cellW + Gap);
        var height = Margin * 2 + bodies.Count * (cellH + Gap);
        // Rows are drawn side by side on their own strips, then laid on the sheet in order.
        var strips = new SKBitmap[bodies.Count];
        Parallel.For(0, bodies.Count, row =>
        {
            var strip = new SKBitmap(new SKImageInfo(width, cellH + Gap, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var canvas = new SKCanvas(strip);
            canvas.Clear(Paper);
            using var font = new SKFont(SKTypeface.Default, 20);
            using var ink = new SKPaint { IsAntialias = true, Color = Ink.Line };
            using var cellPaint = new SKPaint { Color = CellColor };
            canvas.DrawText(bodies[row].Id.ToString(System.Globalization.CultureInfo.InvariantCulture), Margin, cellH / 2f, SKTextAlign.Left, font, ink);
            for (var col = 0; col < outfits.Count; col++)
            {
                var parts = AvatarComposer.With(girl, catalogue, bodies[row]);
                foreach (var item in new[] { outfits[col], hands[(col + row) % hands.Count] })
                    if (item.IsDelete) parts.Remove(item.Category);
                    else parts[item.Category] = item.Id;
                float x = Margin + LabelWidth + col * (cellW + Gap);
                var cell = SKRect.Create(x, 0, cellW, cellH);
                canvas.DrawRect(cell, cellPaint);
                canvas.Save();
                canvas.ClipRect(cell);
                canvas.Translate(x, 0);
                canvas.Scale(Scale);
                canvas.Translate(-Window.Left, -Window.Top);
                composer.Draw(canvas, parts, skin, hair, faceWins: false);
                canvas.Restore();
            }
            strips[row] = strip;
        });
        var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(Paper);
            for (var row = 0; row < strips.Length; row++)
            {
                canvas.DrawBitmap(strips[row], 0, Margin + row * (cellH + Gap));
                strips[row].Dispose();
            }
        }
        return sheet;
    }
}
