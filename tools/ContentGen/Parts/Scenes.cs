/*
 * Paints full-canvas backdrops, one per place, in a space of 600 by 800 units. Paint fills the
 * whole canvas through Sky and then stacks scenery on it, so whatever is drawn later lies in
 * front, and Ground often comes late to hide the feet of what stands behind it. The helpers draw
 * single props at a given spot and keep no state. Variation comes only from the Random passed in:
 * an equally seeded one gives the same picture as long as the number and order of its draws stay
 * the same.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>Backgrounds that are places: a street, a classroom, a stage. Soft and light, so the avatar stays in front.</summary>
public static class Scenes
{
    /// <summary>
    /// Kitchen has no case in Paint and is reached through the default, as any value added without
    /// a case would be.
    /// </summary>
    public enum Place { City, Classroom, Park, NightCity, Bedroom, Cafe, Forest, Castle, Underwater, Space, Sakura, Library, Stage, Lake, Desert, Kitchen }

    private static readonly SKColor Wood = new(0xD8, 0xB0, 0x88), WoodDeep = new(0xB0, 0x84, 0x5E), Leaf = new(0x8F, 0xD0, 0x7A), LeafDeep = new(0x6A, 0xB0, 0x5E);

    public static void Paint(SKCanvas c, Place place, Random random)
    {
        switch (place)
        {
            case Place.City:
                Sky(c, "AEE0FF", "F0FAFF");
                // The blocks stand on 720 and the ground begins at 700, so their lowest 20 units
                // are covered.
                Buildings(c, random, 0x98, 0xA8, 0xD0, lit: false);
                Ground(c, 700, "D8D8E0");
                Pen.Line(c, 0, 740, 600, 740, 6, Ink.White);
                break;
            case Place.NightCity:
                Sky(c, "2A2A5A", "5A4A8A");
                // Stars stay in the upper 400 units and come before the moon and buildings, which
                // cover those behind them.
                for (var i = 0; i < 30; i++) Pen.Dot(c, random.Next(600), random.Next(400), 1.5f + random.Next(2), new SKColor(255, 255, 255, 200));
                Pen.Dot(c, 470, 110, 44, new SKColor(0xFF, 0xF0, 0xB8));
                Buildings(c, random, 0x4A, 0x44, 0x7A, lit: true);
                Ground(c, 720, "3A3560");
                break;
            case Place.Classroom:
                // Indoors the gradient of Sky serves as the wall.
                Sky(c, "FFF3DC", "FFE8C8");
                using (var board = Paths.Round(70, 90, 460, 230, 10)) Pen.Shape(c, board, new SKColor(0x4A, 0x7A, 0x5A), new SKColor(0x3A, 0x6A, 0x4A));
                Pen.Line(c, 70, 330, 530, 330, 12, WoodDeep);
                using (var chalk = new SKPath())
                {
                    chalk.MoveTo(110, 160); chalk.QuadTo(160, 120, 210, 160); chalk.QuadTo(260, 200, 310, 150);
                    Pen.Stroke(c, chalk, new SKColor(255, 255, 255, 200), 5);
                }
                using (var star = Paths.SoftStar(440, 180, 30, 13)) Pen.Stroke(c, star, new SKColor(255, 255, 255, 200), 4);
                Ground(c, 640, "D8B088");
                // The desks follow the floor because their tops, 600 to 624, stand in front of the
                // wall.
                foreach (var x in new[] { 40f, 420f }) using (var desk = Paths.Round(x, 600, 140, 24, 6)) Pen.Shape(c, desk, Wood);
                break;
            case Place.Park:
                Sky(c, "BFE8FF", "F0FFF0");
                Ground(c, 600, "AEE08A");
                Tree(c, 90, 560, 1f, Leaf);
                Tree(c, 520, 580, 0.8f, LeafDeep);
                // Perspective comes from the shape: 100 wide at the bottom edge and 40 at the
                // horizon.
                using (var path = Paths.Poly(new(250, 800), new(350, 800), new(320, 600), new(280, 600))) Pen.Flat(c, path, new SKColor(0xF2, 0xE0, 0xB8));
                using (var bench = Paths.Round(400, 660, 150, 18, 6)) Pen.Shape(c, bench, Wood);
                break;
            case Place.Forest:
                Sky(c, "D8F0D0", "F6FFF0");
                // Trees are 95 apart with up to 29 of shift, and their scale runs from 0.8 to 1.2.
                // The arguments are evaluated left to right, so x, base and scale take their
                // random numbers in that order.
                for (var i = 0; i < 7; i++) Pine(c, 20 + i * 95 + random.Next(30), 620 + random.Next(60), 0.8f + random.Next(5) / 10f);
                Ground(c, 700, "8FC87A");
                for (var i = 0; i < 6; i++) HairAccents.Flower(c, random.Next(40, 560), random.Next(720, 780), 9, Ink.White);
                break;
            case Place.Sakura:
                Sky(c, "FFE6F0", "FFF8FB");
                using (var trunk = Paths.Poly(new(60, 800), new(120, 800), new(110, 380), new(160, 280), new(120, 270), new(80, 380))) Pen.Shape(c, trunk, new SKColor(0x8A, 0x5A, 0x4A));
                foreach (var (x, y, r) in new[] { (60f, 200f, 110f), (190f, 150f, 100f), (140f, 300f, 90f), (520f, 120f, 80f) })
                    Pen.Soft(c, x, y, r, r * 0.8f, new SKColor(0xFF, 0xB8, 0xD0, 220), 10);
                for (var i = 0; i < 30; i++)
                    using (var petal = Paths.Oval(random.Next(600), random.Next(800), 9, 5)) Pen.Flat(c, petal, new SKColor(0xFF, 0xA8, 0xC8, 210));
                Ground(c, 720, "F2D8E0");
                break;
            case Place.Bedroom:
                Sky(c, "E6DCFF", "F6F2FF");
                Window(c, 380, 90, 150, 170, "FFE8B0");
                using (var bed = Paths.Round(20, 560, 260, 120, 16)) Pen.Shape(c, bed, new SKColor(0xFF, 0xC8, 0xDC));
                // Drawn after the bed so that the pillow rests over its top edge at 560.
                using (var pillow = Paths.Round(40, 530, 90, 50, 20)) Pen.Shape(c, pillow, Ink.White);
                Ground(c, 680, "C8B0D8");
                using (var rug = Paths.Oval(420, 740, 140, 34)) Pen.Flat(c, rug, new SKColor(0xFF, 0xE0, 0xA8));
                break;
            case Place.Cafe:
                Sky(c, "FFE8D0", "FFF6EC");
                // Stripes of 30 every 60 units leave equal gaps and read as an awning.
                for (var x = 0; x < 600; x += 60)
                    using (var stripe = Paths.Rect(x, 0, x + 30, 70)) Pen.Flat(c, stripe, new SKColor(0xE8, 0x80, 0x80, 200));
                Window(c, 60, 130, 200, 180, "BFE8FF");
                using (var counter = Paths.Rect(0, 620, 600, 800)) Pen.Shape(c, counter, WoodDeep, Ink.Darker(WoodDeep, 0.1f), 0);
                foreach (var x in new[] { 440f, 510f })
                {
                    // A cup ends at 570 + 48 = 618, just above the counter's edge at 620; the
                    // steam is centred on its width of 44.
                    using var cup = Paths.Round(x, 570, 44, 48, 8);
                    Pen.Shape(c, cup, Ink.White);
                    Pen.Soft(c, x + 22, 540, 10, 16, new SKColor(255, 255, 255, 180), 6);
                }
                break;
            case Place.Castle:
                Sky(c, "C8E0FF", "FFF0F8");
                Castle(c);
                Ground(c, 680, "BFE8A8");
                break;
            case Place.Underwater:
                Sky(c, "5FC0E0", "2E80B8");
                for (var i = 0; i < 6; i++)
                    Pen.Soft(c, 60 + i * 100, 0, 20, 300, new SKColor(255, 255, 255, 50), 16);
                Ground(c, 720, "F2DCA8");
                // The weeds are rooted at 730, inside the sand that starts at 720, so they must be
                // drawn after it.
                foreach (var x in new[] { 70f, 150f, 480f, 540f }) Seaweed(c, x, 730, random);
                for (var i = 0; i < 12; i++)
                {
                    // The radius is 5 to 18 and is drawn before the position; swapping these lines
                    // would change the bubbles for a given seed.
                    var r = 5 + random.Next(14);
                    using var b = Paths.Oval(random.Next(600), random.Next(700), r, r);
                    Pen.Stroke(c, b, new SKColor(255, 255, 255, 190), 3);
                }
                Fish(c, 470, 200, "FFB347");
                Fish(c, 120, 320, "FF8FB5");
                break;
            case Place.Space:
                Sky(c, "1E1E46", "3A2A6A");
                for (var i = 0; i < 60; i++) Pen.Dot(c, random.Next(600), random.Next(800), 1 + random.Next(3), new SKColor(255, 255, 255, 210));
                using (var planet = Paths.Oval(470, 150, 60, 60)) Pen.Shape(c, planet, new SKColor(0xFF, 0xB3, 0x6B));
                // A wide, flat oval over the planet: with half-width 100 against a radius of 60 it
                // sticks out 40 on each side.
                using (var ring = Paths.Oval(470, 150, 100, 22)) Pen.Stroke(c, ring, new SKColor(0xFF, 0xE2, 0x8A), 6);
                using (var moon = Paths.Oval(110, 660, 70, 70)) Pen.Shape(c, moon, new SKColor(0xB8, 0xC8, 0xFF));
                break;
            case Place.Library:
                Sky(c, "F6E8D8", "FFF6EC");
                foreach (var x in new[] { 20f, 410f })
                {
                    using var shelf = Paths.Rect(x, 80, x + 170, 700);
                    Pen.Shape(c, shelf, WoodDeep, Ink.Darker(WoodDeep, 0.1f), 4);
                    // Six shelves, at 100 to 600, with seven books each.
                    for (var y = 100f; y < 680; y += 100)
                    for (var b = 0; b < 7; b++)
                    {
                        var h = 60 + random.Next(24);
                        // Books stand on y + 84 and differ only at the top, being 60 to 83 high.
                        // They are 18 wide at a pitch of 22, so the last ends at x + 160, 10
                        // inside the shelf's right edge.
                        using var book = Paths.Rect(x + 10 + b * 22, y + 84 - h, x + 28 + b * 22, y + 84);
                        Pen.Flat(c, book, SKColor.Parse(new[] { "E88A8A", "8AB8E8", "F2D38A", "9ED88A", "C8A8FF" }[random.Next(5)]));
                    }
                }
                Ground(c, 700, "C8A080");
                break;
            case Place.Stage:
                Sky(c, "5A2A4A", "8A3A5A");
                Pen.Soft(c, 300, 460, 200, 340, new SKColor(0xFF, 0xF0, 0xC8, 120), 40);
                foreach (var side in new[] { -1, 1 })
                {
                    using var curtain = new SKPath();
                    // The outer edge is the canvas side. The inner edge goes from 120 at the top
                    // to 60 at the bottom on the left, and from 480 to 540 on the right, so the
                    // curtains part downwards.
                    var edge = side < 0 ? 0f : 600f;
                    curtain.MoveTo(edge, 0);
                    curtain.LineTo(300 + side * 180, 0);
                    curtain.QuadTo(300 + side * 200, 400, 300 + side * 240, 720);
                    curtain.LineTo(edge, 720);
                    curtain.Close();
                    Pen.Shape(c, curtain, new SKColor(0xD8, 0x3A, 0x5A));
                }
                // Covers the curtains' last 20 units, which end at 720.
                Ground(c, 700, "B07A4A");
                break;
            case Place.Lake:
                Sky(c, "AEE0FF", "E6F6FF");
                using (var mountain = Paths.Poly(new(-40, 560), new(160, 240), new(300, 430), new(420, 280), new(640, 560))) Pen.Flat(c, mountain, new SKColor(0x9A, 0xB8, 0xE0));
                // Shares the peak at (160, 240) with the mountain, and its base is narrow enough
                // to stay within both slopes.
                using (var snow = Paths.Poly(new(120, 310), new(160, 240), new(200, 310))) Pen.Flat(c, snow, Ink.White);
                using (var lake = Paths.Rect(0, 560, 600, 680)) Pen.Flat(c, lake, new SKColor(0x7F, 0xC8, 0xE8));
                Pen.Line(c, 80, 610, 200, 610, 4, new SKColor(255, 255, 255, 160));
                Pen.Line(c, 360, 640, 520, 640, 4, new SKColor(255, 255, 255, 160));
                Ground(c, 680, "9ED88A");
                break;
            case Place.Desert:
                Sky(c, "FFD8A0", "FFF0D0");
                Pen.Dot(c, 460, 150, 56, new SKColor(0xFF, 0xF0, 0xA0));
                using (var dune = Paths.Oval(150, 760, 360, 140)) Pen.Flat(c, dune, new SKColor(0xF2, 0xC8, 0x80));
                using (var dune = Paths.Oval(520, 800, 300, 150)) Pen.Flat(c, dune, new SKColor(0xE8, 0xB0, 0x6A));
                // The stem reaches 10 below the given ground, to 650, where the second dune has
                // its top.
                Cactus(c, 500, 640);
                break;
            default:
                Sky(c, "E6F6FF", "FFFFFF");
                for (var y = 0; y < 420; y += 40)
                for (var x = (y / 40) % 2 * 40; x < 600; x += 80)
                    using (var tile = Paths.Rect(x, y, x + 40, y + 40)) Pen.Flat(c, tile, new SKColor(0xD8, 0xEE, 0xFF));
                using (var counter = Paths.Rect(0, 420, 600, 470)) Pen.Shape(c, counter, Ink.White, new SKColor(0xE0, 0xE0, 0xE8), 4);
                using (var cupboard = Paths.Rect(0, 470, 600, 800)) Pen.Flat(c, cupboard, new SKColor(0xFF, 0xE0, 0xB8));
                // Doors start at 40, 190, 340 and 490, so the last one ends exactly at the right
                // edge, 600.
                for (var x = 40; x < 600; x += 150)
                    using (var door = Paths.Round(x, 500, 110, 200, 10)) Pen.Stroke(c, door, WoodDeep, 4);
                using (var pot = Paths.Round(420, 370, 90, 50, 14)) Pen.Shape(c, pot, new SKColor(0xE8, 0x6A, 0x6A));
                break;
        }
    }

    private static void Sky(SKCanvas c, string top, string bottom)
    {
        // The gradient spans the full height, so a horizon drawn higher up shows only part of the
        // change. Parse throws on a string that is not a hex colour.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [SKColor.Parse(top), SKColor.Parse(bottom)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, Width, Height, paint);
    }

    private static void Ground(SKCanvas c, float top, string color)
    {
        using var ground = Paths.Rect(0, top, Width, Height);
        Pen.Flat(c, ground, SKColor.Parse(color));
    }

    private static void Buildings(SKCanvas c, Random random, byte r, byte g, byte b, bool lit)
    {
        // Starts left of the canvas and goes on until a block begins past 600, so no gap shows at
        // either side. Widths are 70 to 119 with 6 between blocks.
        var x = -10f;
        while (x < 600)
        {
            var w = 70 + random.Next(50);
            var h = 220 + random.Next(260);
            using var block = Paths.Rect(x, 720 - h, x + w, 720);
            // Red and green have no clamp, so callers must pass at most 236 for the sum with up to
            // 19 to fit a byte; blue is limited to 255.
            var color = new SKColor((byte)(r + random.Next(20)), (byte)(g + random.Next(20)), (byte)Math.Min(255, b + random.Next(15)));
            Pen.Flat(c, block, color);
            for (var wy = 740 - h; wy < 690; wy += 36)
            for (var wx = x + 12; wx < x + w - 16; wx += 26)
                using (var window = Paths.Rect(wx, wy, wx + 12, wy + 18))
                    Pen.Flat(c, window, lit && random.Next(3) > 0 ? new SKColor(0xFF, 0xE2, 0x8A) : new SKColor(255, 255, 255, 150));
            x += w + 6;
        }
    }

    /// <summary>
    /// Sizes scale by s around the foot at (x, ground). The crowns come after the trunk and hide
    /// its top.
    /// </summary>
    private static void Tree(SKCanvas c, float x, float ground, float s, SKColor leaf)
    {
        using var trunk = Paths.Round(x - 14 * s, ground - 160 * s, 28 * s, 170 * s, 8);
        Pen.Shape(c, trunk, WoodDeep, Ink.Darker(WoodDeep, 0.1f), 4);
        foreach (var (dx, dy, r) in new[] { (0f, -220f, 80f), (-60f, -170f, 60f), (60f, -170f, 60f) })
            using (var crown = Paths.Oval(x + dx * s, ground + dy * s, r * s, r * s)) Pen.Flat(c, crown, leaf);
    }

    private static void Pine(SKCanvas c, float x, float ground, float s)
    {
        for (var i = 0; i < 3; i++)
            using (var tier = Paths.Poly(new(x - (70 - i * 14) * s, ground - i * 70 * s), new(x, ground - (130 + i * 70) * s), new(x + (70 - i * 14) * s, ground - i * 70 * s)))
                Pen.Flat(c, tier, i % 2 == 0 ? LeafDeep : Leaf);
    }

    private static void Window(SKCanvas c, float x, float y, float w, float h, string view)
    {
        using var window = Paths.Round(x, y, w, h, 14);
        Pen.Shape(c, window, SKColor.Parse(view), Ink.Lighter(SKColor.Parse(view), 0.4f));
        Pen.Line(c, x + w / 2, y, x + w / 2, y + h, 5);
        Pen.Line(c, x, y + h / 2, x + w, y + h / 2, 5);
    }

    private static void Castle(SKCanvas c)
    {
        var wall = new SKColor(0xF6, 0xE6, 0xF0);
        using var body = Paths.Rect(140, 300, 460, 680);
        Pen.Shape(c, body, wall, Ink.Darker(wall, 0.06f), 4);
        // The towers overlap the body by 30 on either side and are drawn over its edges.
        foreach (var x in new[] { 100f, 430f })
        {
            using var tower = Paths.Rect(x, 200, x + 70, 680);
            Pen.Shape(c, tower, wall, Ink.Darker(wall, 0.06f), 4);
            using var roof = Paths.Poly(new(x - 12, 200), new(x + 35, 90), new(x + 82, 200));
            Pen.Shape(c, roof, new SKColor(0xC8, 0xA8, 0xFF), 4);
        }
        // A corner radius of 40 is half the width of 80, which turns the top into a full arch.
        using var gate = Paths.Round(260, 560, 80, 120, 40);
        Pen.Shape(c, gate, WoodDeep, 4);
    }

    private static void Seaweed(SKCanvas c, float x, float ground, Random random)
    {
        using var weed = new SKPath();
        weed.MoveTo(x, ground);
        var h = 160 + random.Next(120);
        // Four curves, each a quarter of h, return to x while their control points swing 24 right,
        // then left. With h = 200 the first bends at 25 above the ground and ends at 50.
        for (var i = 1; i <= 4; i++) weed.QuadTo(x + (i % 2 == 0 ? -24 : 24), ground - h * (i - 0.5f) / 4, x, ground - h * i / 4);
        Pen.Stroke(c, weed, new SKColor(0x4A, 0xA8, 0x7A), 12);
    }

    private static void Fish(SKCanvas c, float x, float y, string color)
    {
        using var body = Paths.Oval(x, y, 30, 18);
        Pen.Shape(c, body, SKColor.Parse(color), 3.5f);
        // The fish faces left; the tail starts 4 inside the body's right end so that no gap opens
        // between them.
        using var tail = Paths.Poly(new(x + 26, y), new(x + 50, y - 16), new(x + 50, y + 16));
        Pen.Shape(c, tail, SKColor.Parse(color), 3.5f);
        Pen.Dot(c, x - 14, y - 4, 3.5f, Ink.Line);
    }

    private static void Cactus(SKCanvas c, float x, float ground)
    {
        var green = new SKColor(0x6F, 0xB8, 0x6A);
        using var stem = Paths.Round(x - 22, ground - 170, 44, 180, 22);
        using var arm = Paths.Round(x - 70, ground - 120, 30, 70, 15);
        using var arm2 = Paths.Round(x + 40, ground - 140, 30, 60, 15);
        // Merging the pieces into one path lets a single call fill and outline them, with no lines
        // where pieces overlap. The intermediate path has to be disposed as well.
        using var a = Paths.Union(stem, arm);
        using var all = Paths.Union(a, arm2);
        Pen.Shape(c, all, green, 4);
    }
}
