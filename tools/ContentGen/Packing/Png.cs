using SkiaSharp;

namespace DressUp.ContentGen.Packing;

public static class Png
{
    // Low zlib levels cost a little size and save most of the generation time.
    private const int ZlibLevel = 2;

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, ZlibLevel))
            ?? throw new InvalidOperationException($"PNG encoding failed for a {bitmap.Width} x {bitmap.Height} image");
        return data.ToArray();
    }
}
