using SkiaSharp;

namespace DressUp.ContentGen.Packing;

public static class Png
{
    // Low zlib levels cost a little size and save most of the generation time.
    private const int ZlibLevel = 2;
    private const int BytesPerPixel = 4;
    private const int AlphaOffset = 3;

    /// <summary>
    /// Art without a single transparent pixel is written without an alpha channel: the game then knows from the
    /// file's header that whatever it covers need not be drawn.
    /// </summary>
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var written = IsOpaque(pixmap) ? pixmap.WithAlphaType(SKAlphaType.Opaque) : null;
        using var data = (written ?? pixmap).Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, ZlibLevel))
            ?? throw new InvalidOperationException($"PNG encoding failed for a {bitmap.Width} x {bitmap.Height} image");
        return data.ToArray();
    }

    private static bool IsOpaque(SKPixmap pixmap)
    {
        if (pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)) return false;
        var pixels = pixmap.GetPixelSpan();
        var rowBytes = pixmap.RowBytes;
        for (var y = 0; y < pixmap.Height; y++)
        {
            var row = pixels.Slice(y * rowBytes, pixmap.Width * BytesPerPixel);
            for (var x = AlphaOffset; x < row.Length; x += BytesPerPixel)
                if (row[x] != byte.MaxValue) return false;
        }
        return true;
    }
}
