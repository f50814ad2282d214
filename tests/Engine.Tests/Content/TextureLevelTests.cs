/*
 * Checks the two steps that choose how far a texture may be reduced: DrawScale compares the drawn
 * size with the source, and Divisor turns such a scale into a power of two.
 */
namespace DressUp.Engine.Tests.Content;

public class TextureLevelTests
{
    /// <summary>
    /// At 0.3 the 600 pixels are drawn as 180: halving leaves 300, but a quarter leaves 150, too
    /// few. At 0 the shorter side sets the limit, and 512 is the largest power of two within 600.
    /// Infinity and NaN fall back to full size.
    /// </summary>
    [Theory]
    [InlineData(600, 800, 1f, 1)]
    [InlineData(600, 800, 2f, 1)]
    [InlineData(600, 800, 0.51f, 1)]
    [InlineData(600, 800, 0.5f, 2)]
    [InlineData(600, 800, 0.3f, 2)]
    [InlineData(600, 800, 0.25f, 4)]
    [InlineData(600, 800, 1f / 6, 4)]
    [InlineData(600, 800, 0f, 512)] // drawn at nothing: as coarse as keeps a texel on the shorter side
    [InlineData(600, 800, float.PositiveInfinity, 1)]
    [InlineData(600, 800, float.NaN, 1)]
    [InlineData(64, 64, 0.25f, 4)]
    [InlineData(40, 300, 0.25f, 1)] // small on one side
    public void The_divisor_is_the_coarsest_that_still_covers_the_drawn_size(int width, int height, float scale, int divisor)
    {
        var sprite = new Sprite("s", width, height, () => new byte[width * height * 4]);
        Assert.Equal(divisor, TextureLevel.Divisor(sprite, scale));
    }

    [Fact]
    public void A_sprite_that_cannot_decode_again_keeps_its_full_size()
    {
        // Built from a ready array instead of a function that supplies pixels, so there is no
        // source for a reduced decode.
        var generated = new Sprite("g", 600, 800, new byte[600 * 800 * 4]);
        Assert.Equal(1, TextureLevel.Divisor(generated, 0.25f));
    }

    /// <summary>
    /// An axis empty in both source and destination adds nothing, while a width of 10 over 0 gives
    /// infinity, which Divisor answers with 1.
    /// </summary>
    public static TheoryData<RectF, RectF, float> Scales => new()
    {
        { new RectF(0, 0, 600, 800), new RectF(10, 20, 300, 400), 0.5f },
        { new RectF(0, 0, 100, 100), new RectF(0, 0, 20, 80), 0.8f }, // the larger axis counts
        { new RectF(0, 0, 600, 800), new RectF(0, 0, -300, 400), 0.5f }, // mirrored
        { new RectF(0, 0, 0, 100), new RectF(0, 0, 0, 50), 0.5f }, // an empty fill draws nothing across
        { new RectF(0, 0, 0, 0), new RectF(0, 0, 0, 0), 0f },
        { new RectF(5, 0, 0, 100), new RectF(0, 0, 10, 100), float.PositiveInfinity }, // one column stretched
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void The_draw_scale_is_destination_over_source(RectF source, RectF dest, float scale)
    {
        Assert.Equal(scale, TextureLevel.DrawScale(source, dest), 5);
    }
}
