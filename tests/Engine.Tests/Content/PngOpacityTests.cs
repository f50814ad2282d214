/*
 * Checks that PngOpacity tells from a PNG's leading chunks whether the image can have see-through
 * pixels, and that decoded sprites carry the same answer. The images come from
 * PngRowDecoderTests.Encode.
 */
namespace DressUp.Engine.Tests.Content;

public class PngOpacityTests
{
    /// <summary>Colour type, channels, a palette's transparency table, and whether the image is opaque throughout.</summary>
    public static TheoryData<int, int, bool, bool> Kinds => new()
    {
        { 0, 1, false, true },
        { 2, 3, false, true },
        { 3, 1, false, true },
        { 3, 1, true, false },
        { 4, 2, false, false },
        { 6, 4, false, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Only_images_without_alpha_or_a_transparent_colour_are_opaque_and_their_sprites_say_so(
        int colourType, int channels, bool transparency, bool opaque)
    {
        // Only colour type 3 is affected by the transparency argument: the same palette image is
        // opaque without the table and not opaque with it.
        var png = PngRowDecoderTests.Encode(colourType, channels, paletteTransparency: transparency);

        Assert.Equal(opaque, PngOpacity.IsOpaque(png));
        var sprite = PngCodec.Decode("kind", png)!;
        Assert.Equal(opaque, sprite.IsOpaque);
        // The bordered sprite must keep the flag.
        Assert.Equal(opaque, sprite.WithBorder(new Border(1, 1, 1, 1)).IsOpaque);
    }

    [Fact]
    public void Bytes_that_end_before_the_image_data_cannot_tell_and_count_as_not_opaque()
    {
        var rgb = PngRowDecoderTests.Encode(2, 3);
        // The whole image is opaque, so the false answers below come from the cut alone.
        Assert.True(PngOpacity.IsOpaque(rgb));
        // Signature and header chunk only: a transparency table could still follow.
        Assert.False(PngOpacity.IsOpaque(rgb.AsSpan(0, 33)));
        // Ends inside the header, before the colour type at byte 25.
        Assert.False(PngOpacity.IsOpaque(rgb.AsSpan(0, 20)));
        Assert.False(PngOpacity.IsOpaque([]));
    }
}
