using SkiaSharp;

namespace DressUp.ContentGen.Drawing;

/// <summary>The one line colour and width of the art style, and the greys of tinted parts.</summary>
public static class Ink
{
    public static readonly SKColor Line = new(0x3D, 0x2A, 0x40);
    public const float LineWidth = 5f;
    public const float FineLineWidth = 3.5f;

    // Tinted parts are multiplied by a skin or hair colour at run time: white keeps the tint, the greys shade it.
    public static readonly SKColor TintBase = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor TintShade = new(0xDE, 0xD6, 0xDA);
    public static readonly SKColor TintDeep = new(0xC4, 0xBA, 0xC0);

    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Blush = new(0xFF, 0x8F, 0xA8);
    public static readonly SKColor Gold = new(0xF7, 0xC8, 0x4A);
    public static readonly SKColor Brown = new(0x5A, 0x3A, 0x2E);

    public static SKColor Hex(string rrggbb) => SKColor.Parse(rrggbb);

    /// <summary>The colour mixed toward black by <paramref name="amount"/> (0..1), for shading.</summary>
    public static SKColor Darker(SKColor c, float amount) =>
        new((byte)(c.Red * (1 - amount)), (byte)(c.Green * (1 - amount)), (byte)(c.Blue * (1 - amount)), c.Alpha);

    /// <summary>The colour mixed toward white by <paramref name="amount"/> (0..1), for highlights.</summary>
    public static SKColor Lighter(SKColor c, float amount) =>
        new((byte)(c.Red + (255 - c.Red) * amount), (byte)(c.Green + (255 - c.Green) * amount), (byte)(c.Blue + (255 - c.Blue) * amount), c.Alpha);
}
