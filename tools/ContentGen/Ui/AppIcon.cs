using DressUp.ContentGen.Drawing;
using DressUp.ContentGen.Packing;
using SkiaSharp;

namespace DressUp.ContentGen.Ui;

/// <summary>
/// The game's icon: a pink tile with a heart and a gold star. Drawn once at <see cref="Size"/> for the window (the
/// MainUI sprite) and at each of <see cref="DesktopSizes"/> for the desktop's menus, as vectors scaled to the size,
/// so the small ones stay sharp rather than being shrunk from the large one.
/// </summary>
public static class AppIcon
{
    public const int Size = 256;
    public static readonly int[] DesktopSizes = [48, 128, 256];
    /// <summary>The folder under content/ that the desktop icons go to; the published folder's installer reads them there.</summary>
    public const string DesktopFolder = "Icons";

    public static SKBitmap Draw(int size) => UiKit.Canvas(size, size, c =>
    {
        c.Scale(size / (float)Size);
        using var tile = Paths.Round(8, 8, Size - 16, Size - 16, 56);
        Pen.Shape(c, tile, UiKit.Pink, UiKit.PinkDeep);
        using (var star = Paths.SoftStar(200, 58, 26, 12)) Pen.Shape(c, star, Ink.Gold, Ink.FineLineWidth);
        c.Save();
        // The heart fills the middle of the tile, so it still reads at the menu's 48 px.
        c.Translate(8, 14);
        Glyphs.Heart(240)(c);
        c.Restore();
    });

    /// <summary>Writes <c>pelorin-&lt;size&gt;.png</c> for each desktop size into <paramref name="folder"/>.</summary>
    public static void WriteDesktopIcons(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var size in DesktopSizes)
        {
            using var icon = Draw(size);
            File.WriteAllBytes(Path.Combine(folder, $"pelorin-{size}.png"), Png.Encode(icon));
        }
    }
}
