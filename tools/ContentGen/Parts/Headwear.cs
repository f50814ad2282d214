/*
 * Draws the hat kinds that HatPainter passes on, each in one main colour from which most trims are
 * derived as darker or lighter shades. Draw is the only entry point and switches on the kind; Band
 * supplies the hoop that several kinds share, and Trapezoid the tapered pieces. Shapes are stacked
 * in call order, which is why a case may draw its brim either before or after its crown. Nothing
 * is remembered between calls.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>The later hats, ears and headbands; like the first ones they sit on the crown over the bangs.</summary>
public static class Headwear
{
    public enum Kind { Bucket, Headphones, Hairband, Visor, Bear, Fox, Helmet, Nurse, Santa, Pumpkin, Cowboy, Fedora, Horns, Ribbon, Sailor, Mortarboard, Bloom }

    /// <summary>
    /// Must equal the BrimY in HatPainter, so that hats from both classes rest at the same height.
    /// </summary>
    private const float BrimY = 196;
    private static readonly SKColor Pink = new(0xFF, 0x9F, 0xC0), Red = new(0xE8, 0x4A, 0x4A), Black = new(0x2B, 0x2B, 0x33);

    /// <summary>
    /// The colour is the main one for the kind, but not always for its largest piece: Horns and the
    /// default case use a fixed colour for the band and keep this one for what sits on it.
    /// </summary>
    public static void Draw(SKCanvas c, Kind kind, SKColor color)
    {
        switch (kind)
        {
            case Kind.Bucket:
                using (var crown = Paths.Dome(CenterX, BrimY - 4, 120, 70)) Pen.Shape(c, crown, color);
                // The brim widens from 128 to 178 either side of centre and is drawn second, so it
                // hides the crown's lower edge.
                using (var brim = Trapezoid(BrimY - 16, BrimY + 20, 128, 178)) Pen.Shape(c, brim, Ink.Darker(color, 0.08f));
                Pen.Line(c, CenterX - 110, BrimY - 30, CenterX + 110, BrimY - 30, 3, Ink.Darker(color, 0.3f));
                break;
            case Kind.Headphones:
                using (var band = new SKPath())
                {
                    // The arc spans 195 to 345 degrees and ends near BrimY + 36, about 155 either
                    // side of centre. The cups cover that spot, so they must follow the band to
                    // hide its round or cut ends.
                    band.AddArc(new SKRect(CenterX - 160, BrimY - 60, CenterX + 160, BrimY + 200), 195, 150);
                    Pen.Stroke(c, band, Ink.Line, 22);
                    Pen.Stroke(c, band, color, 14);
                }
                foreach (var side in new[] { -1, 1 })
                    using (var cup = Paths.Round(CenterX + side * 150 - 26, BrimY + 8, 52, 66, 22)) Pen.Shape(c, cup, Ink.Darker(color, 0.2f));
                break;
            case Kind.Hairband: Band(c, color, 14); break;
            case Kind.Visor:
                Band(c, color, 12);
                using (var bill = new SKPath())
                {
                    bill.MoveTo(CenterX - 120, BrimY + 6);
                    // The two curves bow apart from shared end points. A quadratic curve goes
                    // halfway to its control point, so the bill runs from BrimY - 17 to BrimY + 23
                    // at the centre.
                    bill.QuadTo(CenterX, BrimY - 40, CenterX + 120, BrimY + 6);
                    bill.QuadTo(CenterX, BrimY + 40, CenterX - 120, BrimY + 6);
                    bill.Close();
                    Pen.Shape(c, bill, Ink.Darker(color, 0.12f));
                }
                break;
            case Kind.Bear or Kind.Fox:
                // Here the band goes first and the ears stand in front of it, the reverse of the
                // bunny and cat ears in HatPainter.
                Band(c, Ink.Darker(color, 0.1f), 12);
                foreach (var side in new[] { -1, 1 })
                {
                    var x = CenterX + side * 100;
                    if (kind == Kind.Bear)
                    {
                        using var ear = Paths.Oval(x, BrimY - 40, 40, 38);
                        Pen.Shape(c, ear, color);
                        using var inner = Paths.Oval(x, BrimY - 38, 20, 19);
                        Pen.Flat(c, inner, Ink.Lighter(color, 0.4f));
                    }
                    else
                    {
                        // Offsets multiplied by side mirror the ear: its tip leans 10 outwards and
                        // its outer foot is 14 lower than the inner one.
                        using var soft = Paths.Rounded(Paths.Poly(new(x - side * 50, BrimY - 10), new(x + side * 10, BrimY - 120), new(x + side * 44, BrimY + 4)), 10);
                        Pen.Shape(c, soft, color);
                        using var tip = Paths.Poly(new(x - side * 6, BrimY - 86), new(x + side * 10, BrimY - 120), new(x + side * 24, BrimY - 80));
                        Pen.Flat(c, tip, Ink.White);
                    }
                }
                break;
            case Kind.Helmet:
                using (var shell = Paths.Dome(CenterX, BrimY + 24, 168, 112)) Pen.Shape(c, shell, color);
                for (var i = -1; i <= 1; i++)
                    using (var vent = Paths.Round(CenterX + i * 50 - 12, BrimY - 104, 24, 54, 12)) Pen.Flat(c, vent, Ink.Darker(color, 0.3f));
                Pen.Line(c, CenterX - 160, BrimY + 16, CenterX + 160, BrimY + 16, 8, Ink.Darker(color, 0.2f));
                break;
            case Kind.Nurse:
                using (var cap = Trapezoid(BrimY - 70, BrimY + 4, 70, 110)) Pen.Shape(c, cap, color);
                // The two bars, 14 by 38 and 38 by 14, share the centre BrimY - 37. They are
                // filled without a contour, so no line shows where they cross; move them together.
                using (var crossV = Paths.Rect(CenterX - 7, BrimY - 56, CenterX + 7, BrimY - 18)) Pen.Flat(c, crossV, Red);
                using (var crossH = Paths.Rect(CenterX - 19, BrimY - 44, CenterX + 19, BrimY - 30)) Pen.Flat(c, crossH, Red);
                break;
            case Kind.Santa:
                using (var cap = new SKPath())
                {
                    cap.MoveTo(CenterX - 150, BrimY);
                    // The cap flops over to a tip at 170 right of centre. The trim then hides its
                    // base, and the pompom, centred within a few units of the tip, hides the
                    // point.
                    cap.CubicTo(CenterX - 120, BrimY - 150, CenterX + 60, BrimY - 190, CenterX + 170, BrimY - 60);
                    cap.CubicTo(CenterX + 80, BrimY - 110, CenterX + 120, BrimY - 30, CenterX + 150, BrimY);
                    cap.Close();
                    Pen.Shape(c, cap, color);
                }
                using (var trim = Paths.Round(CenterX - 164, BrimY - 20, 328, 42, 21)) Pen.Shape(c, trim, Ink.White);
                using (var pom = Paths.Oval(CenterX + 172, BrimY - 56, 24, 24)) Pen.Shape(c, pom, Ink.White);
                break;
            case Kind.Pumpkin:
                // The middle lobe is listed last so that it overlaps the two outer ones.
                foreach (var dx in new[] { -70f, 70f, 0f })
                    using (var lobe = Paths.Oval(CenterX + dx, BrimY - 40, 80, 70)) Pen.Shape(c, lobe, color);
                // The stem ends at BrimY - 104, 6 below the lobes' top, so it is drawn over the
                // middle lobe without a gap.
                using (var stem = Paths.Round(CenterX - 10, BrimY - 140, 20, 36, 6)) Pen.Shape(c, stem, new SKColor(0x5A, 0x8A, 0x3C), Ink.FineLineWidth);
                break;
            case Kind.Cowboy:
                using (var brim = new SKPath())
                {
                    brim.MoveTo(CenterX - 186, BrimY - 30);
                    // The upper and lower curves share their ends, so the brim tapers to raised
                    // points and is 20 thick in the middle, from BrimY - 10 to BrimY + 10.
                    brim.QuadTo(CenterX, BrimY + 50, CenterX + 186, BrimY - 30);
                    brim.QuadTo(CenterX, BrimY + 10, CenterX - 186, BrimY - 30);
                    brim.Close();
                    Pen.Shape(c, brim, color);
                }
                using (var crown = new SKPath())
                {
                    crown.MoveTo(CenterX - 100, BrimY);
                    // The sides rise to about BrimY - 102 before meeting at BrimY - 90, which
                    // makes the dip in the top.
                    crown.CubicTo(CenterX - 110, BrimY - 120, CenterX - 30, BrimY - 110, CenterX, BrimY - 90);
                    crown.CubicTo(CenterX + 30, BrimY - 110, CenterX + 110, BrimY - 120, CenterX + 100, BrimY);
                    crown.Close();
                    Pen.Shape(c, crown, color);
                }
                Pen.Line(c, CenterX - 100, BrimY - 16, CenterX + 100, BrimY - 16, 9, Ink.Darker(color, 0.35f));
                break;
            case Kind.Fedora:
                using (var brim = Paths.Oval(CenterX, BrimY + 2, 186, 26)) Pen.Shape(c, brim, color);
                using (var crown = Trapezoid(BrimY - 104, BrimY, 96, 118)) Pen.Shape(c, crown, color);
                using (var dent = new SKPath())
                {
                    // The dent starts and ends on the crown's top edge and is left open, so it
                    // shows as a single crease about 12 deep.
                    dent.MoveTo(CenterX - 40, BrimY - 104);
                    dent.QuadTo(CenterX, BrimY - 80, CenterX + 40, BrimY - 104);
                    Pen.Stroke(c, dent, Ink.Line, 4);
                }
                // The half width of 116 follows the crown's taper, which is about 112 at the
                // band's top and 116 at its bottom. Change it along with the Trapezoid sizes
                // above.
                using (var band = Paths.Rect(CenterX - 116, BrimY - 30, CenterX + 116, BrimY - 10)) Pen.Shape(c, band, Black, Ink.FineLineWidth);
                break;
            case Kind.Horns:
                Band(c, Black, 10);
                foreach (var side in new[] { -1, 1 })
                {
                    using var horn = new SKPath();
                    horn.MoveTo(CenterX + side * 70, BrimY - 20);
                    horn.QuadTo(CenterX + side * 100, BrimY - 70, CenterX + side * 80, BrimY - 110);
                    horn.QuadTo(CenterX + side * 130, BrimY - 60, CenterX + side * 112, BrimY - 10);
                    horn.Close();
                    Pen.Shape(c, horn, color);
                }
                break;
            case Kind.Ribbon:
                Band(c, color, 14);
                // At 90 right of centre the band lies near BrimY - 23, so this height seats the
                // knot on it. Moving the bow sideways means changing its height too.
                HairAccents.Bow(c, CenterX + 90, BrimY - 20, 1.7f, color);
                break;
            case Kind.Sailor:
                using (var top = Paths.Oval(CenterX, BrimY - 40, 130, 34)) Pen.Shape(c, top, color);
                // The band covers the lower half of the top, and the star is centred on the band's
                // middle, BrimY - 18.
                using (var band = Paths.Round(CenterX - 110, BrimY - 40, 220, 44, 14)) Pen.Shape(c, band, Black);
                using (var badge = Paths.SoftStar(CenterX, BrimY - 18, 14, 6)) Pen.Shape(c, badge, Ink.Gold, 2.5f);
                break;
            case Kind.Mortarboard:
                using (var cap = Paths.Dome(CenterX, BrimY, 120, 46)) Pen.Shape(c, cap, color);
                using (var board = Paths.Poly(new(CenterX - 190, BrimY - 70), new(CenterX, BrimY - 120), new(CenterX + 190, BrimY - 70), new(CenterX, BrimY - 24)))
                    Pen.Shape(c, board, color);
                // The cord starts at the centre of the board, crosses its front edge, which is
                // near BrimY - 60 at this x, and then hangs straight down in the thicker line.
                Pen.Line(c, CenterX, BrimY - 72, CenterX + 150, BrimY - 50, 4, Ink.Gold);
                Pen.Line(c, CenterX + 150, BrimY - 50, CenterX + 150, BrimY + 10, 6, Ink.Gold);
                break;
            // Handles Bloom, and any new Kind without a case. The flower reaches about 60 units
            // from its centre, which lies right on the band.
            default:
                Band(c, new SKColor(0x6F, 0xC8, 0x8A), 10);
                HairAccents.Flower(c, CenterX + 96, BrimY - 20, 42, color);
                break;
        }
    }

    /// <summary>
    /// Draws a hoop over the crown, from 198 to 342 degrees and so even on both sides. The dark
    /// stroke is 7 wider than the coloured one, which leaves a 3.5 edge on each side whatever the
    /// width. Things meant to stand in front of it are drawn after this call.
    /// </summary>
    private static void Band(SKCanvas c, SKColor color, float width)
    {
        using var band = new SKPath();
        band.AddArc(new SKRect(CenterX - 152, BrimY - 44, CenterX + 152, BrimY + 170), 198, 144);
        Pen.Stroke(c, band, Ink.Line, width + 7);
        Pen.Stroke(c, band, color, width);
    }

    /// <summary>
    /// The widths are halves measured from the head's centre, so the shape is symmetric: 70 and 110
    /// give a top 140 wide and a base 220 wide before the corners are rounded. The caller disposes
    /// the path.
    /// </summary>
    private static SKPath Trapezoid(float top, float bottom, float topHalf, float bottomHalf) =>
        Paths.Rounded(Paths.Poly(new(CenterX - topHalf, top), new(CenterX + topHalf, top), new(CenterX + bottomHalf, bottom), new(CenterX - bottomHalf, bottom)), 10);
}
