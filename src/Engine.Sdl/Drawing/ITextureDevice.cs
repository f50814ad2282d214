namespace DressUp.Engine.SdlBackend;

/// <summary>
/// The few texture operations the caches need, behind a seam so their bookkeeping (levels, growth, resets)
/// can be exercised without a GPU. Handles are opaque to callers.
/// </summary>
internal interface ITextureDevice
{
    /// <summary>A linear-filtered, alpha-blended texture of RGBA bytes (row 0 at the top); zero when it cannot be made.</summary>
    nint Create(int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Replaces a rectangle of a texture with tightly packed RGBA rows.</summary>
    void Update(nint texture, RectI area, ReadOnlySpan<byte> rgba);

    void Destroy(nint texture);

    /// <summary>The largest side a texture may have.</summary>
    int MaxTextureSide { get; }
}
