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
    /// <summary>The sizes in the Windows program's icon: the shell's small and large icons and the explorer's largest.</summary>
    public static readonly int[] WindowsSizes = [16, 32, 48, 256];
    /// <summary>The sizes in the Mac app's icon: the Finder's and the Dock's, up to a retina screen's largest.</summary>
    public static readonly int[] MacSizes = [32, 128, 256, 512];
    /// <summary>
    /// The folder under content/ that the desktop icons go to; the published folder's installer reads them there, the
    /// Windows build puts <see cref="WindowsIcon"/> in the program and the Mac build puts <see cref="MacIcon"/> in the app.
    /// </summary>
    public const string DesktopFolder = "Icons";
    public const string WindowsIcon = "pelorin.ico";
    public const string MacIcon = "pelorin.icns";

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

    /// <summary>
    /// Writes <c>pelorin-&lt;size&gt;.png</c> for each desktop size, the Windows .ico and the Mac .icns into
    /// <paramref name="folder"/>.
    /// </summary>
    public static void WriteDesktopIcons(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = DesktopSizes.Concat(WindowsSizes).Concat(MacSizes).Distinct().ToDictionary(size => size, Encode);
        foreach (var size in DesktopSizes) File.WriteAllBytes(Path.Combine(folder, $"pelorin-{size}.png"), pngs[size]);
        File.WriteAllBytes(Path.Combine(folder, WindowsIcon), IconFiles.Ico(WindowsSizes.Select(s => (s, pngs[s])).ToArray()));
        File.WriteAllBytes(Path.Combine(folder, MacIcon), IconFiles.Icns(MacSizes.Select(s => (s, pngs[s])).ToArray()));
    }

    private static byte[] Encode(int size)
    {
        using var icon = Draw(size);
        return Png.Encode(icon);
    }
}
