/*
 * Draws one outfit, shoes included, onto the avatar canvas from a table of looks. Paint picks a
 * row and then works from back to front: shoes, trousers or skirt, the extras under the top, the
 * top itself, and the extras over it. DrawTop, Leg and Skirt build closed paths, mostly by
 * widening the outlines that BodyPainter supplies and cutting them at fixed heights, so a change
 * to the body carries over to the clothes. Nothing is kept between calls; the paths are native
 * Skia objects that the method receiving them must dispose.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Outfits with shoes, cut from the body's own outline so they fit it.</summary>
public sealed class ClothesPainter : IPartPainter
{
    public enum Top
    {
        Tee, Hoodie, Shirt, Sweater, Sailor, Dress, Overalls, Gown, Jacket, Tank,
        Kimono, Blazer, Suit, Track, Jersey, Cardigan, Turtleneck, Pinafore, Puffer, Apron, Raincoat, Vest, Tutu,
    }
    public enum Sleeve { Short, Long, None }
    public enum Pattern { Plain, Stripes, Dots, Star, Heart, Plaid, Flowers }
    /// <summary>
    /// None makes DrawBottom draw nothing. The Dress, Gown, Kimono, Pinafore and Apron rows use it
    /// because DrawTop gives those tops a skirt of their own.
    /// </summary>
    private enum Bottom { Shorts, Trousers, Skirt, None, LongSkirt }

    /// <summary>One outfit; <c>Accent</c> is the second colour of the tops that have one (a sash, a tie, stripes).</summary>
    private readonly record struct Outfit(Top Top, Sleeve Sleeve, string TopColor, Pattern Pattern, Bottom Bottom, string BottomColor, string Shoes,
        string Accent = "FFFFFF");

    /// <summary>
    /// The row order is what a variant number means: variant 1 is the first row and variant 51 the
    /// last, so a row inserted in the middle shifts the look of each later variant, while one added
    /// at the end shifts none. Colours are six hex digits without a hash; SKColor.Parse throws on
    /// text it can't read.
    /// </summary>
    private static readonly Outfit[] Outfits =
    [
        new(Top.Tee, Sleeve.Short, "7FB8FF", Pattern.Star, Bottom.Shorts, "4A5A8A", "FF8A5C"),
        new(Top.Dress, Sleeve.Short, "FF9FC0", Pattern.Dots, Bottom.None, "FF9FC0", "E84A6F"),
        new(Top.Hoodie, Sleeve.Long, "9ED88A", Pattern.Plain, Bottom.Trousers, "5A6A8A", "FFFFFF"),
        new(Top.Sailor, Sleeve.Short, "FFFFFF", Pattern.Plain, Bottom.Skirt, "3A5AA8", "5A3A2E"),
        new(Top.Shirt, Sleeve.Long, "FFFFFF", Pattern.Plain, Bottom.Trousers, "3A3F5A", "3A2E2A"),
        new(Top.Sweater, Sleeve.Long, "FFB36B", Pattern.Stripes, Bottom.Skirt, "8A5AC8", "8A5A3A"),
        new(Top.Overalls, Sleeve.Short, "FFE08A", Pattern.Stripes, Bottom.Trousers, "5A8AD8", "E84A4A"),
        new(Top.Gown, Sleeve.None, "C8A8FF", Pattern.Star, Bottom.None, "C8A8FF", "FFD54A"),
        new(Top.Jacket, Sleeve.Long, "E84A4A", Pattern.Plain, Bottom.Trousers, "2E3550", "2B2B2B"),
        new(Top.Tank, Sleeve.None, "5FC7B5", Pattern.Plain, Bottom.Shorts, "F2D38A", "FFFFFF"),
        new(Top.Tee, Sleeve.Short, "FFFFFF", Pattern.Heart, Bottom.Skirt, "FF7FA8", "FF7FA8"),
        new(Top.Dress, Sleeve.Short, "8FD8FF", Pattern.Plain, Bottom.None, "8FD8FF", "FFFFFF"),
        new(Top.Hoodie, Sleeve.Long, "FF9FC0", Pattern.Heart, Bottom.Shorts, "FFFFFF", "FF9FC0"),
        new(Top.Sweater, Sleeve.Long, "6FA86B", Pattern.Dots, Bottom.Trousers, "8A6A4A", "5A3A2E"),
        new(Top.Sailor, Sleeve.Long, "2E3550", Pattern.Plain, Bottom.Skirt, "2E3550", "2B2B2B"),
        new(Top.Gown, Sleeve.Short, "FFF0A0", Pattern.Dots, Bottom.None, "FFF0A0", "F7C84A"),
        new(Top.Tee, Sleeve.Long, "B8B8C8", Pattern.Stripes, Bottom.Trousers, "4A4A5A", "E84A4A"),
        new(Top.Jacket, Sleeve.Long, "8A5AC8", Pattern.Star, Bottom.Skirt, "2E2E3A", "8A5AC8"),
        new(Top.Overalls, Sleeve.Long, "FFFFFF", Pattern.Plain, Bottom.Shorts, "E8A04A", "6B4226"),
        new(Top.Shirt, Sleeve.Short, "9FD8FF", Pattern.Stripes, Bottom.Shorts, "F2F2F2", "3A5AA8"),
        new(Top.Tank, Sleeve.None, "FF6F9A", Pattern.Star, Bottom.Skirt, "FFFFFF", "FF6F9A"),
        new(Top.Dress, Sleeve.Long, "2E3550", Pattern.Star, Bottom.None, "2E3550", "F7C84A"),
        new(Top.Kimono, Sleeve.Long, "E84A5A", Pattern.Flowers, Bottom.None, "E84A5A", "F2E6D8", "F7C84A"),
        new(Top.Kimono, Sleeve.Long, "3A4A8A", Pattern.Dots, Bottom.None, "3A4A8A", "F2E6D8", "FF9FC0"),
        new(Top.Kimono, Sleeve.Long, "C8A8FF", Pattern.Plain, Bottom.None, "C8A8FF", "FFFFFF", "7A4AB8"),
        new(Top.Blazer, Sleeve.Long, "2E3A6A", Pattern.Plain, Bottom.Skirt, "B83A4A", "3A2E2A", "E84A4A"),
        new(Top.Blazer, Sleeve.Long, "8A8A9A", Pattern.Plain, Bottom.Trousers, "3A3F5A", "2B2B2B", "3A5AA8"),
        new(Top.Blazer, Sleeve.Long, "8A5A3A", Pattern.Plain, Bottom.Skirt, "4A6A4A", "5A3A2E", "F7C84A"),
        new(Top.Suit, Sleeve.Long, "2B2B33", Pattern.Plain, Bottom.Trousers, "2B2B33", "1E1E22", "C0392B"),
        new(Top.Suit, Sleeve.Long, "3A4A7A", Pattern.Plain, Bottom.Trousers, "3A4A7A", "5A3A2E", "F7C84A"),
        new(Top.Track, Sleeve.Long, "E84A4A", Pattern.Plain, Bottom.Trousers, "E84A4A", "FFFFFF"),
        new(Top.Track, Sleeve.Long, "3A6AD8", Pattern.Plain, Bottom.Trousers, "2E3550", "FFFFFF", "FFD54A"),
        new(Top.Track, Sleeve.Long, "3FA86B", Pattern.Plain, Bottom.Shorts, "2E3550", "FFFFFF"),
        new(Top.Jersey, Sleeve.Short, "FFD54A", Pattern.Plain, Bottom.Shorts, "3A5AA8", "FFFFFF", "3A5AA8"),
        new(Top.Jersey, Sleeve.None, "3A8AD8", Pattern.Plain, Bottom.Shorts, "FFFFFF", "E84A4A", "FFFFFF"),
        new(Top.Cardigan, Sleeve.Long, "FF9FC0", Pattern.Plain, Bottom.Skirt, "FFFFFF", "FF6F9A"),
        new(Top.Cardigan, Sleeve.Long, "E8B04A", Pattern.Plain, Bottom.Trousers, "6A5A4A", "5A3A2E", "FFF0D8"),
        new(Top.Cardigan, Sleeve.Long, "8FD8C0", Pattern.Plain, Bottom.LongSkirt, "FFF3C8", "FFFFFF", "FFF8EE"),
        new(Top.Turtleneck, Sleeve.Long, "F2E6D0", Pattern.Plain, Bottom.LongSkirt, "8A5A3A", "5A3A2E"),
        new(Top.Turtleneck, Sleeve.Long, "2E2E3A", Pattern.Plain, Bottom.Trousers, "B8A890", "2B2B2B"),
        new(Top.Pinafore, Sleeve.Short, "E8A0B8", Pattern.Plaid, Bottom.None, "E8A0B8", "5A3A2E", "FFFFFF"),
        new(Top.Pinafore, Sleeve.Long, "5A8AD8", Pattern.Plain, Bottom.None, "5A8AD8", "E84A4A", "FFF3C8"),
        new(Top.Puffer, Sleeve.Long, "FF8A5C", Pattern.Plain, Bottom.Trousers, "3A3F5A", "FFFFFF"),
        new(Top.Puffer, Sleeve.Long, "B8D8FF", Pattern.Plain, Bottom.Skirt, "5A5A7A", "FFFFFF"),
        new(Top.Apron, Sleeve.Short, "3A3550", Pattern.Plain, Bottom.None, "3A3550", "2B2B2B", "FFFFFF"),
        new(Top.Apron, Sleeve.Short, "8FC8FF", Pattern.Dots, Bottom.None, "8FC8FF", "FF9FC0", "FFFFFF"),
        new(Top.Raincoat, Sleeve.Long, "FFD54A", Pattern.Plain, Bottom.Trousers, "3A5AA8", "E84A4A"),
        new(Top.Raincoat, Sleeve.Long, "FF6F9A", Pattern.Dots, Bottom.Shorts, "FFFFFF", "FFFFFF"),
        new(Top.Vest, Sleeve.Long, "4A6A8A", Pattern.Plaid, Bottom.Trousers, "2E3550", "3A2E2A", "FFFFFF"),
        new(Top.Vest, Sleeve.Short, "C8A060", Pattern.Plain, Bottom.Skirt, "6A4A3A", "5A3A2E", "FFFFFF"),
        new(Top.Tutu, Sleeve.None, "FFB8D0", Pattern.Plain, Bottom.None, "FFB8D0", "FFB8D0", "FFE6F0"),
    ];

    /// <summary>
    /// Widens the arm outline more than the 7 used for the other tops, which gives the puffer its
    /// thick sleeves.
    /// </summary>
    private const float PufferSleeve = 11;
    /// <summary>
    /// Heights on the canvas, where y grows downward. DressWaist must stay above TeeHem and
    /// LongHem, since skirts are built from the waist down to a larger y.
    /// </summary>
    private const float NeckY = 440, TeeHem = 606, DressWaist = 548, LongHem = 736;

    public int Category => Categories.Clothes;

    /// <summary>
    /// The variant counts from 1 and wraps round the table, so with 51 rows variant 52 paints the
    /// first row again; 0 would give index -1 and throw. The layer is not read, in keeping with
    /// Categories.IsTwoLayer, which is false for clothes.
    /// </summary>
    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        var o = Outfits[(variant - 1) % Outfits.Length];
        var top = SKColor.Parse(o.TopColor);
        var bottom = SKColor.Parse(o.BottomColor);
        Shoes(c, SKColor.Parse(o.Shoes));
        var bottomKind = o.Top is Top.Dress or Top.Gown ? Bottom.None : o.Bottom;
        if (o.Top == Top.Overalls) bottomKind = o.Bottom;
        // Overalls use the same fixed blue here as in Bib, so that the trousers and the bib drawn
        // later look like one garment.
        DrawBottom(c, bottomKind, o.Top == Top.Overalls ? SKColor.Parse("5A8AD8") : bottom);
        var accent = SKColor.Parse(o.Accent);
        // Under has to run before DrawTop and Over after it, because each call paints over the
        // last. DrawTop is handed the colour from CutColor and does not read the row's TopColor
        // itself.
        OutfitExtras.Under(c, o.Top, top, accent);
        DrawTop(c, o, OutfitExtras.CutColor(o.Top, top, accent));
        OutfitExtras.Over(c, o.Top, top, accent, HemOf(o.Top));
    }

    /// <summary>
    /// Gives the y at which the top is cut off, both for DrawTop and for OutfitExtras.Over. For
    /// dresses the two differ: DrawTop replaces the value with a bodice edge at 556, while Over
    /// still gets TeeHem, 606.
    /// </summary>
    private static float HemOf(Top top) => top switch
    {
        Top.Sweater or Top.Hoodie or Top.Jacket or Top.Blazer or Top.Suit or Top.Track or Top.Cardigan or Top.Turtleneck or Top.Puffer
            or Top.Vest or Top.Raincoat => HipY - 2,
        Top.Overalls => HipY - 40,
        _ => TeeHem,
    };

    private static void Shoes(SKCanvas c, SKColor color)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Moves each shoe 3 pixels outward from the middle of its leg. The outline itself is
            // not mirrored, so both shoes have the same shape.
            var x = CenterX + side * LegDx + side * 3;
            using var shoe = new SKPath();
            shoe.MoveTo(x - 26, FootY + 14);
            shoe.CubicTo(x - 30, FootY - 16, x + 26, FootY - 18, x + 28, FootY + 10);
            shoe.CubicTo(x + 28, FootY + 24, x - 24, FootY + 26, x - 26, FootY + 14);
            shoe.Close();
            Pen.Shape(c, shoe, color);
            Pen.Gloss(c, x - 8, FootY - 2, 8, 4, 120);
        }
    }

    private static void DrawBottom(SKCanvas c, Bottom kind, SKColor color)
    {
        switch (kind)
        {
            case Bottom.Trousers or Bottom.Shorts:
            {
                // Shorts and trousers differ only in this height, at which Leg cuts the leg
                // outline off.
                var hem = kind == Bottom.Shorts ? 668f : FootY - 14;
                using var legs = Paths.Union(Leg(-1, hem), Leg(1, hem));
                // This block spans the gap between the two legs and closes the waist. Its extra 6
                // on each side equals the amount by which Leg widens the legs, so change both
                // together.
                using var hips = Paths.Round(CenterX - HipDx - 6, HipY - 46, (HipDx + 6) * 2, 60, 16);
                using var all = Paths.Union(legs, hips);
                Pen.Shape(c, all, color);
                Pen.Line(c, CenterX, HipY + 6, CenterX, HipY + 30, 3, Ink.Darker(color, 0.35f));
                break;
            }
            case Bottom.Skirt:
            {
                using var skirt = Skirt(HipY - 40, 680, HipDx + 4, 112, true);
                Pen.Shape(c, skirt, color);
                Pleats(c, skirt, HipY - 40, 680, color);
                break;
            }
            case Bottom.LongSkirt:
            {
                using var skirt = Skirt(HipY - 40, LongHem, HipDx + 4, 100, false);
                Pen.Shape(c, skirt, color);
                Pleats(c, skirt, HipY - 40, LongHem, color);
                break;
            }
        }
    }

    /// <summary>
    /// Widens the body's leg by 6 and keeps the part between the waistband and the hem. The result
    /// is a new path that the caller disposes; the three helper paths are freed here.
    /// </summary>
    private static SKPath Leg(int side, float hem)
    {
        using var leg = BodyPainter.StandardLeg(side);
        using var wide = Paths.Inflate(leg, 6);
        using var cut = Paths.Rect(0, HipY - 40, Width, hem);
        return Paths.Intersect(wide, cut);
    }

    /// <summary>
    /// Traces the outline clockwise from the left end of the waist: across, down the right side,
    /// back along the hem and up the left side. The side curves bend 40 below the waist and 40
    /// above the hem, so the two heights should lie well over 80 apart. The caller owns the path.
    /// </summary>
    private static SKPath Skirt(float waist, float hem, float waistDx, float hemDx, bool wavy)
    {
        var p = new SKPath();
        p.MoveTo(CenterX - waistDx, waist);
        p.LineTo(CenterX + waistDx, waist);
        p.CubicTo(CenterX + waistDx + 20, waist + 40, CenterX + hemDx, hem - 40, CenterX + hemDx, hem);
        const int Waves = 5;
        // The hem runs from right to left in five equal steps. With hemDx 112 each is 44.8 wide,
        // and the fifth ends at CenterX - 112, just where the left side starts. A wavy step has
        // its control point 16 below the hem, so the curve itself dips 8.
        var w = hemDx * 2 / Waves;
        for (var i = 0; i < Waves; i++)
        {
            var x0 = CenterX + hemDx - i * w;
            if (wavy) p.QuadTo(x0 - w / 2, hem + 16, x0 - w, hem);
            else p.LineTo(x0 - w, hem);
        }
        p.CubicTo(CenterX - hemDx, hem - 40, CenterX - waistDx - 20, waist + 40, CenterX - waistDx, waist);
        p.Close();
        return p;
    }

    /// <summary>
    /// Five folds fan out from 22 apart at the waist to 40 apart at the hem. They run 10 past the
    /// hem to reach the bottom of the waves, which dip 8, and Pen.Within keeps them inside the
    /// skirt.
    /// </summary>
    private static void Pleats(SKCanvas c, SKPath skirt, float waist, float hem, SKColor color) =>
        Pen.Within(c, skirt, () =>
        {
            for (var i = -2; i <= 2; i++)
                Pen.Line(c, CenterX + i * 22, waist + 14, CenterX + i * 40, hem + 10, 3, Ink.Darker(color, 0.2f));
        });

    /// <summary>
    /// Builds the top as a single path, torso minus neckline plus sleeves, so that no outline shows
    /// where the sleeves join. Dresses get their skirt first, and the bodice then covers its upper
    /// edge.
    /// </summary>
    private static void DrawTop(SKCanvas c, Outfit o, SKColor color)
    {
        var isDress = o.Top is Top.Dress or Top.Gown or Top.Kimono or Top.Pinafore or Top.Apron;
        var hem = HemOf(o.Top);
        if (isDress)
        {
            var dressHem = o.Top is Top.Gown or Top.Kimono ? 738f : 690f;
            var hemDx = o.Top switch { Top.Gown => 124f, Top.Kimono => 92f, _ => 108f };
            using var skirt = Skirt(DressWaist - 4, dressHem, HipDx - 8, hemDx, o.Top != Top.Kimono);
            Pen.Shape(c, skirt, color);
            // The pattern is laid out afresh from the waist, so a dress with a star carries two:
            // one here at 548 + 62 = 610 and one on the bodice at 440 + 62 = 502.
            Pen.Within(c, skirt, () => PatternFill(c, o.Pattern, color, DressWaist, dressHem));
            Pleats(c, skirt, DressWaist, dressHem, color);
            // The bodice ends at 556 and the skirt starts at 544, an overlap of 12 that keeps the
            // body from showing through at the waist.
            hem = DressWaist + 8;
        }
        using var torso = BodyPainter.StandardTorso();
        using var wide = Paths.Inflate(torso, 7);
        using var cut = Paths.Rect(0, NeckY, Width, hem);
        using var body = Paths.Intersect(wide, cut);
        var wideNeck = o.Top is Top.Tank or Top.Tutu;
        using var neck = Paths.Oval(CenterX, NeckY - 2, wideNeck ? 40 : 28, wideNeck ? 22 : 16);
        using var shirt = Paths.Minus(body, neck);
        var shape = shirt;
        foreach (var side in new[] { -1, 1 })
        {
            if (o.Sleeve == Sleeve.None) break;
            using var arm = BodyPainter.StandardArm(side);
            using var armWide = Paths.Inflate(arm, o.Top == Top.Puffer ? PufferSleeve : 7);
            // Sleeves start 10 above the neckline height so that the shoulder is covered. Short
            // ones stop at 508, long ones 4 above the wrist.
            using var armCut = Paths.Rect(0, NeckY - 10, Width, o.Sleeve == Sleeve.Short ? 508 : WristY - 4);
            using var sleeve = Paths.Intersect(armWide, armCut);
            var joined = Paths.Union(shape, sleeve);
            // Each union yields a new path, so the one before it must be freed, except shirt,
            // which its using declaration frees. The left arm replaces shirt without disposing it;
            // the right arm disposes the left arm's result. The last union is freed after drawing,
            // and without sleeves shape is still shirt and is left alone.
            if (!ReferenceEquals(shape, shirt)) shape.Dispose();
            shape = joined;
        }
        if (o.Top == Top.Overalls)
        {
            Pen.Shape(c, shape, color);
            Pen.Within(c, shape, () => PatternFill(c, o.Pattern, color, NeckY, hem));
            // The pattern reaches the edge of the shape and can cover part of its line, so the
            // outline is drawn again on top.
            Pen.Outline(c, shape);
            Bib(c);
        }
        else
        {
            Pen.Shape(c, shape, color);
            if (!isDress) Pen.Within(c, shape, () => PatternFill(c, o.Pattern, color, NeckY, hem));
            else Pen.Within(c, shape, () => PatternFill(c, o.Pattern, color, NeckY, hem));
            Pen.Outline(c, shape);
            Details(c, o.Top, color, hem);
        }
        if (!ReferenceEquals(shape, shirt)) shape.Dispose();
        // Cuff lines come last because the filled sleeve would hide them. They lie 12 to 14 above
        // the wrist, inside a sleeve that ends 4 above it.
        if (o.Sleeve == Sleeve.Long)
            foreach (var side in new[] { -1, 1 })
                Pen.Line(c, CenterX + side * (WristDx + 18), WristY - 14, CenterX + side * (WristDx - 14), WristY - 12, 4, Ink.Darker(color, 0.3f));
    }

    /// <summary>
    /// Draws the pattern between top and bottom without regard to the garment's shape: lines run
    /// from x 100 to 500. Callers therefore wrap it in Pen.Within. Star and Heart place one motif
    /// 62 below top and ignore bottom; Plain has no case and draws nothing.
    /// </summary>
    public static void PatternFill(SKCanvas c, Pattern pattern, SKColor color, float top, float bottom)
    {
        var ink = Ink.Lighter(color, 0.6f);
        // A lighter ink would not show on a nearly white cloth, so pink replaces it. White sums to
        // 765 and gets pink; FFF0A0 sums to 655 and keeps the lighter ink.
        if (color.Red + color.Green + color.Blue > 660) ink = new SKColor(0xFF, 0x9F, 0xB5);
        switch (pattern)
        {
            case Pattern.Stripes:
                for (var y = top + 16; y < bottom; y += 26) Pen.Line(c, 100, y, 500, y, 9, ink.WithAlpha(200));
                break;
            case Pattern.Dots:
                // Rows are 28 apart, half of 56, so the remainder test flips on each row and
                // staggers the dots. From top 440 the first row is at 454, remainder 6, and starts
                // at x 164; the next is at 482, remainder 34, and starts at 150.
                for (var y = top + 14; y < bottom; y += 28)
                for (var x = 150f + (y % 56 < 28 ? 14 : 0); x < 460; x += 28) Pen.Dot(c, x, y, 5, ink);
                break;
            case Pattern.Star:
                using (var s = Paths.SoftStar(CenterX, top + 62, 26, 12)) Pen.Shape(c, s, Ink.Gold, Ink.FineLineWidth);
                break;
            case Pattern.Heart:
                using (var h = Paths.Heart(CenterX, top + 62, 22)) Pen.Shape(c, h, new SKColor(0xFF, 0x5C, 0x8A), Ink.FineLineWidth);
                break;
            case Pattern.Plaid:
                for (var y = top + 12; y < bottom; y += 30) Pen.Line(c, 100, y, 500, y, 6, ink.WithAlpha(170));
                for (var x = 112f; x < 500; x += 30) Pen.Line(c, x, top, x, bottom, 6, Ink.Darker(color, 0.25f).WithAlpha(120));
                break;
            case Pattern.Flowers:
                // The same stagger as for the dots at a wider pitch: from top 440, y 470 leaves 86
                // and starts at x 170, while y 534 leaves 22 and starts at 202.
                for (var y = top + 30; y < bottom; y += 64)
                for (var x = 170f + (y % 128 < 64 ? 32 : 0); x < 440; x += 64) HairAccents.Flower(c, x, y, 9, Ink.Lighter(color, 0.7f));
                break;
        }
    }

    /// <summary>
    /// Adds the parts that make a top recognisable, over its finished outline. Tops without a case
    /// here get nothing from this method, and Overalls go to Bib instead.
    /// </summary>
    private static void Details(SKCanvas c, Top top, SKColor color, float hem)
    {
        switch (top)
        {
            case Top.Hoodie:
                using (var hood = new SKPath())
                {
                    hood.AddArc(new SKRect(CenterX - 52, NeckY - 14, CenterX + 52, NeckY + 36), 200, 140);
                    // A wide dark stroke under a narrower coloured one leaves a rim of 3 on both
                    // sides, (14 - 8) / 2, which outlines an open arc that has no area to fill.
                    Pen.Stroke(c, hood, Ink.Line, 14);
                    Pen.Stroke(c, hood, Ink.Darker(color, 0.12f), 8);
                }
                Pen.Line(c, CenterX - 12, NeckY + 12, CenterX - 14, NeckY + 50, 3);
                Pen.Line(c, CenterX + 12, NeckY + 12, CenterX + 14, NeckY + 50, 3);
                using (var pocket = Paths.Round(CenterX - 40, hem - 56, 80, 38, 12)) Pen.Shape(c, pocket, Ink.Darker(color, 0.08f), Ink.FineLineWidth);
                break;
            case Top.Shirt or Top.Jacket:
                foreach (var side in new[] { -1, 1 })
                    using (var collar = Paths.Poly(new(CenterX, NeckY + 14), new(CenterX + side * 30, NeckY - 10), new(CenterX + side * 36, NeckY + 18)))
                        Pen.Shape(c, collar, top == Top.Jacket ? Ink.Darker(color, 0.15f) : Ink.White, Ink.FineLineWidth);
                if (top == Top.Shirt)
                    using (var tie = Paths.Poly(new(CenterX - 7, NeckY + 14), new(CenterX + 7, NeckY + 14), new(CenterX + 10, NeckY + 76), new(CenterX, NeckY + 90), new(CenterX - 10, NeckY + 76)))
                        Pen.Shape(c, tie, new SKColor(0xE8, 0x4A, 0x4A), Ink.FineLineWidth);
                else Pen.Line(c, CenterX, NeckY + 16, CenterX, hem - 4, 3.5f);
                break;
            case Top.Sailor:
                using (var collar = new SKPath())
                {
                    collar.MoveTo(CenterX - 58, NeckY - 2);
                    collar.LineTo(CenterX + 58, NeckY - 2);
                    collar.LineTo(CenterX, NeckY + 58);
                    collar.Close();
                    // The collar must contrast with the cloth, and the red channel alone decides:
                    // FFFFFF has 255 and gets a blue collar, 2E3550 has 46 and gets a white one.
                    Pen.Shape(c, collar, color.Red > 200 ? new SKColor(0x3A, 0x5A, 0xA8) : Ink.White, Ink.FineLineWidth);
                }
                HairAccents.Bow(c, CenterX, NeckY + 52, 0.8f, new SKColor(0xE8, 0x4A, 0x4A));
                break;
            case Top.Sweater:
                Pen.Line(c, CenterX - 64, hem - 10, CenterX + 64, hem - 10, 4, Ink.Darker(color, 0.25f));
                break;
            case Top.Dress or Top.Gown:
                // The bow sits on the waist, where it covers the middle of the seam between bodice
                // and skirt.
                HairAccents.Bow(c, CenterX, DressWaist + 2, 0.7f, Ink.Lighter(color, 0.5f));
                break;
        }
    }

    /// <summary>
    /// Lays the bib over the shirt and its pattern. It reaches down to HipY, past the shirt's edge
    /// at HipY - 40, so it meets the trousers without a gap. Straps follow the bib and buttons
    /// follow the straps, since each covers the end of the one before.
    /// </summary>
    private static void Bib(SKCanvas c)
    {
        var denim = SKColor.Parse("5A8AD8");
        using var bib = Paths.Round(CenterX - 40, NeckY + 40, 80, HipY - NeckY - 40, 10);
        Pen.Shape(c, bib, denim);
        foreach (var side in new[] { -1, 1 })
        {
            Pen.Line(c, CenterX + side * 34, NeckY + 46, CenterX + side * 50, NeckY + 2, 14, Ink.Line);
            Pen.Line(c, CenterX + side * 34, NeckY + 46, CenterX + side * 50, NeckY + 2, 8, denim);
            Pen.Dot(c, CenterX + side * 32, NeckY + 50, 5, Ink.Gold);
        }
        using var pocket = Paths.Round(CenterX - 20, NeckY + 62, 40, 30, 6);
        Pen.Shape(c, pocket, Ink.Darker(denim, 0.08f), Ink.FineLineWidth);
    }
}
