/*
 * Draws the rounded panels, buttons, discs and captions for the UI in code with SkiaSharp. Panels,
 * and the buttons built on them, come back as a bitmap paired with the border widths for
 * stretching it; discs come back as a bare bitmap. These run their drawing through one canvas
 * helper, while captions go straight onto a canvas the caller already holds.
 */
using DressUp.ContentGen.Drawing;
using DressUp.ContentGen.Packing;
using SkiaSharp;

namespace DressUp.ContentGen.Ui;

/// <summary>The UI's palette and the stretchable pieces every screen is built from.</summary>
public static class UiKit
{
    public static readonly SKColor Pink = new(0xFF, 0x8F, 0xB5);
    public static readonly SKColor PinkDeep = new(0xE8, 0x5A, 0x8A);
    public static readonly SKColor Mint = new(0x7F, 0xD8, 0xB8);
    public static readonly SKColor Sky = new(0x8F, 0xC8, 0xFF);
    public static readonly SKColor Lilac = new(0xC8, 0xA8, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xEE);
    public static readonly SKColor Grey = new(0xC8, 0xC0, 0xCC);
    public static readonly SKColor Video = new(0xFF, 0xB3, 0x47);
    public static readonly SKColor Danger = new(0xF2, 0x6B, 0x6B);

    public const int PanelCorner = 36, ButtonCorner = 30, CellCorner = 24;

    /// <summary>
    /// Runs draw before returning, then disposes the canvas but not the bitmap, which the caller
    /// owns. Pixels that draw leaves alone stay transparent.
    /// </summary>
    public static SKBitmap Canvas(int w, int h, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }

    /// <summary>A rounded panel with a dark rim and a light inner line, to be nine-sliced at its corners.</summary>
    public static (SKBitmap, Border) Panel(int w, int h, int corner, SKColor fill, SKColor rim, float rimWidth = Ink.LineWidth)
    {
        // A stroke is centred on its path, so half the rim falls outside it; the extra 2 pixels
        // keep it off the bitmap's edge.
        var inset = rimWidth / 2 + 2;
        var bitmap = Canvas(w, h, c =>
        {
            // Same height as the body but 6 pixels lower, so only a strip shows beneath it. The
            // outline comes last and encloses both.
            using var shadow = Paths.Round(inset, inset + 6, w - 2 * inset, h - 2 * inset - 6, corner);
            Pen.Flat(c, shadow, Ink.Darker(fill, 0.18f));
            using var body = Paths.Round(inset, inset, w - 2 * inset, h - 2 * inset - 6, corner);
            Pen.Fill(c, body, fill, Ink.Darker(fill, 0.05f));
            using var shine = Paths.Round(inset + 8, inset + 6, w - 2 * inset - 16, (h - 2 * inset) * 0.35f, corner * 0.7f);
            Pen.Flat(c, shine, new SKColor(255, 255, 255, 60));
            using var outline = Paths.Round(inset, inset, w - 2 * inset, h - 2 * inset, corner);
            Pen.Stroke(c, outline, rim, rimWidth);
        });
        // The slices must leave a centre: short pills get borders of just under half their height.
        var b = Math.Min(corner + (int)rimWidth + 4, (Math.Min(w, h) - 2) / 2);
        return (bitmap, new Border(b, b, b, b));
    }

    public static (SKBitmap, Border) Button(int w, int h, SKColor fill) => Panel(w, h, ButtonCorner, fill, Ink.Line);

    public static SKBitmap Circle(int size, SKColor fill, Action<SKCanvas>? glyph = null) => Canvas(size, size, c =>
    {
        var r = size / 2f - Ink.LineWidth;
        using var disc = Paths.Oval(size / 2f, size / 2f, r, r);
        Pen.Shape(c, disc, fill);
        Pen.Gloss(c, size * 0.38f, size * 0.3f, r * 0.35f, r * 0.2f, 90);
        // Drawn last so the glyph sits above the gloss.
        glyph?.Invoke(c);
    });

    /// <summary>
    /// x is the text's centre and y its baseline, not its top.
    /// </summary>
    public static void Text(SKCanvas c, string text, float x, float y, float size, SKColor color, bool outline = true)
    {
        using var font = new SKFont(Typefaces.Bold, size);
        if (outline)
        {
            using var stroke = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.16f, StrokeJoin = SKStrokeJoin.Round };
            c.DrawText(text, x, y, SKTextAlign.Center, font, stroke);
        }
        // The fill must follow the stroke to cover its inner half: at size 50 the stroke is 8 wide
        // and about 4 stays visible.
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }
}
