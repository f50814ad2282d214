/*
 * Draws the same earring at both ears. Paint turns the variant into a kind from 0 to 14 and calls
 * Drop once for each side with the point under the lobe; Drop draws downward from there, later
 * strokes covering earlier ones. Shapes hung on a thread start slightly above the thread's end, so
 * that no gap shows.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Earrings hanging just under both ear lobes.</summary>
public sealed class EarringPainter : IPartPainter
{
    /// <summary>
    /// EarX belongs to the left ear, so this is the distance from the centre line to the ear plus 2
    /// outward. Paint multiplies it by the side: the left earring lands at EarX - 2 and the right
    /// one at its mirror image.
    /// </summary>
    private const float LobeDx = CenterX - EarX + 2, LobeY = EarY + 34;

    /// <summary>
    /// Must equal the number of kinds in Drop, 0 to 13 plus the default for 14. A new case is
    /// reached only once this is raised, and the default then moves up by one.
    /// </summary>
    private const int Looks = 15;

    public int Category => Categories.Earring;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        foreach (var side in new[] { -1, 1 })
            Drop(c, (variant - 1) % Looks, CenterX + side * LobeDx, LobeY);
    }

    /// <summary>
    /// The point (x, y) is where the earring is fastened. Drawings are not mirrored, so lopsided
    /// ones such as the cherries lean the same way at both ears; only the row of studs looks at
    /// which side it is on.
    /// </summary>
    private static void Drop(SKCanvas c, int kind, float x, float y)
    {
        switch (kind)
        {
            case 0:
                using (var s = Paths.Oval(x, y, 7, 7)) Pen.Shape(c, s, Ink.Gold, 2.5f);
                break;
            case 1:
                // Hoops have no filling, so a dark stroke of 7 under a gold one of 3.5 leaves an
                // outline of 1.75 on each edge.
                using (var ring = Paths.Oval(x, y + 16, 14, 16)) Pen.Stroke(c, ring, Ink.Line, 7);
                using (var ring = Paths.Oval(x, y + 16, 14, 16)) Pen.Stroke(c, ring, Ink.Gold, 3.5f);
                break;
            case 2:
                Pen.Line(c, x, y - 4, x, y + 10, 2.5f);
                using (var pearl = Paths.Oval(x, y + 18, 9, 10)) Pen.Shape(c, pearl, new SKColor(0xF6, 0xF0, 0xF8), 2.5f);
                Pen.Gloss(c, x - 3, y + 15, 3, 3, 255);
                break;
            case 3:
                Pen.Line(c, x, y - 4, x, y + 12, 2.5f);
                using (var star = Paths.SoftStar(x, y + 24, 13, 6)) Pen.Shape(c, star, Ink.Gold, 2.5f);
                break;
            case 4:
                Pen.Line(c, x, y - 4, x, y + 10, 2.5f);
                using (var heart = Paths.Heart(x, y + 22, 11)) Pen.Shape(c, heart, new SKColor(0xFF, 0x5C, 0x8A), 2.5f);
                break;
            case 5:
                Pen.Line(c, x, y - 4, x, y + 8, 2.5f);
                using (var gem = Paths.Poly(new(x, y + 6), new(x + 9, y + 20), new(x, y + 42), new(x - 9, y + 20)))
                    Pen.Shape(c, gem, new SKColor(0x8F, 0xD8, 0xFF), 2.5f);
                break;
            case 6:
                Pen.Line(c, x, y - 4, x + 4, y + 10, 2.5f, new SKColor(0x4C, 0x9A, 0x3C));
                using (var cherry = Paths.Oval(x - 3, y + 20, 9, 9)) Pen.Shape(c, cherry, new SKColor(0xE0, 0x2E, 0x4C), 2.5f);
                using (var cherry = Paths.Oval(x + 10, y + 22, 9, 9)) Pen.Shape(c, cherry, new SKColor(0xE0, 0x2E, 0x4C), 2.5f);
                break;
            case 7:
                Pen.Line(c, x, y - 4, x, y + 8, 2.5f);
                // The crescent is a disc minus a smaller one moved 7 right and 4 up, which leaves
                // the lower left part.
                using (var moon = Paths.Oval(x, y + 22, 13, 13))
                using (var bite = Paths.Oval(x + 7, y + 18, 11, 11))
                using (var crescent = Paths.Minus(moon, bite))
                    Pen.Shape(c, crescent, new SKColor(0xFF, 0xE2, 0x8A), 2.5f);
                break;
            case 8:
                Pen.Line(c, x, y - 4, x, y + 6, 2.5f);
                using (var feather = Paths.Oval(x, y + 30, 8, 24)) Pen.Shape(c, feather, new SKColor(0x7F, 0xD8, 0xB8), 2.5f);
                Pen.Line(c, x, y + 8, x, y + 52, 2);
                break;
            case 9:
                Pen.Line(c, x, y - 4, x, y + 6, 2.5f);
                // The five threads start at one point and spread to 8 on either side; the cap
                // drawn next hides where they meet.
                for (var i = -2; i <= 2; i++) Pen.Line(c, x, y + 8, x + i * 4, y + 40, 3.5f, new SKColor(0xE8, 0x4A, 0x6F));
                using (var cap = Paths.Oval(x, y + 8, 6, 5)) Pen.Shape(c, cap, Ink.Gold, 2);
                break;
            case 10:
                foreach (var dy in new[] { 1f, 12f, 23f })
                    using (var stud = Paths.Oval(x + (x < CenterX ? 8 : -8) * (dy - 1) / 24, y + dy, 4.5f, 4.5f)) Pen.Shape(c, stud, new SKColor(0x8F, 0xD8, 0xFF), 2);
                break;
            case 11:
                using (var hoop = Paths.Oval(x, y + 22, 17, 24)) Pen.Stroke(c, hoop, Ink.Line, 8);
                using (var hoop = Paths.Oval(x, y + 22, 17, 24)) Pen.Stroke(c, hoop, new SKColor(0xFF, 0x6F, 0x9A), 4.5f);
                break;
            case 12: HairAccents.Flower(c, x, y + 12, 10, new SKColor(0xFF, 0xB8, 0xD0)); break;
            case 13:
                for (var i = 0; i < 3; i++) Pen.Dot(c, x, y + 4 + i * 10, 2.5f, Ink.Gold);
                using (var drop = Paths.Oval(x, y + 40, 7, 10)) Pen.Shape(c, drop, new SKColor(0xB0, 0x4A, 0xD0), 2.5f);
                break;
            default:
                Pen.Line(c, x, y - 4, x, y + 6, 2.5f);
                using (var bell = new SKPath())
                {
                    bell.MoveTo(x - 12, y + 26);
                    bell.QuadTo(x - 12, y + 6, x, y + 6);
                    bell.QuadTo(x + 12, y + 6, x + 12, y + 26);
                    bell.Close();
                    Pen.Shape(c, bell, Ink.Gold, 2.5f);
                }
                // Drawn after the bell, whose lower edge is at y + 26, so that the clapper shows
                // over it.
                Pen.Dot(c, x, y + 28, 3.5f, Ink.Line);
                break;
        }
    }
}
