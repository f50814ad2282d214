/*
 * Draws the hands and whatever they hold, split over two passes that must be given the same
 * variant. The Down pass draws both hands through Hand, which builds on the outline from Fist; the
 * other pass draws one item at the hand on the picture's right, or just a gloss on both hands when
 * nothing is held. The simpler items are drawn here with help from HairAccents, and the rest go to
 * HeldThings.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;
using static DressUp.ContentGen.Parts.Anatomy;

namespace DressUp.ContentGen.Parts;

/// <summary>
/// Hands at the ends of the arms: the lower layer is the hand in white and greys for the skin tint, the upper
/// layer what the hand holds, in its own colours.
/// </summary>
public sealed class HandsPainter : IPartPainter
{
    public enum Held { Nothing, Flower, Lollipop, Wand, Gift, IceCream, Heart, Book, Microphone, Teddy, Phone, Tea, Fan }

    /// <summary>
    /// The values come in enum order, so reordering Held changes which variant holds what.
    /// </summary>
    private static readonly Held[] Items = Enum.GetValues<Held>();

    public int Category => Categories.Hands;

    public void Paint(SKCanvas c, int variant, Layer layer)
    {
        // Thirteen items wrap from variant 1: variants 1 and 14 both hold nothing, and 2 holds the
        // flower. Variants below 1 would give a negative index.
        var held = Items[(variant - 1) % Items.Length];
        if (layer == Layer.Down)
        {
            // The hand opens only when it is empty and the variant is even, which tells the
            // repeats apart: variant 1 is a fist, 14 an open hand, 27 a fist again.
            foreach (var side in new[] { -1, 1 }) Hand(c, side, held == Held.Nothing && variant % 2 == 0);
            return;
        }
        var x = CenterX + HandDx;
        switch (held)
        {
            case Held.Nothing:
                foreach (var side in new[] { -1, 1 }) Pen.Gloss(c, CenterX + side * HandDx - 8, HandY - 10, 6, 4, 110);
                break;
            case Held.Flower:
                Pen.Line(c, x, HandY + 10, x + 6, HandY - 30, 5, new SKColor(0x4C, 0x9A, 0x3C));
                HairAccents.Flower(c, x + 6, HandY - 40, 14, new SKColor(0xFF, 0x8F, 0xB5));
                break;
            case Held.Lollipop:
                Pen.Line(c, x, HandY + 10, x, HandY - 26, 5, Ink.White);
                // The candy reaches down to HandY - 20 and the stick up to HandY - 26, so the
                // candy, drawn later, hides the stick's end.
                using (var candy = Paths.Oval(x, HandY - 40, 20, 20))
                {
                    Pen.Shape(c, candy, new SKColor(0xFF, 0x6F, 0x9A), Ink.FineLineWidth);
                    Pen.Within(c, candy, () => Pen.Line(c, x - 20, HandY - 52, x + 20, HandY - 28, 6, Ink.White));
                    // The stripe covers the inner part of the contour where it meets the edge, so
                    // the outline is drawn again on top.
                    Pen.Outline(c, candy, Ink.FineLineWidth);
                }
                break;
            case Held.Wand:
                Pen.Line(c, x, HandY + 14, x + 8, HandY - 26, 5, new SKColor(0xB4, 0x8C, 0xFF));
                using (var star = Paths.SoftStar(x + 10, HandY - 40, 20, 9)) Pen.Shape(c, star, Ink.Gold, Ink.FineLineWidth);
                break;
            case Held.Gift:
                using (var box = Paths.Round(x - 26, HandY - 44, 52, 44, 6)) Pen.Shape(c, box, new SKColor(0x8F, 0xD8, 0xFF), Ink.FineLineWidth);
                Pen.Line(c, x, HandY - 44, x, HandY, 6, new SKColor(0xFF, 0x6F, 0x9A));
                HairAccents.Bow(c, x, HandY - 46, 0.6f, new SKColor(0xFF, 0x6F, 0x9A));
                break;
            case Held.IceCream:
                using (var cone = Paths.Poly(new(x - 14, HandY - 20), new(x + 14, HandY - 20), new(x, HandY + 12))) Pen.Shape(c, cone, new SKColor(0xE8, 0xB0, 0x6A), Ink.FineLineWidth);
                // The scoop's lower edge is at HandY - 16, 4 units below the cone's top, so it has
                // to follow the cone to cover the seam. The dot then sits exactly on the scoop's
                // top, at HandY - 48.
                using (var scoop = Paths.Oval(x, HandY - 32, 18, 16)) Pen.Shape(c, scoop, new SKColor(0xFF, 0xD0, 0xE0), Ink.FineLineWidth);
                Pen.Dot(c, x + 2, HandY - 48, 5, new SKColor(0xE0, 0x2E, 0x4C));
                break;
            case Held.Heart:
                using (var heart = Paths.Heart(x, HandY - 30, 20)) Pen.Shape(c, heart, new SKColor(0xFF, 0x5C, 0x8A), Ink.FineLineWidth);
                Pen.Gloss(c, x - 8, HandY - 36, 5, 4, 220);
                break;
            // Items without a case above land here, including a newly added Held value.
            default: HeldThings.Draw(c, held, x); break;
        }
    }

    /// <summary>The closed hand at the end of an arm, which the body also draws so that an arm never ends in a stump.</summary>
    public static SKPath Fist(int side)
    {
        var x = CenterX + side * HandDx;
        using var palm = Paths.Oval(x, HandY, HandR, HandR - 2);
        // Subtracting side times the offset puts the thumb on the side facing the body for both
        // hands. The union is a new path which the caller must dispose.
        using var thumb = Paths.Oval(x - side * (HandR - 4), HandY - 8, 9, 12);
        return Paths.Union(palm, thumb);
    }

    /// <summary>
    /// Draws one hand, with side -1 for the picture's left and 1 for its right.
    /// </summary>
    private static void Hand(SKCanvas c, int side, bool open)
    {
        var x = CenterX + side * HandDx;
        using var hand = Fist(side);
        var shape = hand;
        SKPath? fingers = null;
        if (open)
        {
            fingers = new SKPath();
            // Fingers are 10 wide and 11 apart, leaving a gap of 1. They start at HandY + 6,
            // inside the palm, so the union joins them to it under one contour.
            for (var i = -1; i <= 1; i++) fingers.AddRoundRect(SKRect.Create(x + i * 11 - 5, HandY + 6, 10, 24), 5, 5);
            shape = Paths.Union(hand, fingers);
        }
        Pen.Shape(c, shape, Ink.TintBase, Ink.TintShade);
        Pen.Line(c, x - 8, HandY + 8, x + 8, HandY + 8, 2.5f, Ink.TintDeep);
        // For a closed hand, shape is the same object as hand, which its using statement already
        // disposes; only a separate union needs disposing here.
        if (!ReferenceEquals(shape, hand)) shape.Dispose();
        fingers?.Dispose();
    }
}
