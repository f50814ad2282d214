/*
 * Draws a small object around the hand point (x, HandY), built back to front from filled shapes
 * and lines. Draw is one switch with a branch per object, and it keeps no state between calls.
 * Offsets are plain additions to x and HandY, so negative vertical ones go up, and nothing is
 * mirrored. Within a branch the order of calls is the stacking order, and each path is disposed
 * once it is drawn.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>The later things held in the right hand, in their own colours on the hands' upper layer.</summary>
public static class HeldThings
{
    public static void Draw(SKCanvas c, HandsPainter.Held thing, float x)
    {
        switch (thing)
        {
            case HandsPainter.Held.Book:
                using (var cover = Paths.Round(x - 30, HandY - 58, 46, 60, 5)) Pen.Shape(c, cover, new SKColor(0x5A, 0x8A, 0xD8), Ink.FineLineWidth);
                using (var pages = Paths.Rect(x + 12, HandY - 54, x + 18, HandY - 2)) Pen.Shape(c, pages, Ink.White, 2);
                using (var star = Paths.SoftStar(x - 7, HandY - 30, 10, 4)) Pen.Shape(c, star, Ink.Gold, 2);
                break;
            case HandsPainter.Held.Microphone:
                // The same line is drawn twice, 9 wide and then 5 wide, which leaves a dark edge
                // of 2 on either side.
                Pen.Line(c, x, HandY + 10, x + 4, HandY - 30, 9, Ink.Line);
                Pen.Line(c, x, HandY + 10, x + 4, HandY - 30, 5, new SKColor(0x8A, 0x8A, 0x9A));
                using (var head = Paths.Oval(x + 5, HandY - 44, 16, 16)) Pen.Shape(c, head, new SKColor(0xC8, 0xC8, 0xD8), Ink.FineLineWidth);
                Pen.Line(c, x - 8, HandY - 44, x + 18, HandY - 44, 2, Ink.Darker(new SKColor(0xC8, 0xC8, 0xD8), 0.3f));
                break;
            case HandsPainter.Held.Teddy:
                var fur = new SKColor(0xC8, 0x8A, 0x5A);
                // The ears come before the head so that it hides their lower halves and they seem
                // to grow from behind it.
                foreach (var dx in new[] { -14f, 14f }) using (var ear = Paths.Oval(x + dx, HandY - 70, 9, 9)) Pen.Shape(c, ear, fur, 2.5f);
                using (var body = Paths.Oval(x, HandY - 20, 20, 22)) Pen.Shape(c, body, fur, Ink.FineLineWidth);
                using (var head = Paths.Oval(x, HandY - 56, 18, 16)) Pen.Shape(c, head, fur, Ink.FineLineWidth);
                Pen.Dot(c, x - 6, HandY - 58, 2.5f, Ink.Line);
                Pen.Dot(c, x + 6, HandY - 58, 2.5f, Ink.Line);
                Pen.Dot(c, x, HandY - 52, 3, Ink.Line);
                break;
            case HandsPainter.Held.Phone:
                using (var phone = Paths.Round(x - 14, HandY - 56, 28, 50, 6)) Pen.Shape(c, phone, new SKColor(0xFF, 0x8F, 0xB5), Ink.FineLineWidth);
                using (var screen = Paths.Round(x - 9, HandY - 50, 18, 36, 3)) Pen.Flat(c, screen, new SKColor(0xBF, 0xE8, 0xFF));
                using (var heart = Paths.Heart(x, HandY - 34, 5)) Pen.Flat(c, heart, new SKColor(0xFF, 0x5C, 0x8A));
                break;
            case HandsPainter.Held.Tea:
                using (var cup = Paths.Poly(new(x - 16, HandY - 50), new(x + 16, HandY - 50), new(x + 12, HandY + 4), new(x - 12, HandY + 4)))
                    Pen.Shape(c, cup, new SKColor(0xF2, 0xD8, 0xB8, 230), Ink.FineLineWidth);
                // Four pearls in two columns and two rows: i = 3 gives column 1 and row 1, so x +
                // 4 and HandY - 17.
                for (var i = 0; i < 4; i++) Pen.Dot(c, x - 6 + i % 2 * 10, HandY - 8 - i / 2 * 9, 4, new SKColor(0x3A, 0x2A, 0x2A));
                using (var lid = Paths.Round(x - 19, HandY - 56, 38, 8, 4)) Pen.Shape(c, lid, Ink.White, 2.5f);
                Pen.Line(c, x + 4, HandY - 56, x + 10, HandY - 84, 5, new SKColor(0xFF, 0x6F, 0x9A));
                break;
            // A value without a case of its own also lands here and is drawn as a fan.
            default:
                using (var fan = new SKPath())
                {
                    fan.MoveTo(x, HandY - 4);
                    // Angles run clockwise from the right with y pointing down, so 210 to 330 is
                    // centred on straight up. Without a forced move, the arc is joined to the
                    // pivot by a line, and Close adds the other edge.
                    fan.ArcTo(new SKRect(x - 50, HandY - 54, x + 50, HandY + 46), 210, 120, false);
                    fan.Close();
                    Pen.Shape(c, fan, new SKColor(0xFF, 0xC8, 0xDC), Ink.FineLineWidth);
                    for (var i = 0; i < 5; i++)
                    {
                        // Ribs stand at 215, 242.5, 270, 297.5 and 325 degrees, 5 inside either
                        // edge, and at length 48 they stop 2 short of the rim.
                        var a = (215 + i * 27.5f) * MathF.PI / 180;
                        Pen.Line(c, x, HandY - 4, x + 48 * MathF.Cos(a), HandY - 4 + 48 * MathF.Sin(a), 2, Ink.Darker(new SKColor(0xFF, 0xC8, 0xDC), 0.25f));
                    }
                }
                break;
        }
    }
}
