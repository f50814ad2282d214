/*
 * Draws one hat per variant, measuring heights from a single brim line and widths from the head's
 * centre. Paint maps the variant onto two tables laid end to end: rows of the first are drawn by
 * the switch below, and rows of the second are handed with their colour to Headwear.Draw. Within a
 * case the order of calls is the stacking order, so later shapes hide the edges and joins of
 * earlier ones. Paths are disposed as soon as they are drawn.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Hats and headbands, sitting on the crown over the bangs.</summary>
public sealed class HatPainter : IPartPainter
{
    private enum Kind { Beanie, Cap, TopHat, Witch, Crown, Bunny, Cat, BigBow, FlowerCrown, Beret, Straw, Party, Halo, Tiara, Chef }

    /// <summary>
    /// A row's position, not the enum order, fixes its variant number. Adding a row here also
    /// pushes each entry of Later up by one, so appending to Later disturbs the numbering least.
    /// </summary>
    private static readonly (Kind Kind, string Color)[] Hats =
    [
        (Kind.Beanie, "FF8A8A"), (Kind.Cap, "5A8AD8"), (Kind.TopHat, "3A3550"), (Kind.Witch, "7A4AB8"), (Kind.Crown, "F7C84A"),
        (Kind.Bunny, "FFFFFF"), (Kind.Cat, "4A4A5A"), (Kind.BigBow, "FF6F9A"), (Kind.FlowerCrown, "9ED88A"), (Kind.Beret, "C0392B"),
        (Kind.Straw, "F2D38A"), (Kind.Party, "5FC7B5"), (Kind.Halo, "FFE28A"), (Kind.Tiara, "D8E4FF"), (Kind.Chef, "FFFFFF"),
    ];

    /// <summary>
    /// These rows follow straight on from Hats: the first is variant 16 and the last is variant 32.
    /// </summary>
    private static readonly (Headwear.Kind Kind, string Color)[] Later =
    [
        (Headwear.Kind.Bucket, "9ED88A"), (Headwear.Kind.Headphones, "FF8FB5"), (Headwear.Kind.Hairband, "B48CFF"), (Headwear.Kind.Visor, "FFFFFF"),
        (Headwear.Kind.Bear, "A0724A"), (Headwear.Kind.Fox, "F2904A"), (Headwear.Kind.Helmet, "5AB8E8"), (Headwear.Kind.Nurse, "FFFFFF"),
        (Headwear.Kind.Santa, "E84A4A"), (Headwear.Kind.Pumpkin, "FF9A3C"), (Headwear.Kind.Cowboy, "B07A4A"), (Headwear.Kind.Fedora, "8A8A9A"),
        (Headwear.Kind.Horns, "E84A5A"), (Headwear.Kind.Ribbon, "FF6F9A"), (Headwear.Kind.Sailor, "FFFFFF"), (Headwear.Kind.Mortarboard, "2E3550"),
        (Headwear.Kind.Bloom, "FFB8D0"),
    ];

    /// <summary>
    /// Smaller y is higher, so BrimY - 100 lies above the brim. Headwear keeps its own constant
    /// with the same value; change both together or the two sets of hats will sit at different
    /// heights.
    /// </summary>
    private const float BrimY = 196;

    public int Category => Categories.Hat;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        // The first fifteen hats are drawn here, the later ones by the headwear table.
        var index = (variant - 1) % (Hats.Length + Later.Length);
        if (index >= Hats.Length)
        {
            var later = Later[index - Hats.Length];
            Headwear.Draw(c, later.Kind, SKColor.Parse(later.Color));
            return;
        }
        var (kind, hex) = Hats[index];
        var color = SKColor.Parse(hex);
        switch (kind)
        {
            case Kind.Beanie:
                using (var dome = Paths.Dome(CenterX, BrimY + 4, 168, 92)) Pen.Shape(c, dome, color);
                // The cuff is drawn over the dome's lower edge, and the pompom after both.
                using (var cuff = Paths.Round(CenterX - 160, BrimY - 14, 320, 40, 20)) Pen.Shape(c, cuff, Ink.Darker(color, 0.1f));
                using (var pom = Paths.Oval(CenterX, BrimY - 104, 26, 24)) Pen.Shape(c, pom, Ink.White);
                break;
            case Kind.Cap:
                using (var dome = Paths.Dome(CenterX, BrimY + 6, 158, 84)) Pen.Shape(c, dome, color);
                // The bill runs from 40 left of centre to 190 right of it, so the cap faces the
                // picture's right; the star is moved left to match.
                using (var bill = Paths.Round(CenterX - 40, BrimY - 6, 230, 30, 15)) Pen.Shape(c, bill, Ink.Darker(color, 0.15f));
                using (var star = Paths.SoftStar(CenterX - 30, BrimY - 46, 20, 9)) Pen.Shape(c, star, Ink.White, Ink.FineLineWidth);
                break;
            case Kind.TopHat:
                using (var tube = Paths.Round(CenterX - 84, BrimY - 150, 168, 150, 12)) Pen.Shape(c, tube, color);
                // Paths.Rect takes left, top, right and bottom edges, whereas Paths.Round takes a
                // corner with a width and height. Here the band is 26 high.
                using (var band = Paths.Rect(CenterX - 84, BrimY - 40, CenterX + 84, BrimY - 14)) Pen.Shape(c, band, new SKColor(0xE8, 0x4A, 0x6F), Ink.FineLineWidth);
                // The brim rises to BrimY - 22 and the band ends at BrimY - 14, so drawing the
                // brim last tucks both the band and the tube's base behind it.
                using (var brim = Paths.Oval(CenterX, BrimY, 160, 22)) Pen.Shape(c, brim, color);
                break;
            case Kind.Witch:
                using (var cone = new SKPath())
                {
                    cone.MoveTo(CenterX - 110, BrimY);
                    // The two curves meet at a tip 60 right of centre, which bends the cone over.
                    // The brim drawn next covers its flat base.
                    cone.CubicTo(CenterX - 60, BrimY - 90, CenterX - 10, BrimY - 150, CenterX + 60, BrimY - 160);
                    cone.CubicTo(CenterX + 40, BrimY - 110, CenterX + 90, BrimY - 40, CenterX + 110, BrimY);
                    cone.Close();
                    Pen.Shape(c, cone, color);
                }
                using (var brim = Paths.Oval(CenterX, BrimY + 4, 188, 28)) Pen.Shape(c, brim, color);
                using (var star = Paths.SoftStar(CenterX + 10, BrimY - 44, 18, 8)) Pen.Shape(c, star, Ink.Gold, Ink.FineLineWidth);
                break;
            case Kind.Crown:
                using (var crown = Paths.Rounded(Paths.Poly(new(CenterX - 90, BrimY), new(CenterX - 100, BrimY - 90), new(CenterX - 50, BrimY - 40), new(CenterX, BrimY - 110),
                           new(CenterX + 50, BrimY - 40), new(CenterX + 100, BrimY - 90), new(CenterX + 90, BrimY)), 8))
                    Pen.Shape(c, crown, color);
                // The outer gems sit right below the notches at 50 either side. A gem's top is at
                // BrimY - 32 and the notch at BrimY - 40, so lowering the notches by more than 8
                // would cut into them.
                foreach (var (x, gem) in new[] { (-50f, "E84A6F"), (0f, "5A8AD8"), (50f, "5FC7B5") })
                    using (var g = Paths.Oval(CenterX + x, BrimY - 22, 10, 10)) Pen.Shape(c, g, SKColor.Parse(gem), 2.5f);
                break;
            // The two animals share the mirrored loop and the band, and differ only in the ear
            // paths. The ears come first so that the band crosses in front of them near their
            // base.
            case Kind.Bunny or Kind.Cat:
                foreach (var side in new[] { -1, 1 })
                {
                    using var ear = kind == Kind.Bunny
                        ? Paths.Oval(CenterX + side * 60, BrimY - 98, 30, 80)
                        : Paths.Rounded(Paths.Poly(new(CenterX + side * 40, BrimY), new(CenterX + side * 82, BrimY - 100), new(CenterX + side * 132, BrimY + 10)), 12);
                    Pen.Shape(c, ear, color);
                    using var inner = kind == Kind.Bunny
                        ? Paths.Oval(CenterX + side * 60, BrimY - 96, 14, 60)
                        : Paths.Rounded(Paths.Poly(new(CenterX + side * 60, BrimY - 6), new(CenterX + side * 82, BrimY - 70), new(CenterX + side * 112, BrimY - 2)), 8);
                    Pen.Flat(c, inner, new SKColor(0xFF, 0xB3, 0xC8));
                }
                using (var band = new SKPath())
                {
                    // The sweep from 200 to 340 degrees is centred on 270, the top, so the band
                    // ends at the same height on both sides.
                    band.AddArc(new SKRect(CenterX - 150, BrimY - 50, CenterX + 150, BrimY + 150), 200, 140);
                    Pen.Stroke(c, band, Ink.Line, 16);
                    Pen.Stroke(c, band, Ink.Darker(color, 0.1f), 10);
                }
                break;
            case Kind.BigBow:
                // At scale 2.8 each loop reaches about 74 units from the knot, so the bow
                // stretches from well left of the head's centre to just past it.
                HairAccents.Bow(c, CenterX - 70, BrimY - 44, 2.8f, color);
                break;
            case Kind.FlowerCrown:
                for (var i = 0; i < 7; i++)
                {
                    // Seven steps of 23.3 degrees run from 200 to about 340, which puts the fourth
                    // flower almost exactly at the top.
                    var a = (200 + i * 23.3f) * MathF.PI / 180;
                    var x = CenterX + 150 * MathF.Cos(a);
                    var y = BrimY + 60 + 120 * MathF.Sin(a);
                    // The leaf is drawn before its flower and 14 to the right, so only its tip
                    // shows. The hat's table colour goes to these leaves; the flowers alternate
                    // between two fixed colours, starting and ending on the same one.
                    using var leaf = Paths.Oval(x + 14, y + 4, 14, 8);
                    Pen.Shape(c, leaf, color, 2.5f);
                    HairAccents.Flower(c, x, y, 16, SKColor.Parse(i % 2 == 0 ? "FF9FC0" : "FFF0A0"));
                }
                break;
            case Kind.Beret:
                using (var beret = Paths.Oval(CenterX - 20, BrimY - 30, 170, 56)) Pen.Shape(c, beret, color);
                // The stalk starts at BrimY - 86, the very top of the oval (30 + 56 above the brim
                // line).
                Pen.Line(c, CenterX - 20, BrimY - 86, CenterX - 14, BrimY - 100, 6);
                break;
            case Kind.Straw:
                // Unlike the top hat, the brim goes first here, so that the crown stands in front
                // of its far half.
                using (var brim = Paths.Oval(CenterX, BrimY, 190, 40)) Pen.Shape(c, brim, color);
                using (var dome = Paths.Dome(CenterX, BrimY - 6, 110, 76)) Pen.Shape(c, dome, color);
                using (var band = Paths.Rect(CenterX - 106, BrimY - 32, CenterX + 106, BrimY - 12)) Pen.Shape(c, band, new SKColor(0xE8, 0x4A, 0x4A), Ink.FineLineWidth);
                HairAccents.Flower(c, CenterX + 86, BrimY - 24, 16, Ink.White);
                break;
            case Kind.Party:
                using (var soft = Paths.Rounded(Paths.Poly(new(CenterX - 66, BrimY - 4), new(CenterX + 6, BrimY - 160), new(CenterX + 70, BrimY - 4)), 8))
                {
                    Pen.Shape(c, soft, color);
                    Pen.Within(c, soft, () =>
                    {
                        // Even dots lie at BrimY - 30 and odd ones at BrimY - 80, making a zigzag
                        // of three low and two high.
                        for (var i = 0; i < 5; i++) Pen.Dot(c, CenterX - 30 + i * 16, BrimY - 30 - (i % 2) * 50, 8, Ink.Gold);
                    });
                    Pen.Outline(c, soft);
                }
                using (var pom = Paths.Oval(CenterX + 6, BrimY - 164, 16, 16)) Pen.Shape(c, pom, new SKColor(0xFF, 0x6F, 0x9A), Ink.FineLineWidth);
                break;
            case Kind.Halo:
                using (var halo = Paths.Oval(CenterX, BrimY - 74, 110, 26))
                {
                    // The glow has to lie beneath the ring. The ring is only stroked and never
                    // filled, so whatever is behind shows through its middle.
                    Pen.Soft(c, CenterX, BrimY - 74, 120, 34, color.WithAlpha(160), 10);
                    Pen.Stroke(c, halo, Ink.Line, 18);
                    Pen.Stroke(c, halo, color, 11);
                }
                break;
            case Kind.Tiara:
                using (var tiara = new SKPath())
                {
                    tiara.MoveTo(CenterX - 110, BrimY + 10);
                    tiara.QuadTo(CenterX - 60, BrimY - 30, CenterX - 30, BrimY - 40);
                    tiara.LineTo(CenterX, BrimY - 84);
                    tiara.LineTo(CenterX + 30, BrimY - 40);
                    tiara.QuadTo(CenterX + 60, BrimY - 30, CenterX + 110, BrimY + 10);
                    // This last curve is the lower edge. Its control point lifts the middle to
                    // BrimY - 4, which is 14 above the ends, so the tiara arches with the head.
                    tiara.QuadTo(CenterX, BrimY - 18, CenterX - 110, BrimY + 10);
                    tiara.Close();
                    Pen.Shape(c, tiara, color);
                }
                using (var gem = Paths.Heart(CenterX, BrimY - 42, 14)) Pen.Shape(c, gem, new SKColor(0xFF, 0x6F, 0x9A), 2.5f);
                break;
            // This is the chef's hat, and also what a new Kind would be drawn as until it has its
            // own case.
            default:
                using (var puff = new SKPath())
                {
                    foreach (var dx in new[] { -60f, 0f, 60f }) puff.AddOval(SKRect.Create(CenterX + dx - 56, BrimY - 170, 112, 110));
                    using var body = Paths.Round(CenterX - 100, BrimY - 100, 200, 110, 10);
                    // The puffs reach down to BrimY - 60 and the body starts at BrimY - 100.
                    // Merging them before drawing keeps contour lines out of that overlap.
                    using var all = Paths.Union(puff, body);
                    Pen.Shape(c, all, color);
                }
                Pen.Line(c, CenterX - 98, BrimY - 30, CenterX + 98, BrimY - 30, 3, Ink.TintDeep);
                break;
        }
    }
}
