/*
 * Checks which reduced size TextureCache uploads for a sprite and when it frees textures. Note
 * records the scale a sprite is drawn at, and UploadNoted then creates the textures, so a test
 * calls them in that order before Get. FakeTextureDevice lists live and destroyed textures, which
 * shows what the cache did.
 */
namespace DressUp.Engine.SdlBackend.Tests;

public class TextureCacheTests
{
    private const int Side = 256;

    /// <summary>
    /// Given a decoding function instead of pixels, so the cache can release the pixels after an
    /// upload and have them decoded again later.
    /// </summary>
    private static Sprite Decoded(string name) => new(name, Side, Side, () => new byte[Side * Side * 4]);

    [Fact]
    public void Uploads_at_the_finest_level_the_frame_needs_and_never_coarser_while_alive()
    {
        var device = new FakeTextureDevice();
        var cache = new TextureCache(device);
        var sprite = Decoded("part");
        cache.Note(sprite, 0.2f);
        cache.Note(sprite, 0.5f);
        cache.UploadNoted();
        // The larger scale, 0.5, decides: a divisor of 2 turns 256 pixels into 128. The note of
        // 0.2 must not make it coarser.
        Assert.Equal(2, cache.Get(sprite).Divisor);
        Assert.Equal((128, 128), (device.Live[cache.Get(sprite).Handle].Width, device.Live[cache.Get(sprite).Handle].Height));
        Assert.True(sprite.HasTexture);
        Assert.False(sprite.IsDecoded);

        var first = cache.Get(sprite).Handle;
        cache.Note(sprite, 0.1f);
        cache.UploadNoted();
        // A smaller scale later on keeps the finer texture, so zooming out costs no new upload.
        Assert.Equal(first, cache.Get(sprite).Handle);

        cache.Note(sprite, 1f);
        cache.UploadNoted();
        Assert.Equal(1, cache.Get(sprite).Divisor);
        Assert.Equal(new[] { first }, device.Destroyed);
    }

    [Fact]
    public void Releasing_unused_and_clearing_free_the_textures_and_unmark_the_sprites()
    {
        var device = new FakeTextureDevice();
        var cache = new TextureCache(device);
        var kept = Decoded("kept");
        var dropped = Decoded("dropped");
        cache.Note(kept, 1f);
        cache.Note(dropped, 1f);
        cache.UploadNoted();

        cache.ReleaseUnused(s => s == kept);
        Assert.False(dropped.HasTexture);
        Assert.True(kept.HasTexture);
        Assert.Single(device.Live);

        cache.Clear();
        Assert.False(kept.HasTexture);
        Assert.Empty(device.Live);
        // The pixels were released after the first upload, so this one has to decode them again.
        cache.Note(kept, 1f);
        cache.UploadNoted();
        Assert.True(kept.HasTexture);
    }

    [Fact]
    public void Texture_coordinates_of_a_reduced_texture_cover_the_same_sprite_pixels()
    {
        // 100 px reduced by 4 is 25 texels; a source ending at pixel 100 ends at the texture's edge.
        var uv = new SpriteTexture(1, 4, 25, 25).Uv(new RectF(50, 0, 50, 100));
        Assert.Equal((0.5f, 0f, 1f, 1f), uv);
    }
}
