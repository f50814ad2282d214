using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>
/// One GPU texture per sprite, no larger than the sprite is drawn (see <see cref="TextureLevel"/>). A frame
/// first tells the cache the scale of every quad it draws; a sprite drawn larger than its texture allows is
/// uploaded again finer, and the old texture freed. A texture never becomes coarser while it lives, so a part
/// that shrinks and grows again is not uploaded over and over. The sprite's own copy of the pixels is dropped
/// after each upload when it can be decoded again, so a drawn sprite is not held twice.
/// </summary>
internal sealed class TextureCache : IDisposable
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
                Raylib.UnloadTexture(current.Texture);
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
            Raylib.UnloadTexture(textures[sprite].Texture);
            textures.Remove(sprite);
            sprite.HasTexture = false;
        }
    }

    public void Dispose()
    {
        foreach (var (sprite, texture) in textures)
        {
            Raylib.UnloadTexture(texture.Texture);
            sprite.HasTexture = false;
        }
        textures.Clear();
    }

    private static unsafe SpriteTexture Upload(Sprite sprite, int divisor)
    {
        var pixels = sprite.Pixels(divisor);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = TextureLevel.ReducedSide(sprite.Width, divisor),
                Height = TextureLevel.ReducedSide(sprite.Height, divisor),
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        sprite.ReleasePixels();
        sprite.HasTexture = true;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture, divisor);
    }
}
