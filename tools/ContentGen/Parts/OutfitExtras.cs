/*
 * Adds the details that set certain tops apart, using the same cut underneath. Under draws what
 * belongs beneath the cut and Over what belongs on top of it, so the cut has to be painted between
 * the two calls, in the colour CutColor returns. A raincoat needs both halves, and a vest depends
 * on CutColor and Over agreeing about which colour is the shirt. Tops without a case get no
 * extras. The private helpers draw parts that are mirrored about CenterX or repeated, and
 * positions hang from the fixed neck and waist heights or from the hem passed in.
 */
using DressUp.ContentGen.Drawing;
using DressUp.ContentGen.Ui;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;
using Top = DressUp.ContentGen.Parts.ClothesPainter.Top;

namespace DressUp.ContentGen.Parts;

/// <summary>
/// What makes the later tops their own over the shared cut of the clothes painter: layers under the top
/// (a long coat's skirt) and over it (collars, sashes, stripes, numbers, an apron).
/// </summary>
public static class OutfitExtras
{
    /// <summary>
    /// Heights in avatar coordinates with y growing downwards. Moving NeckY shifts collars, ties
    /// and buttons together, while Waist carries the kimono's sash and the straps and bow at the
    /// waist.
    /// </summary>
    private const float NeckY = 440, Waist = 548, CoatHem = 688;
    private static readonly SKColor Shirt = Ink.White;

    /// <summary>The colour the top's cut is drawn in: a vest is a shirt under a vest.</summary>
    public static SKColor CutColor(Top top, SKColor color, SKColor accent) => top == Top.Vest ? accent : color;

    /// <summary>
    /// Only the raincoat has something beneath it; accent is accepted but not used here.
    /// </summary>
    public static void Under(SKCanvas c, Top top, SKColor color, SKColor accent)
    {
        if (top != Top.Raincoat) return;
        using var coat = Flare(HipY - 40, CoatHem, HipDx + 8, HipDx + 34);
        Pen.Shape(c, coat, color);
        // The front seam starts 10 below the skirt's top edge and ends 6 above its hem, so it does
        // not cross the outline.
        Pen.Line(c, CenterX, HipY - 30, CenterX, CoatHem - 6, 3.5f);
    }

    /// <summary>
    /// The hem is the lower edge that zips, ribs, quilting and panels are measured from; the apron
    /// and tutu end at fixed heights instead.
    /// </summary>
    public static void Over(SKCanvas c, Top top, SKColor color, SKColor accent, float hem)
    {
        switch (top)
        {
            case Top.Kimono: Kimono(c, color, accent); break;
            case Top.Blazer:
                Lapels(c, Ink.Darker(color, 0.2f));
                // Drawn after the lapels so that the bow lies over their inner edges.
                HairAccents.Bow(c, CenterX, NeckY + 14, 0.7f, accent);
                Buttons(c, CenterX, NeckY + 80, 2, 30);
                using (var pocket = Paths.Round(CenterX + 18, NeckY + 60, 30, 8, 3)) Pen.Shape(c, pocket, Ink.Darker(color, 0.15f), 2.5f);
                break;
            case Top.Suit:
                // Shirt front, tie, lapels: each covers part of the one before, so the lapels must
                // come last to hide the slanted sides of the white triangle. The buttons start at
                // NeckY + 100, below its tip at NeckY + 84.
                using (var front = Paths.Poly(new(CenterX - 22, NeckY - 6), new(CenterX + 22, NeckY - 6), new(CenterX, NeckY + 84)))
                    Pen.Shape(c, front, Shirt, Ink.FineLineWidth);
                using (var tie = Paths.Poly(new(CenterX - 6, NeckY + 6), new(CenterX + 6, NeckY + 6), new(CenterX + 9, NeckY + 64), new(CenterX, NeckY + 76), new(CenterX - 9, NeckY + 64)))
                    Pen.Shape(c, tie, accent, 2.5f);
                Lapels(c, Ink.Darker(color, 0.25f));
                Buttons(c, CenterX, NeckY + 100, 2, 24);
                using (var square = Paths.Poly(new(CenterX + 30, NeckY + 50), new(CenterX + 50, NeckY + 50), new(CenterX + 40, NeckY + 40))) Pen.Shape(c, square, Shirt, 2.5f);
                break;
            case Top.Track:
                // Two stripes per arm, 5 to either side of the sleeve's middle line; side mirrors
                // them to the other arm.
                foreach (var side in new[] { -1, 1 })
                foreach (var offset in new[] { -5f, 5f })
                    Pen.Line(c, CenterX + side * (ShoulderDx + 8 + offset), ShoulderY - 2, CenterX + side * (WristDx + 6 + offset), WristY - 18, 4, accent);
                Pen.Line(c, CenterX, NeckY + 6, CenterX, hem - 4, 3.5f);
                using (var collar = Paths.Round(CenterX - 30, NeckY - 12, 60, 18, 8)) Pen.Shape(c, collar, Ink.Darker(color, 0.12f), Ink.FineLineWidth);
                break;
            case Top.Jersey:
                using (var font = new SKFont(Typefaces.Bold, 58))
                using (var outline = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeJoin = SKStrokeJoin.Round })
                using (var fill = new SKPaint { IsAntialias = true, Color = accent })
                {
                    // The outline goes first because half of its width of 7 falls inside the
                    // digit. The fill then covers that half and leaves an edge of 3.5 around a
                    // digit of full weight.
                    c.DrawText("7", CenterX, NeckY + 104, SKTextAlign.Center, font, outline);
                    c.DrawText("7", CenterX, NeckY + 104, SKTextAlign.Center, font, fill);
                }
                using (var trim = new SKPath())
                {
                    // From 10 degrees through 170 the arc passes the bottom of the oval, which
                    // gives the curve of a neckline.
                    trim.AddArc(new SKRect(CenterX - 32, NeckY - 20, CenterX + 32, NeckY + 18), 10, 160);
                    Pen.Stroke(c, trim, accent, 6);
                }
                break;
            case Top.Cardigan:
                // The height is chosen so the panel ends 6 above the hem: with a hem of 600 it
                // starts at 436, is 158 high and ends at 594.
                using (var inner = Paths.Round(CenterX - 18, NeckY - 4, 36, hem - NeckY - 2, 6)) Pen.Shape(c, inner, accent, Ink.FineLineWidth);
                foreach (var side in new[] { -1, 1 }) Buttons(c, CenterX + side * 26, NeckY + 30, 4, 36);
                Pen.Line(c, CenterX - 64, hem - 10, CenterX + 64, hem - 10, 4, Ink.Darker(color, 0.25f));
                break;
            case Top.Turtleneck:
                using (var neck = Paths.Round(CenterX - 30, NeckY - 20, 60, 28, 12))
                {
                    Pen.Shape(c, neck, Ink.Darker(color, 0.06f));
                    for (var x = -18; x <= 18; x += 12) Pen.Line(c, CenterX + x, NeckY - 14, CenterX + x, NeckY + 2, 2.5f, Ink.Darker(color, 0.25f));
                }
                // Nine ribs, from -56 to 56 in steps of 14, repeat the knit of the neck along the
                // hem.
                for (var x = -56; x <= 56; x += 14) Pen.Line(c, CenterX + x, hem - 18, CenterX + x, hem - 4, 2.5f, Ink.Darker(color, 0.25f));
                break;
            case Top.Pinafore:
                Collar(c, accent);
                foreach (var side in new[] { -1, 1 })
                {
                    // A wide dark line under a narrower coloured one gives each strap an edge of
                    // 2.5.
                    Pen.Line(c, CenterX + side * 36, Waist - 8, CenterX + side * 44, NeckY + 6, 12, Ink.Line);
                    Pen.Line(c, CenterX + side * 36, Waist - 8, CenterX + side * 44, NeckY + 6, 7, Ink.Darker(color, 0.15f));
                    Pen.Dot(c, CenterX + side * 40, NeckY + 30, 5, Ink.Gold);
                }
                break;
            case Top.Puffer:
                // The torso is widened by 8 so that the quilting reaches the edge of a padded
                // jacket. The seams are drawn longer than needed and cut to that shape.
                using (var torso = BodyPainter.StandardTorso())
                using (var wide = Paths.Inflate(torso, 8))
                    Pen.Within(c, wide, () =>
                    {
                        for (var y = NeckY + 24; y < hem; y += 28) Pen.Line(c, 150, y, 450, y, 3.5f, Ink.Darker(color, 0.22f));
                    });
                foreach (var side in new[] { -1, 1 })
                for (var i = 1; i <= 3; i++)
                    Pen.Line(c, CenterX + side * (ShoulderDx + 2 + i * 10), ShoulderY + i * 34, CenterX + side * (ShoulderDx + 30 + i * 8), ShoulderY + i * 34 + 4, 3.5f, Ink.Darker(color, 0.22f));
                using (var collar = Paths.Round(CenterX - 38, NeckY - 22, 76, 30, 14)) Pen.Shape(c, collar, Ink.Darker(color, 0.08f));
                Pen.Line(c, CenterX, NeckY + 8, CenterX, hem - 4, 3.5f);
                break;
            case Top.Apron:
                Collar(c, accent);
                // The height works out as 690 - 440 - 64 = 186, so the apron runs from 490 to 676
                // whatever the hem is.
                using (var apron = Paths.Round(CenterX - 52, NeckY + 50, 104, 690 - NeckY - 64, 18))
                {
                    Pen.Shape(c, apron, accent);
                    Pen.Within(c, apron, () =>
                    {
                        // The dots are centred on the bottom edge at 676, and the clip keeps their
                        // upper halves as a row of scallops. They paint over the inside of the
                        // outline, which is why it is drawn again afterwards.
                        for (var x = CenterX - 52; x < CenterX + 56; x += 16) Pen.Dot(c, x, 690 - 14, 9, Ink.Darker(accent, 0.06f));
                    });
                    Pen.Outline(c, apron, Ink.FineLineWidth);
                }
                HairAccents.Bow(c, CenterX, Waist - 6, 0.8f, accent);
                break;
            case Top.Raincoat:
                using (var hood = new SKPath())
                {
                    // From 190 degrees a sweep of 160 follows the top of the oval, so the hood
                    // stands up behind the neck. The two strokes, 16 and 10 wide, leave an edge of
                    // 3.
                    hood.AddArc(new SKRect(CenterX - 60, NeckY - 14, CenterX + 60, NeckY + 40), 190, 160);
                    Pen.Stroke(c, hood, Ink.Line, 16);
                    Pen.Stroke(c, hood, Ink.Darker(color, 0.1f), 10);
                }
                foreach (var side in new[] { -1, 1 }) Buttons(c, CenterX + side * 16, NeckY + 40, 4, 44);
                // The belt comes after the two button rows so that it covers any button at its
                // height.
                using (var belt = Paths.Rect(CenterX - ShoulderDx - 4, HipY - 50, CenterX + ShoulderDx + 4, HipY - 36)) Pen.Shape(c, belt, Ink.Darker(color, 0.15f), 3);
                break;
            case Top.Vest:
                Vest(c, color, hem);
                break;
            case Top.Tutu:
                using (var tutu = Flare(HipY - 34, 652, HipDx + 6, 150, layered: true))
                {
                    Pen.Shape(c, tutu, accent);
                    Pen.Within(c, tutu, () =>
                    {
                        // Three tiers at 608, 624 and 640, drawn wider than the skirt and clipped
                        // to it; the outline is then restored over their ends.
                        for (var i = 0; i < 3; i++) Pen.Line(c, 120, 608 + i * 16, 480, 608 + i * 16, 3, Ink.Darker(accent, 0.12f));
                    });
                    Pen.Outline(c, tutu);
                }
                HairAccents.Bow(c, CenterX, NeckY + 10, 0.7f, Ink.Darker(color, 0.2f));
                break;
        }
    }

    private static void Kimono(SKCanvas c, SKColor color, SKColor accent)
    {
        // Wide sleeves hang from the forearms; the robe wraps left over right with a white under-collar.
        foreach (var side in new[] { -1, 1 })
        {
            using var sleeve = Paths.Round(CenterX + side * (WristDx + 8) - 34, 488, 68, 118, 20);
            Pen.Shape(c, sleeve, color);
            // The pattern gets the sleeve's own span, 488 to 488 + 118 = 606.
            Pen.Within(c, sleeve, () => ClothesPainter.PatternFill(c, ClothesPainter.Pattern.Dots, color, 488, 606));
            Pen.Outline(c, sleeve);
        }
        using var wrap = new SKPath();
        wrap.MoveTo(CenterX - 26, NeckY - 8);
        wrap.LineTo(CenterX + 30, Waist - 30);
        Pen.Stroke(c, wrap, Ink.Line, 16);
        Pen.Stroke(c, wrap, Shirt, 9);
        Pen.Line(c, CenterX + 24, NeckY - 6, CenterX + 6, NeckY + 26, 4);
        // The sash runs from 504 to 550 and is drawn after the wrap, hiding its loose end at 518.
        using var obi = Paths.Rect(CenterX - ShoulderDx - 2, Waist - 44, CenterX + ShoulderDx + 2, Waist + 2);
        Pen.Shape(c, obi, accent, Ink.FineLineWidth);
        Pen.Line(c, CenterX - ShoulderDx, Waist - 22, CenterX + ShoulderDx, Waist - 22, 3, Ink.Darker(accent, 0.3f));
        using var knot = Paths.Round(CenterX - 14, Waist - 38, 28, 32, 8);
        Pen.Shape(c, knot, Ink.Darker(accent, 0.12f), Ink.FineLineWidth);
    }

    /// <summary>
    /// The shirt itself is not drawn here: it shows through the neck opening, having been painted
    /// in the accent colour by the cut.
    /// </summary>
    private static void Vest(SKCanvas c, SKColor color, float hem)
    {
        using var torso = BodyPainter.StandardTorso();
        using var wide = Paths.Inflate(torso, 9);
        using var cut = Paths.Rect(0, NeckY + 6, Anatomy.Width, hem + 2);
        // Keeps the widened torso only between the neck and just past the hem. The V starts 6
        // above that upper edge, so subtracting it opens the neckline instead of leaving a strip
        // across it.
        using var body = Paths.Intersect(wide, cut);
        using var v = Paths.Poly(new(CenterX - 34, NeckY), new(CenterX + 34, NeckY), new(CenterX, NeckY + 90));
        using var vest = Paths.Minus(body, v);
        Pen.Shape(c, vest, color);
        Pen.Within(c, vest, () => ClothesPainter.PatternFill(c, ClothesPainter.Pattern.Plaid, color, NeckY, hem));
        Pen.Outline(c, vest);
        // The V ends at NeckY + 90, so the buttons begin just below it.
        Buttons(c, CenterX, NeckY + 104, 2, 26);
        using (var tie = Paths.Poly(new(CenterX - 6, NeckY + 8), new(CenterX + 6, NeckY + 8), new(CenterX, NeckY + 76)))
            Pen.Shape(c, tie, new SKColor(0x3A, 0x5A, 0xA8), 2.5f);
    }

    private static void Lapels(SKCanvas c, SKColor color)
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var lapel = Paths.Poly(new(CenterX + side * 6, NeckY + 80), new(CenterX + side * 30, NeckY - 10), new(CenterX + side * 44, NeckY + 4),
                new(CenterX + side * 30, NeckY + 22), new(CenterX + side * 34, NeckY + 36));
            Pen.Shape(c, lapel, color, Ink.FineLineWidth);
        }
    }

    private static void Collar(SKCanvas c, SKColor color)
    {
        // Each half reaches 4 past the centre, so the two overlap there, with the right one on
        // top.
        foreach (var side in new[] { -1, 1 })
        {
            using var half = Paths.Oval(CenterX + side * 20, NeckY + 6, 24, 14);
            Pen.Shape(c, half, color, Ink.FineLineWidth);
        }
    }

    private static void Buttons(SKCanvas c, float x, float top, int count, float step)
    {
        for (var i = 0; i < count; i++)
        {
            using var b = Paths.Oval(x, top + i * step, 5, 5);
            Pen.Shape(c, b, Ink.Gold, 2);
        }
    }

    /// <summary>
    /// Builds a skirt symmetric about CenterX, from half-width topDx at the top to hemDx at the
    /// hem. The caller owns the path and must dispose it.
    /// </summary>
    private static SKPath Flare(float top, float hem, float topDx, float hemDx, bool layered = false)
    {
        var p = new SKPath();
        p.MoveTo(CenterX - topDx, top);
        p.LineTo(CenterX + topDx, top);
        p.LineTo(CenterX + hemDx, hem - (layered ? 14 : 0));
        if (layered)
            for (var i = 0; i < 8; i++)
            {
                // Eight scallops run from right to left, each a quarter of hemDx wide, ending
                // exactly at the left edge. With hemDx 150 and hem 652 each is 37.5 wide, starts
                // and ends at 638 and dips to 650, halfway to its control point at 662.
                var x0 = CenterX + hemDx - i * hemDx / 4;
                p.QuadTo(x0 - hemDx / 8, hem + 10, x0 - hemDx / 4, hem - 14);
            }
        else p.LineTo(CenterX - hemDx, hem);
        p.Close();
        return p;
    }
}
