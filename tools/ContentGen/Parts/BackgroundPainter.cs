/*
 * Paints one full-frame scene per variant number. Paint turns the number into an index: low ones
 * pick a row of Motifs, which gives a vertical gradient with marks drawn over it, and the rest go
 * to Scenes.Paint, which gets the canvas to itself. Cloud, Hills and Grid are each shared by more
 * than one motif. Random positions come from a generator seeded by the variant, so a variant
 * repeats its picture as long as the order of the draws stays the same.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Full-frame scenes behind the avatar: soft gradients with a motif, kept pale so the avatar stands out.</summary>
public sealed class BackgroundPainter : IPartPainter
{
    /// <summary>
    /// The order here has no effect on variant numbers; the Motifs table sets those. Paint has a
    /// case for each name except Room, which falls to its default branch.
    /// </summary>
    private enum Motif { Clouds, Stars, Sunset, Dots, Hearts, Stripes, Hills, Beach, Petals, Snow, Rainbow, Checks, Bubbles, Room }

    /// <summary>
    /// Enum.GetValues sorts by numeric value, so reordering the members of Scenes.Place renumbers
    /// the place variants.
    /// </summary>
    private static readonly Scenes.Place[] Places = Enum.GetValues<Scenes.Place>();

    /// <summary>
    /// Position is the variant number less one: variant 1 is Clouds, 2 is Dots, 14 is Room.
    /// Inserting a row shifts the later motifs and the places, so their numbers would show other
    /// pictures. Top and Bottom are the gradient's end colours in hex.
    /// </summary>
    private static readonly (Motif Motif, string Top, string Bottom)[] Motifs =
    [
        (Motif.Clouds, "9FD8FF", "E6F6FF"), (Motif.Dots, "FFE0EC", "FFF4F8"), (Motif.Hills, "BFE8FF", "F0FFF0"),
        (Motif.Stars, "2E3570", "6A5AA8"), (Motif.Sunset, "FFB36B", "FFE6A8"), (Motif.Hearts, "FFC8DC", "FFEAF2"),
        (Motif.Stripes, "FFF3C8", "FFF9E6"), (Motif.Beach, "8FD8FF", "FFF0C8"), (Motif.Petals, "FFE6F0", "FFF8FB"),
        (Motif.Snow, "A8C8E8", "EAF4FF"), (Motif.Rainbow, "D8F0FF", "FFFFFF"), (Motif.Checks, "E6DCFF", "F6F2FF"),
        (Motif.Bubbles, "6FD0C8", "D8FFF6"), (Motif.Room, "FFE8D0", "F6D8B8"),
    ];

    private const int Seed = 1907;
    // The pale patterns' marks, strong enough to tell one pattern from another in a list cell.
    private const byte MarkAlpha = 230;

    public int Category => Categories.Background;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        // Variants count from 1 and wrap round after the last place. With 14 motifs, variant 15
        // gives index 14, the first place. Variant 0 would give -1 and throw at the Motifs lookup.
        var index = (variant - 1) % (Motifs.Length + Places.Length);
        var random = new Random(Seed + variant);
        // The first fourteen are gradients with a motif; the later ones are places.
        if (index >= Motifs.Length)
        {
            Parts.Scenes.Paint(c, Places[index - Motifs.Length], random);
            return;
        }
        var (motif, top, bottom) = Motifs[index];
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [SKColor.Parse(top), SKColor.Parse(bottom)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader })
            c.DrawRect(0, 0, Width, Height, paint);
        switch (motif)
        {
            case Motif.Clouds:
                foreach (var (x, y, s) in new[] { (90f, 120f, 1f), (470f, 210f, 0.8f), (150f, 560f, 0.7f), (500f, 620f, 0.9f) }) Cloud(c, x, y, s);
                break;
            case Motif.Stars:
                // Arguments run left to right, so each star takes x, then y, then a size of 1.5,
                // 2.5 or 3.5 from the generator; swapping them would change the whole sky.
                for (var i = 0; i < 40; i++) Pen.Dot(c, random.Next(600), random.Next(800), 1.5f + random.Next(3), new SKColor(255, 255, 255, 200));
                for (var i = 0; i < 7; i++)
                    using (var s = Paths.SoftStar(random.Next(20, 580), random.Next(20, 780), 14, 6)) Pen.Flat(c, s, new SKColor(0xFF, 0xE2, 0x8A));
                using (var moon = Paths.Oval(480, 110, 50, 50)) Pen.Flat(c, moon, new SKColor(0xFF, 0xF0, 0xB8));
                break;
            case Motif.Sunset:
                Pen.Soft(c, 300, 560, 160, 160, new SKColor(0xFF, 0x8A, 0x5C, 160), 40);
                Hills(c, "F2A07A", "E8866A");
                break;
            case Motif.Dots: Grid(c, 50, (x, y) => Pen.Dot(c, x, y, 8, new SKColor(255, 255, 255, MarkAlpha))); break;
            case Motif.Hearts: Grid(c, 80, (x, y) => { using var h = Paths.Heart(x, y, 14); Pen.Flat(c, h, new SKColor(0xFF, 0x8F, 0xB5, MarkAlpha)); }); break;
            case Motif.Stripes:
                // Each stripe runs 800 across and 800 up, so the first must start a full height
                // left of the frame; it ends at the top left corner. Starting at 0 would leave the
                // upper left bare.
                for (var x = -800f; x < 600; x += 60) Pen.Line(c, x, 800, x + 800, 0, 22, new SKColor(0xFF, 0xD5, 0x6A, MarkAlpha));
                break;
            case Motif.Hills: Cloud(c, 120, 140, 0.9f); Hills(c, "9ED88A", "7FC86B"); break;
            case Motif.Beach:
                using (var sea = Paths.Rect(0, 560, 600, 640)) Pen.Flat(c, sea, new SKColor(0x5F, 0xB8, 0xE8));
                using (var sand = Paths.Rect(0, 640, 600, 800)) Pen.Flat(c, sand, new SKColor(0xFF, 0xE6, 0xB0));
                Pen.Dot(c, 480, 130, 50, new SKColor(0xFF, 0xE0, 0x6A));
                break;
            case Motif.Petals:
                for (var i = 0; i < 30; i++)
                    using (var petal = Paths.Oval(random.Next(600), random.Next(800), 16, 10)) Pen.Flat(c, petal, new SKColor(0xF2, 0x7A, 0xA0, MarkAlpha));
                break;
            case Motif.Snow:
                for (var i = 0; i < 60; i++) Pen.Dot(c, random.Next(600), random.Next(800), 3 + random.Next(5), new SKColor(255, 255, 255, 220));
                // The oval is centred below the frame, so only its cap shows, from y = 820 - 120 =
                // 700. It comes after the flakes to cover those that land on the ground.
                using (var ground = Paths.Oval(300, 820, 420, 120)) Pen.Flat(c, ground, Ink.White);
                break;
            case Motif.Rainbow:
                var colors = new[] { "FF8A8A", "FFB36B", "FFE28A", "9ED88A", "8FD8FF", "B48CFF" };
                for (var i = 0; i < colors.Length; i++)
                    using (var arc = new SKPath())
                    {
                        // Sweeping 180 degrees from 180 gives the upper half of the circle. The
                        // radius shrinks by 18 per band, from 260 to 170, which equals the stroke
                        // width, so the bands touch without overlapping.
                        arc.AddArc(new SKRect(40 + i * 18, 120 + i * 18, 560 - i * 18, 640 - i * 18), 180, 180);
                        Pen.Stroke(c, arc, SKColor.Parse(colors[i]).WithAlpha(200), 18);
                    }
                Cloud(c, 70, 370, 0.8f);
                Cloud(c, 530, 370, 0.8f);
                break;
            case Motif.Checks:
                for (var y = 0; y < 800; y += 50)
                for (var x = (y / 50) % 2 * 50; x < 600; x += 100)
                    using (var sq = Paths.Rect(x, y, x + 50, y + 50)) Pen.Flat(c, sq, new SKColor(0xB8, 0xA0, 0xF0, MarkAlpha));
                break;
            case Motif.Bubbles:
                for (var i = 0; i < 16; i++)
                {
                    var r = 10 + random.Next(30);
                    using var b = Paths.Oval(random.Next(600), random.Next(800), r, r);
                    Pen.Stroke(c, b, new SKColor(255, 255, 255, 200), 4);
                    Pen.Gloss(c, b.Bounds.MidX - r * 0.4f, b.Bounds.MidY - r * 0.4f, r * 0.2f, r * 0.2f, 200);
                }
                break;
            default:
                using (var floor = Paths.Rect(0, 600, 600, 800)) Pen.Flat(c, floor, new SKColor(0xD8, 0xB0, 0x88));
                using (var window = Paths.Round(60, 90, 160, 200, 16))
                {
                    Pen.Shape(c, window, new SKColor(0xBF, 0xE8, 0xFF), new SKColor(0xE6, 0xF6, 0xFF));
                    Pen.Line(c, 140, 90, 140, 290, 5);
                    Pen.Line(c, 60, 190, 220, 190, 5);
                }
                using (var frame = Paths.Round(420, 130, 110, 90, 8)) Pen.Shape(c, frame, new SKColor(0xFF, 0xF0, 0xD8));
                using (var heart = Paths.Heart(475, 176, 20)) Pen.Flat(c, heart, new SKColor(0xFF, 0x8F, 0xA8));
                break;
        }
    }

    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        using var p = new SKPath();
        p.AddOval(SKRect.Create(x - 60 * s, y - 20 * s, 70 * s, 50 * s));
        p.AddOval(SKRect.Create(x - 30 * s, y - 44 * s, 70 * s, 70 * s));
        p.AddOval(SKRect.Create(x + 10 * s, y - 22 * s, 66 * s, 52 * s));
        // Merging the ovals gives one outline to fill. If Simplify fails and returns null, a copy
        // is used, so that each using owns its own path.
        using var simple = p.Simplify() ?? new SKPath(p);
        Pen.Flat(c, simple, new SKColor(255, 255, 255, 230));
    }

    private static void Hills(SKCanvas c, string back, string front)
    {
        using var far = Paths.Oval(120, 760, 320, 180);
        Pen.Flat(c, far, SKColor.Parse(back));
        using var near = Paths.Oval(500, 800, 340, 190);
        Pen.Flat(c, near, SKColor.Parse(front));
    }

    private static void Grid(SKCanvas c, float step, Action<float, float> mark)
    {
        // Marks start half a step in, and odd rows shift by another half step. With step 80, the
        // row at y = 40 starts at x = 40 and the row at y = 120 starts at x = 80.
        for (var y = step / 2; y < Height; y += step)
        for (var x = step / 2 + ((int)(y / step) % 2) * step / 2; x < Width; x += step)
            mark(x, y);
    }
}
