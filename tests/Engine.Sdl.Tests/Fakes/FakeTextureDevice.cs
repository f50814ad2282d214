/*
 * Stands in for the graphics device by keeping RGBA pixels, four bytes each, in Live under a
 * handle. Update changes those arrays in place, and Destroy moves the handle from Live to
 * Destroyed.
 */
namespace DressUp.Engine.SdlBackend.Tests;

/// <summary>Textures as byte arrays, so tests can read back what was uploaded and see what was freed.</summary>
internal sealed class FakeTextureDevice(int maxTextureSide = 4096) : ITextureDevice
{
    /// <summary>
    /// Starts at 1 because Destroy treats 0 as no texture. Handles are not reused, so a second free
    /// of one always fails the assertion.
    /// </summary>
    private nint next = 1;

    public Dictionary<nint, (int Width, int Height, byte[] Rgba)> Live { get; } = new();
    public List<nint> Destroyed { get; } = new();
    public int Updates { get; private set; }
    public int MaxTextureSide { get; } = maxTextureSide;

    public nint Create(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var handle = next++;
        Live[handle] = (width, height, rgba.ToArray());
        return handle;
    }

    public void Update(nint texture, RectI area, ReadOnlySpan<byte> rgba)
    {
        Updates++;
        var (width, _, pixels) = Live[texture];
        // Rows are packed in the source but a texture's width apart in the target: a 2-wide area
        // at (3, 2) in a 10-wide texture starts at byte (2 * 10 + 3) * 4 = 92 and copies 8 bytes
        // per row.
        for (var row = 0; row < area.Height; row++)
            rgba.Slice(row * area.Width * 4, area.Width * 4).CopyTo(pixels.AsSpan(((area.Y + row) * width + area.X) * 4));
    }

    public void Destroy(nint texture)
    {
        if (texture == 0) return;
        Assert.True(Live.Remove(texture), $"texture {texture} freed twice or never made");
        Destroyed.Add(texture);
    }

    public byte Alpha(nint texture, int x, int y)
    {
        var (width, _, pixels) = Live[texture];
        return pixels[(y * width + x) * 4 + 3];
    }
}
