/*
 * Exercises the glyph cache against a fake device that keeps its textures as bytes. Get rasterises
 * through a callback only when the glyph is not cached, then packs it into one shared texture. The
 * atlas grows when it runs out of room, and at the device's size limit it starts again; the second
 * constructor argument is a callback that the tests count as flushes.
 */
namespace DressUp.Engine.SdlBackend.Tests;

public class GlyphAtlasTests
{
    /// <summary>
    /// Coverage is a uniform 77, so a texel read back shows whether it belongs to a glyph.
    /// </summary>
    private static GlyphImage Box(int side) => new(side, side, 1, -side, Enumerable.Repeat((byte)77, side * side).ToArray());

    [Fact]
    public void Rasterises_a_glyph_once_and_uploads_it_white_with_coverage_in_alpha()
    {
        var device = new FakeTextureDevice();
        var atlas = new GlyphAtlas(device, () => { });
        var calls = 0;
        var first = atlas.Get(0, 5, () => { calls++; return Box(10); });
        var again = atlas.Get(0, 5, () => { calls++; return Box(10); });
        Assert.Equal(1, calls);
        Assert.Equal(first, again);
        var (width, _, rgba) = device.Live[atlas.Texture];
        // Three texels in from the glyph's corner, at four bytes a texel.
        var texel = ((first.Area.Y + 3) * width + first.Area.X + 3) * 4;
        Assert.Equal(new byte[] { 255, 255, 255, 77 }, rgba[texel..(texel + 4)]);
        // The padding around it stays clear, so filtering does not pull in a neighbour.
        Assert.Equal(0, device.Alpha(atlas.Texture, first.Area.X - 1, first.Area.Y));
    }

    [Fact]
    public void Growing_flushes_first_and_keeps_earlier_glyphs_in_place()
    {
        var device = new FakeTextureDevice();
        var flushes = 0;
        var atlas = new GlyphAtlas(device, () => flushes++);
        var first = atlas.Get(0, 1, () => Box(60));
        var oldTexture = atlas.Texture;
        // Adds new glyphs until the texture handle changes, which is how growth shows from
        // outside.
        for (var glyph = 2; atlas.Texture == oldTexture; glyph++) atlas.Get(0, glyph, () => Box(60));

        Assert.True(flushes >= 1);
        Assert.Contains(oldTexture, device.Destroyed);
        Assert.True(atlas.Width * atlas.Height > 512 * 512);
        // The callback throws, so this passes only if the glyph survived the growth in the cache,
        // at the same place.
        Assert.Equal(first, atlas.Get(0, 1, () => throw new InvalidOperationException("rasterised again")));
        Assert.Equal(77, device.Alpha(atlas.Texture, first.Area.X + 30, first.Area.Y + 30));
    }

    [Fact]
    public void Starts_again_when_full_at_the_largest_texture()
    {
        // Four boxes of 200 fit two by two in 512; a fifth does not, and the limit rules out
        // growing.
        var device = new FakeTextureDevice(maxTextureSide: 512);
        var flushes = 0;
        var atlas = new GlyphAtlas(device, () => flushes++);
        atlas.Get(0, 1, () => Box(200));
        atlas.Get(0, 2, () => Box(200));
        atlas.Get(0, 3, () => Box(200));
        atlas.Get(0, 4, () => Box(200));
        Assert.Equal(0, flushes);

        var fifth = atlas.Get(0, 5, () => Box(200));
        Assert.Equal(1, flushes);
        Assert.Single(device.Live);
        Assert.False(fifth.IsEmpty);
        var rasterised = false;
        atlas.Get(0, 1, () => { rasterised = true; return Box(200); });
        Assert.True(rasterised, "a glyph from before the restart is rasterised again");
    }

    [Fact]
    public void Empty_glyphs_take_no_room_and_clear_forgets_everything()
    {
        var device = new FakeTextureDevice();
        var atlas = new GlyphAtlas(device, () => { });
        Assert.True(atlas.Get(0, 3, () => new GlyphImage(0, 0, 0, 0, [])).IsEmpty);
        // An empty glyph does not even cause the texture to be created.
        Assert.Equal(0, atlas.Texture);
        atlas.Get(0, 4, () => Box(8));
        atlas.Clear();
        Assert.Empty(device.Live);
        Assert.Equal(0, atlas.Texture);
    }
}
