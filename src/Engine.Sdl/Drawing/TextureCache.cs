namespace DressUp.Engine.SdlBackend;

/// <summary>
/// One texture per sprite, no larger than the sprite is drawn (see <see cref="TextureLevel"/>). A frame first
/// tells the cache the scale of every quad it draws; a sprite drawn larger than its texture allows is uploaded
/// again finer, and the old texture freed. A texture never becomes coarser while it lives, so a part that
/// shrinks and grows again is not uploaded over and over. The sprite's own copy of the pixels is dropped after
/// each upload when it can be decoded again, so a drawn sprite is not held twice.
/// </summary>
internal sealed class TextureCache(ITextureDevice device) : IDisposable
{
    private readonly Dictionary<Sprite, SpriteTexture> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, float> frameScales = new(ReferenceEqualityComparer.Instance);

    /// <summary>Notes that this frame draws <paramref name="sprite"/> at <paramref name="scale"/> (see <see cref="TextureLevel.DrawScale"/>).</summary>
    public void Note(Sprite sprite, float scale)
    {
        if (!frameScales.TryGetValue(sprite, out var largest) || scale > largest)
            frameScales[sprite] = scale;
    }

    /// <summary>Uploads what the noted scales need, then forgets them for the next frame.</summary>
    public void UploadNoted()
    {
        foreach (var (sprite, scale) in frameScales)
        {
            var divisor = TextureLevel.Divisor(sprite, scale);
            if (textures.TryGetValue(sprite, out var current))
            {
                if (current.Divisor <= divisor) continue;
                device.Destroy(current.Handle);
            }
            textures[sprite] = Upload(sprite, divisor);
        }
        frameScales.Clear();
    }

    /// <summary>The texture of a sprite noted and uploaded this frame.</summary>
    public SpriteTexture Get(Sprite sprite) => textures[sprite];

    public void ReleaseUnused(Func<Sprite, bool> isInUse)
    {
        foreach (var sprite in textures.Keys.Where(s => !isInUse(s)).ToList())
        {
            device.Destroy(textures[sprite].Handle);
            textures.Remove(sprite);
            sprite.HasTexture = false;
        }
    }

    /// <summary>Lets go of every texture, so each sprite is uploaded again the next time it is drawn.</summary>
    public void Clear()
    {
        foreach (var (sprite, texture) in textures)
        {
            device.Destroy(texture.Handle);
            sprite.HasTexture = false;
        }
        textures.Clear();
    }

    public void Dispose() => Clear();

    private SpriteTexture Upload(Sprite sprite, int divisor)
    {
        var pixels = sprite.Pixels(divisor);
        var width = TextureLevel.ReducedSide(sprite.Width, divisor);
        var height = TextureLevel.ReducedSide(sprite.Height, divisor);
        var handle = device.Create(width, height, pixels);
        sprite.ReleasePixels();
        sprite.HasTexture = handle != 0;
        return new SpriteTexture(handle, divisor, width, height);
    }
}
