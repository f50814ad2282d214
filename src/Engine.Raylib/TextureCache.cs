using Raylib_cs;

namespace DressUp.Engine.RaylibBackend;

/// <summary>
/// One GPU texture per sprite, uploaded the first time the sprite is drawn. The sprite's own copy of the pixels
/// is dropped after the upload when it can be decoded again, so a drawn sprite is not held twice.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var texture)) return texture;
        fixed (byte* pixels = sprite.Rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        sprite.ReleasePixels();
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures[sprite] = texture;
        return texture;
    }

    public void ReleaseUnused(Func<Sprite, bool> isInUse)
    {
        foreach (var sprite in textures.Keys.Where(s => !isInUse(s)).ToList())
        {
            Raylib.UnloadTexture(textures[sprite]);
            textures.Remove(sprite);
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
