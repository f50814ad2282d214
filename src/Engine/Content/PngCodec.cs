using System.Runtime.InteropServices;
using StbImageSharp;

namespace DressUp.Engine;

/// <summary>PNG decoding to RGBA and encoding from RGB or RGBA.</summary>
public static class PngCodec
{
    /// <summary>Larger images are refused before decoding, so a hostile header cannot make us allocate gigabytes.</summary>
    public const long MaxPixels = 8192L * 8192L;

    private const int RgbChannels = 3;
    private const int RgbaChannels = 4;

    /// <summary>
    /// The sprite, or null (with a log line) when the bytes are not an image we can read. Only the header is
    /// read here; the pixels are decoded when first used.
    /// </summary>
    public static Sprite? Decode(string name, byte[] png) => Decode(name, png, () => png);

    /// <summary>
    /// The sprite of an image whose <paramref name="start"/> (its first bytes, through the header) is at hand and whose
    /// whole file <paramref name="read"/> gives when the pixels are first needed, and again after the sprite lets
    /// them go: a sprite that is loaded but drawn from its texture keeps no copy of its file. Null, with a log line,
    /// when the header is not one we can read; a file that cannot be read again draws transparent, with a log line.
    /// </summary>
    /// <param name="smaller">A stored copy of the image already reduced, which reductions it divides are decoded from.</param>
    public static Sprite? Decode(string name, byte[] start, Func<byte[]?> read, StoredReduction? smaller = null)
    {
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(start, writable: false));
            if (info is null) return Fail(name, "not an image");
            var (width, height) = (info.Value.Width, info.Value.Height);
            if (width <= 0 || height <= 0) return Fail(name, $"{width} x {height} is empty");
            if ((long)width * height > MaxPixels)
                return Fail(name, $"{width} x {height} is too large");
            return new Sprite(name, width, height, divisor =>
                smaller is { } level && divisor % level.Divisor == 0 && DecodeStored(name, level, width, height, divisor) is { } reduced
                    ? reduced
                    : DecodePixels(name, read(), width, height, divisor))
            {
                IsOpaque = PngOpacity.IsOpaque(start),
            };
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The decoder signals malformed data with assorted exception types.
            return Fail(name, ex.Message);
        }
    }

    /// <summary>
    /// The pixels reduced by <paramref name="divisor"/>, decoded from the stored smaller copy; null, with a log line,
    /// when that copy is missing or is not the size the reduction has, so the full image is decoded instead.
    /// </summary>
    private static byte[]? DecodeStored(string name, StoredReduction level, int width, int height, int divisor)
    {
        var (smallWidth, smallHeight) = (TextureLevel.ReducedSide(width, level.Divisor), TextureLevel.ReducedSide(height, level.Divisor));
        var png = level.Read();
        ImageInfo? info;
        try
        {
            info = png is null ? null : ImageInfo.FromStream(new MemoryStream(png, writable: false));
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            info = null;
        }
        if (png is null || info is not { } header || header.Width != smallWidth || header.Height != smallHeight)
        {
            Log.Error($"sprite '{name}': its stored reduction by {level.Divisor} is missing or not {smallWidth} x {smallHeight}; the full image is decoded");
            return null;
        }
        return DecodePixels(name, png, smallWidth, smallHeight, divisor / level.Divisor);
    }

    /// <summary>
    /// The RGBA pixels reduced by <paramref name="divisor"/> (see <see cref="BoxDownscale"/>); a body that fails to
    /// decode after a sound header draws as transparent, with a log line. The common kind of PNG is decoded a row at
    /// a time (<see cref="PngRowDecoder"/>); the rest goes to the whole-image decoder, and a reduced sprite is then
    /// reduced straight from that decoder's own buffer: a managed full-size copy would be one more full image per
    /// decode worker at the peak, and garbage on the large-object heap until the next full collection.
    /// </summary>
    private static unsafe byte[] DecodePixels(string name, byte[]? png, int width, int height, int divisor)
    {
        try
        {
            if (png is null) throw new InvalidDataException("its file could not be read again");
            if (PngRowDecoder.Decode(png, width, height, divisor) is { } rows) return rows;
            if (divisor <= 1)
            {
                var image = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
                if (image.Width == width && image.Height == height) return image.Data;
                Log.Error($"sprite '{name}': decoded {image.Width} x {image.Height}, its header said {width} x {height}; drawn transparent");
            }
            else
            {
                int decodedWidth, decodedHeight, channels;
                var context = new StbImage.stbi__context(new MemoryStream(png, writable: false));
                var pixels = StbImage.stbi__load_and_postprocess_8bit(context, &decodedWidth, &decodedHeight, &channels, RgbaChannels);
                if (pixels == null) throw new InvalidDataException(StbImage.stbi__g_failure_reason ?? "not decoded");
                try
                {
                    if (decodedWidth == width && decodedHeight == height)
                        return BoxDownscale.Rgba(new ReadOnlySpan<byte>(pixels, width * height * RgbaChannels), width, height, divisor);
                    Log.Error($"sprite '{name}': decoded {decodedWidth} x {decodedHeight}, its header said {width} x {height}; drawn transparent");
                }
                finally
                {
                    // The decoder allocates with Marshal.AllocHGlobal (its C runtime's malloc).
                    Marshal.FreeHGlobal((nint)pixels);
                }
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"sprite '{name}' could not be decoded: {ex.Message}; drawn transparent");
        }
        return new byte[TextureLevel.ReducedSide(width, divisor) * TextureLevel.ReducedSide(height, divisor) * RgbaChannels];
    }

    public static byte[] EncodeRgb(byte[] rgb, int width, int height) => Encode(rgb, width, height, RgbChannels);

    public static byte[] EncodeRgba(byte[] rgba, int width, int height) => Encode(rgba, width, height, RgbaChannels);

    private static byte[] Encode(byte[] pixels, int width, int height, int channels)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentException($"image size {width} x {height} is empty");
        if (pixels.Length != (long)width * height * channels)
            throw new ArgumentException($"expected {(long)width * height * channels} bytes for {width} x {height}, got {pixels.Length}");
        return PngWriter.Write(pixels, width, height, channels);
    }

    private static Sprite? Fail(string name, string reason)
    {
        Log.Error($"image '{name}' could not be decoded: {reason}");
        return null;
    }
}
