/*
 * Draws one category's tab icon: Draw paints the round badge, then Pictogram picks the method for
 * the category, which paints over it. The canvas is 100 pixels square and the points are plain
 * numbers out of 100, so one unit is one pixel. Shapes are laid from back to front, so the order
 * of calls within a method decides what covers what. Nothing is kept between calls apart from
 * fixed colours and sizes, and UiArt relies on this when it draws several icons at once.
 */
using DressUp.ContentGen.Drawing;
using DressUp.ContentGen.Parts;
using SkiaSharp;

namespace DressUp.ContentGen.Ui;

/// <summary>
/// The category tabs' pictograms, one drawing per category on a round badge, in a 100-unit square. An icon is the
/// category's idea (an eye, a brow line, an ear), not one of its items, so that the face tabs stay apart at tab size.
/// </summary>
public static class TabIcons
{
    /// <summary>
    /// The pictograms use literal coordinates out of 100, so changing this resizes the canvas
    /// without scaling the drawing.
    /// </summary>
    public const int Size = 100;
    private const float Line = 4.5f;
    private static readonly SKColor Badge = new(0xFF, 0xF0, 0xF6), BadgeShade = new(0xFF, 0xDC, 0xEA), BadgeRim = new(0xF2, 0xC4, 0xD6);
    private static readonly SKColor Cheek = new(0xFF, 0x7A, 0x9A), Leaf = new(0x6F, 0xC8, 0x8A), Sun = new(0xFF, 0xD5, 0x4A);

    /// <summary>
    /// Skin and hair colours come from the caller so that the icons can match the avatar;
    /// pictograms that show neither ignore them.
    /// </summary>
    public static SKBitmap Draw(int category, SKColor skin, SKColor hair) => UiKit.Canvas(Size, Size, c =>
    {
        using var badge = Paths.Oval(50, 50, 46, 46);
        Pen.Fill(c, badge, Badge, BadgeShade);
        Pen.Stroke(c, badge, BadgeRim, 3);
        Pictogram(c, category, skin, hair);
    });

    /// <summary>
    /// There is no default case: a category without one gets the bare badge and no error. A new
    /// category therefore needs a case here as well as a drawing method.
    /// </summary>
    private static void Pictogram(SKCanvas c, int category, SKColor skin, SKColor hair)
    {
        switch (category)
        {
            case Categories.Body: Body(c, skin); break;
            case Categories.Bangs: Bangs(c, skin, hair); break;
            case Categories.Backhair: Backhair(c, skin, hair); break;
            // This category gets a whole face, while Eyebrows below gets the pair of brows.
            case Categories.Brow: Face(c, skin); break;
            case Categories.Eyes: Eye(c); break;
            case Categories.Eyebrows: Brows(c); break;
            case Categories.Nose: Nose(c, skin); break;
            case Categories.Mouth: Mouth(c); break;
            case Categories.Blush: Blush(c, skin); break;
            case Categories.Ears: Ear(c, skin); break;
            case Categories.Beard: Moustache(c); break;
            case Categories.Earring: Earring(c); break;
            case Categories.Faceacc: Plaster(c); break;
            case Categories.Tattoo: Tattoo(c, skin); break;
            case Categories.Glasses: Glasses(c); break;
            case Categories.Clothes: Shirt(c); break;
            case Categories.Hat: Hat(c); break;
            case Categories.Wings: Wings(c); break;
            case Categories.Background: Scene(c); break;
            case Categories.Dialog: Bubble(c); break;
            case Categories.Hands: Hand(c, skin); break;
        }
    }

    private static void Body(SKCanvas c, SKColor skin)
    {
        using var torso = Paths.Round(38, 44, 24, 30, 10);
        using var legs = Paths.Round(40, 66, 20, 20, 6);
        using var arms = Paths.Round(28, 46, 44, 10, 5);
        // Torso, legs and arms are merged before painting, so one outline runs round the figure.
        // Painted separately, each would show its outline across the others.
        using var lower = Paths.Union(torso, legs);
        using var figure = Paths.Union(lower, arms);
        Pen.Shape(c, figure, skin, Line);
        // The head's lowest point, 30 + 14 = 44, meets the top of the torso, so the two outlines
        // join without a neck.
        using var head = Paths.Oval(50, 30, 15, 14);
        Pen.Shape(c, head, skin, Line);
    }

    private static void Bangs(SKCanvas c, SKColor skin, SKColor hair)
    {
        using var head = Paths.Oval(50, 54, 26, 26);
        Pen.Shape(c, head, skin, Line);
        using var fringe = new SKPath();
        // One curve carries the hair over the head from left to right; the zigzag back to the left
        // then cuts the strands of the fringe.
        fringe.MoveTo(22, 58);
        fringe.CubicTo(18, 22, 82, 22, 78, 58);
        fringe.LineTo(70, 46); fringe.LineTo(62, 54); fringe.LineTo(54, 44); fringe.LineTo(46, 54); fringe.LineTo(38, 44); fringe.LineTo(30, 52);
        fringe.Close();
        Pen.Shape(c, fringe, hair, Line);
    }

    private static void Backhair(SKCanvas c, SKColor skin, SKColor hair)
    {
        // The hair is painted before the head, so the face covers its middle and the rest shows
        // around and below.
        using var flow = new SKPath();
        flow.MoveTo(26, 40);
        flow.CubicTo(20, 64, 22, 80, 30, 86);
        flow.LineTo(70, 86);
        flow.CubicTo(78, 80, 80, 64, 74, 40);
        flow.CubicTo(70, 14, 30, 14, 26, 40);
        flow.Close();
        Pen.Shape(c, flow, hair, Line);
        using var head = Paths.Oval(50, 46, 17, 18);
        Pen.Shape(c, head, skin, Line);
    }

    private static void Face(SKCanvas c, SKColor skin)
    {
        using var head = Paths.Oval(50, 52, 30, 28);
        Pen.Shape(c, head, skin, Line);
        FaceFeatures.Arc(c, 39, 48, 6, -4, 4);
        FaceFeatures.Arc(c, 61, 48, 6, -4, 4);
        FaceFeatures.Arc(c, 50, 62, 9, 5, 4);
        Pen.Soft(c, 32, 60, 5, 3, Cheek.WithAlpha(180), 2);
        Pen.Soft(c, 68, 60, 5, 3, Cheek.WithAlpha(180), 2);
    }

    private static void Eye(SKCanvas c)
    {
        using var white = new SKPath();
        white.MoveTo(18, 54);
        white.CubicTo(32, 30, 68, 30, 82, 54);
        white.CubicTo(68, 74, 32, 74, 18, 54);
        white.Close();
        Pen.Shape(c, white, Ink.White, Line);
        // The iris reaches down to about y = 69, where the lower lid runs, so it is drawn confined
        // to the eye's shape.
        Pen.Within(c, white, () =>
        {
            Pen.Dot(c, 50, 54, 15, new SKColor(0x3F, 0x8F, 0xD8));
            Pen.Dot(c, 50, 55, 7, Ink.Line);
            Pen.Gloss(c, 45, 49, 4, 4, 240);
        });
        // The outline is drawn again because the iris has painted over the inner half of the line
        // where they touch.
        Pen.Outline(c, white, Line);
        foreach (var (x0, y0, x1, y1) in new[] { (30f, 38f, 26f, 28f), (44f, 34f, 43f, 24f), (58f, 34f, 60f, 24f), (72f, 38f, 77f, 29f) })
            Pen.Line(c, x0, y0, x1, y1, Line);
    }

    private static void Brows(SKCanvas c)
    {
        // One side is described and mirrored about x = 50: an offset of 8 gives 42 for side -1 and
        // 58 for side 1.
        foreach (var side in new[] { -1, 1 })
        {
            using var brow = new SKPath();
            brow.MoveTo(50 + side * 8, 46);
            brow.QuadTo(50 + side * 22, 30, 50 + side * 38, 42);
            // The dark line of 11 under the brown one of 6 leaves a rim of 2.5 on either side.
            Pen.Stroke(c, brow, Ink.Line, 11);
            Pen.Stroke(c, brow, Ink.Brown, 6);
            Pen.Dot(c, 50 + side * 22, 64, 5, Ink.Line);
        }
    }

    private static void Nose(SKCanvas c, SKColor skin)
    {
        using var nose = new SKPath();
        nose.MoveTo(46, 20);
        nose.CubicTo(50, 40, 70, 56, 66, 68);
        nose.CubicTo(62, 78, 44, 76, 38, 70);
        nose.CubicTo(34, 64, 42, 60, 46, 62);
        // The path stays open, so the nose is a contour made of two strokes, 8 dark and 3 skin,
        // and not a filled shape.
        Pen.Stroke(c, nose, Ink.Line, 8);
        Pen.Stroke(c, nose, skin, 3);
        Pen.Dot(c, 52, 68, 3.5f, Ink.Line);
    }

    private static void Mouth(SKCanvas c)
    {
        using var lips = new SKPath();
        lips.MoveTo(20, 48);
        lips.CubicTo(34, 32, 44, 40, 50, 42);
        lips.CubicTo(56, 40, 66, 32, 80, 48);
        lips.CubicTo(66, 74, 34, 74, 20, 48);
        lips.Close();
        Pen.Shape(c, lips, new SKColor(0xE8, 0x4A, 0x6F), Line);
        // The parting line goes over the filled lips and stops 6 short of either corner, 20 and
        // 80.
        Pen.Line(c, 26, 49, 74, 49, 3.5f);
        Pen.Gloss(c, 58, 58, 6, 3, 200);
    }

    private static void Blush(SKCanvas c, SKColor skin)
    {
        using var cheek = Paths.Oval(50, 50, 34, 30);
        Pen.Shape(c, cheek, skin, Line);
        Pen.Soft(c, 50, 54, 20, 12, Cheek.WithAlpha(220), 4);
        // Three slanted strokes, 11 apart: the middle one runs from x = 54 at the top to 46 at the
        // bottom, and the others are shifted by -11 and 11.
        for (var i = -1; i <= 1; i++) Pen.Line(c, 50 + i * 11 + 4, 46, 50 + i * 11 - 4, 62, 3.5f, new SKColor(0xD0, 0x40, 0x66));
    }

    private static void Ear(SKCanvas c, SKColor skin)
    {
        using var ear = new SKPath();
        ear.MoveTo(40, 80);
        ear.CubicTo(30, 70, 26, 20, 56, 18);
        ear.CubicTo(80, 18, 80, 48, 66, 58);
        ear.CubicTo(58, 64, 60, 80, 40, 80);
        ear.Close();
        Pen.Shape(c, ear, skin, Line);
        using var inner = new SKPath();
        inner.MoveTo(44, 64);
        inner.CubicTo(38, 50, 42, 30, 56, 30);
        inner.CubicTo(66, 30, 68, 42, 60, 48);
        // The fold is a darker shade of the given skin colour, so it stays visible whatever skin
        // is passed in.
        Pen.Stroke(c, inner, Ink.Darker(skin, 0.35f), 4);
    }

    private static void Moustache(SKCanvas c)
    {
        var hair = new SKColor(0x6B, 0x45, 0x30);
        // Each half starts at (50, 46) and ends at (50, 54), so the mirrored halves share that
        // short edge in the middle. Both are outlined, which draws the parting between them.
        foreach (var side in new[] { -1, 1 })
        {
            using var half = new SKPath();
            half.MoveTo(50, 46);
            half.CubicTo(50 + side * 14, 34, 50 + side * 34, 38, 50 + side * 38, 52);
            half.QuadTo(50 + side * 44, 44, 50 + side * 40, 38);
            half.CubicTo(50 + side * 46, 58, 50 + side * 20, 64, 50, 54);
            half.Close();
            Pen.Shape(c, half, hair, Line);
        }
    }

    private static void Earring(SKCanvas c)
    {
        using var hoop = Paths.Oval(50, 40, 16, 18);
        Pen.Stroke(c, hoop, Ink.Line, 10);
        Pen.Stroke(c, hoop, Ink.Gold, 5);
        // The gem's top, y = 56, lies just above the hoop's lowest point, 58, so painting it
        // second makes it hang over the ring.
        using var gem = Paths.Poly(new(50, 56), new(62, 70), new(50, 88), new(38, 70));
        Pen.Shape(c, gem, new SKColor(0x8F, 0xD8, 0xFF), Line);
        Pen.Gloss(c, 46, 68, 3, 4, 230);
    }

    private static void Plaster(SKCanvas c)
    {
        c.Save();
        // The tilt is about the centre of the badge and applies to the strip, pad and dots alike,
        // so they are laid out level. The Restore at the end undoes it for whatever is drawn next.
        c.RotateDegrees(-35, 50, 50);
        using var strip = Paths.Round(14, 38, 72, 26, 13);
        Pen.Shape(c, strip, new SKColor(0xFF, 0xD6, 0xB0), Line);
        using var pad = Paths.Round(38, 40, 24, 22, 5);
        Pen.Flat(c, pad, new SKColor(0xF2, 0xB8, 0x8E));
        foreach (var (x, y) in new[] { (43f, 46f), (51f, 46f), (47f, 54f), (55f, 54f) }) Pen.Dot(c, x, y, 1.8f, Ink.Darker(new SKColor(0xF2, 0xB8, 0x8E), 0.3f));
        c.Restore();
    }

    private static void Tattoo(SKCanvas c, SKColor skin)
    {
        using var cheek = Paths.Oval(50, 50, 34, 30);
        Pen.Shape(c, cheek, skin, Line);
        using var star = Paths.Star(42, 46, 14, 6);
        // The marks are flat, without the outline that other shapes get, so they look printed on
        // the skin.
        Pen.Flat(c, star, new SKColor(0x4A, 0x7F, 0xD8));
        using var heart = Paths.Heart(62, 60, 9);
        Pen.Flat(c, heart, new SKColor(0xE8, 0x4A, 0x6F));
    }

    private static void Glasses(SKCanvas c)
    {
        foreach (var x in new[] { 32f, 68f })
        {
            using var lens = Paths.Oval(x, 52, 15, 14);
            // The glass is partly transparent and goes first, so that both rim strokes lie on top
            // of it.
            Pen.Flat(c, lens, new SKColor(0xDD, 0xF0, 0xFF, 200));
            Pen.Stroke(c, lens, Ink.Line, 9);
            Pen.Stroke(c, lens, new SKColor(0xE8, 0x4A, 0x6F), 4.5f);
        }
        // The lenses end at 47 and 53, so a bridge from 44 to 56 overlaps both rims. Its coloured
        // stroke comes last and joins theirs.
        Pen.Line(c, 44, 48, 56, 48, 6);
        Pen.Line(c, 44, 48, 56, 48, 2.5f, new SKColor(0xE8, 0x4A, 0x6F));
    }

    private static void Shirt(SKCanvas c)
    {
        using var shirt = Paths.Poly(new(36, 22), new(44, 26), new(56, 26), new(64, 22), new(86, 36), new(78, 50), new(70, 46), new(70, 82),
            new(30, 82), new(30, 46), new(22, 50), new(14, 36));
        using var effect = SKPathEffect.CreateCorner(5);
        using var paint = new SKPaint { PathEffect = effect };
        using var soft = new SKPath();
        // The corner effect belongs to a paint, so the rounded outline is written to a path of its
        // own that Pen.Shape can take. The paint keeps its default fill style; a stroke style
        // would give the outline of a line instead.
        paint.GetFillPath(shirt, soft);
        Pen.Shape(c, soft, new SKColor(0x8F, 0xC8, 0xFF), Line);
        using var star = Paths.SoftStar(50, 54, 11, 5);
        Pen.Shape(c, star, Ink.Gold, 2.5f);
    }

    private static void Hat(SKCanvas c)
    {
        using var brim = Paths.Oval(50, 66, 38, 10);
        Pen.Shape(c, brim, new SKColor(0x7A, 0x4A, 0xB8), Line);
        // The crown reaches down to y = 66, the middle of the brim, and is painted after it to
        // hide the brim's back half.
        using var crown = Paths.Round(30, 26, 40, 40, 8);
        Pen.Shape(c, crown, new SKColor(0x7A, 0x4A, 0xB8), Line);
        using var band = Paths.Rect(30, 52, 70, 62);
        Pen.Shape(c, band, new SKColor(0xFF, 0x8F, 0xB5), 3);
    }

    private static void Wings(SKCanvas c)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // The wing starts and ends at the same point near the middle; the three short curves
            // after the first make the scalloped feather edge.
            using var wing = new SKPath();
            wing.MoveTo(50 + side * 4, 56);
            wing.CubicTo(50 + side * 14, 20, 50 + side * 44, 16, 50 + side * 42, 34);
            wing.QuadTo(50 + side * 44, 44, 50 + side * 34, 48);
            wing.QuadTo(50 + side * 40, 58, 50 + side * 28, 64);
            wing.QuadTo(50 + side * 30, 74, 50 + side * 4, 56);
            wing.Close();
            Pen.Shape(c, wing, Ink.White, Line);
            Pen.Line(c, 50 + side * 16, 46, 50 + side * 32, 36, 2.5f, Ink.TintDeep);
        }
    }

    private static void Scene(SKCanvas c)
    {
        using var frame = Paths.Round(16, 24, 68, 54, 8);
        Pen.Fill(c, frame, new SKColor(0xBF, 0xE8, 0xFF), new SKColor(0x9F, 0xD8, 0xFF));
        // The hills reach well below the frame, to 84 + 22 = 106 against its bottom of 78, so they
        // are drawn confined to it.
        Pen.Within(c, frame, () =>
        {
            Pen.Dot(c, 68, 40, 8, Sun);
            using var hills = Paths.Oval(34, 84, 34, 22);
            Pen.Flat(c, hills, Leaf);
            using var far = Paths.Oval(74, 88, 30, 20);
            Pen.Flat(c, far, Ink.Darker(Leaf, 0.15f));
        });
        // The outline comes last, because the hills cover its inner half along the bottom.
        Pen.Outline(c, frame, Line);
    }

    private static void Bubble(SKCanvas c)
    {
        using var round = Paths.Round(14, 22, 72, 46, 20);
        using var tail = Paths.Poly(new(30, 60), new(24, 82), new(46, 64));
        // Merging the tail with the balloon removes the line that would otherwise cross where they
        // overlap.
        using var bubble = Paths.Union(round, tail);
        Pen.Shape(c, bubble, Ink.White, Line);
        foreach (var x in new[] { 34f, 50f, 66f }) Pen.Dot(c, x, 45, 5, Ink.Line);
    }

    private static void Hand(SKCanvas c, SKColor skin)
    {
        using var palm = Paths.Round(30, 44, 40, 38, 16);
        // This path is replaced in the loop, so it cannot be a using variable; each outgrown path
        // is disposed by hand.
        var shape = new SKPath(palm);
        foreach (var (x, top) in new[] { (32f, 22f), (42f, 16f), (52f, 16f), (62f, 22f) })
        {
            // A finger is 36 long, so even the highest ends at 16 + 36 = 52, inside the palm that
            // begins at 44, and the union is one piece.
            using var finger = Paths.Round(x - 1, top, 10, 36, 5);
            // The union must be made before the old shape is disposed, since it reads from it.
            var next = Paths.Union(shape, finger);
            shape.Dispose();
            shape = next;
        }
        using var thumb = new SKPath();
        thumb.AddRoundRect(SKRect.Create(14, 48, 30, 11), 5.5f, 5.5f);
        using var all = Paths.Union(shape, thumb);
        shape.Dispose();
        Pen.Shape(c, all, skin, Line);
    }
}
