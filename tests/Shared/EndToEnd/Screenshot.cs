using DressUp.Engine;

namespace DressUp.EndToEnd.Harness;

/// <summary>A screenshot's pixels, read back from the PNG the harness saved, with region statistics for checks.</summary>
public sealed class Screenshot
{
    private readonly Sprite pixels;

    private Screenshot(string file, Sprite pixels)
    {
        File = file;
        this.pixels = pixels;
    }

    public string File { get; }
    public int Width => pixels.Width;
    public int Height => pixels.Height;

    public static Screenshot Load(string file) =>
        new(file, PngCodec.Decode(Path.GetFileName(file), System.IO.File.ReadAllBytes(file))
                  ?? throw new InvalidDataException($"{file} is not a readable PNG"));

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (pixels.Rgba[i], pixels.Rgba[i + 1], pixels.Rgba[i + 2]);
    }

    /// <summary>How many distinct colours a region holds: a blank or single-colour image has one.</summary>
    public int DistinctColours(UiNode region) =>
        Points(region).Select(p => Pixel(p.X, p.Y)).Distinct().Count();

    /// <summary>The share of a region's pixels that differ between two screenshots of the same size.</summary>
    public double ChangedFraction(Screenshot other, UiNode region)
    {
        var points = Points(region).ToList();
        if (points.Count == 0) return 0;
        return points.Count(p => Pixel(p.X, p.Y) != other.Pixel(p.X, p.Y)) / (double)points.Count;
    }

    private IEnumerable<(int X, int Y)> Points(UiNode region)
    {
        var x0 = Math.Clamp((int)region.X, 0, Width);
        var y0 = Math.Clamp((int)region.Y, 0, Height);
        var x1 = Math.Clamp((int)(region.X + region.Width), 0, Width);
        var y1 = Math.Clamp((int)(region.Y + region.Height), 0, Height);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                yield return (x, y);
    }
}
