/*
 * Checks how TextDrawer lays out and rasterises text, using fake fonts and a fake texture device
 * in place of real ones. Make wires up the chain: the drawer takes glyphs from a FontChain, keeps
 * them in a GlyphAtlas on the device, and puts quads into a GeometryBatch that ends in a
 * RecordingSink. Tests read the device's Updates to see when glyphs were uploaded and the sink's
 * Runs to see where quads landed. Quads reach the sink on a flush, so a test must call batch.Flush
 * before looking at Runs.
 */
using System.Numerics;

namespace DressUp.Engine.SdlBackend.Tests;

public class TextDrawerTests
{
    private const float Size = 20f;
    /// <summary>
    /// The x is not a whole pixel, so a drawer that rounded its starting position would miss the
    /// expected right edge.
    /// </summary>
    private static readonly Vector2 TopLeft = new(13.3f, 40f);

    private static (TextDrawer Text, RecordingSink Sink, GeometryBatch Batch) Make() => Make(new FakeTextureDevice());

    /// <summary>
    /// The first face is the main font, with an advance of half the text size; the second supplies
    /// the Chinese and Hebrew letters, with a full one. The atlas gets the batch's own Flush, so it
    /// can send off quads already queued.
    /// </summary>
    private static (TextDrawer Text, RecordingSink Sink, GeometryBatch Batch) Make(FakeTextureDevice device)
    {
        var sink = new RecordingSink();
        var batch = new GeometryBatch(sink);
        var fonts = new FontChain([new FakeFace("Hi ab.!", unitAdvance: 0.5f, unitAscent: 0.75f), new FakeFace("你שלום", unitAdvance: 1f)]);
        return (new TextDrawer(fonts, new GlyphAtlas(device, batch.Flush), batch), sink, batch);
    }

    [Fact]
    public void Prepared_text_draws_without_touching_the_atlas()
    {
        var device = new FakeTextureDevice();
        var (text, sink, batch) = Make(device);
        text.Prepare("Hi 你!", Size);
        Assert.Empty(sink.Runs);
        var updates = device.Updates;
        Assert.True(updates > 0);

        text.Draw("Hi 你!", TopLeft, Size, Color.White);
        // Uses only glyphs already prepared, in another order, so the number of uploads must still
        // not change.
        text.Draw("你 Hi", TopLeft, Size, Color.White);
        batch.Flush();
        Assert.Equal(updates, device.Updates);
        Assert.NotEmpty(sink.Runs);
    }

    [Theory]
    [InlineData(12f, 64)]
    [InlineData(64f, 64)]
    [InlineData(65f, 128)]
    [InlineData(200f, 256)]
    [InlineData(900f, 256)]
    public void Text_is_rasterised_at_the_tier_that_covers_its_drawn_size(float pixels, int tier)
    {
        // Tiers double from 64 up to 256: 65 no longer fits 64 and goes to 128, while 900 stays at
        // the top tier and is scaled up.
        Assert.Equal(tier, GlyphAtlas.PixelHeightFor(pixels));
    }

    [Fact]
    public void Small_text_of_any_size_shares_one_copy_and_large_text_gets_its_own()
    {
        var device = new FakeTextureDevice();
        var (text, _, _) = Make(device);
        text.Prepare("Hi", 20f);
        var small = device.Updates;
        // 20 and 48 both fall in the 64 tier and share its glyphs; 200 needs the 256 tier and so a
        // fresh upload.
        text.Prepare("Hi", 48f);
        Assert.Equal(small, device.Updates);
        text.Prepare("Hi", 200f);
        Assert.True(device.Updates > small, "text drawn 200 px high was scaled up from the small copy");
    }

    // The fake glyphs fill their advance, so the right edge of the rightmost quad is where the pen stopped.
    [Theory]
    [InlineData("Hi")]
    [InlineData("Hi 你!")]
    [InlineData("ab שלום.")]
    [InlineData("a b ")]
    public void Measured_width_is_where_drawing_ends(string line)
    {
        var (text, sink, batch) = Make();
        var width = text.Measure(line, Size).X;
        text.Draw(line, TopLeft, Size, Color.White);
        batch.Flush();
        var right = sink.Runs.SelectMany(r => r.Vertices).Max(v => v.position.x);
        // Spaces at the end count in the measured width but leave no quad. For "a b " that is 4 ×
        // 10 = 40 wide, with the last quad ending 10 short of it.
        var trailing = line.Length - line.TrimEnd().Length;
        Assert.Equal(TopLeft.X + width - trailing * 0.5f * Size, right, 3);
    }

    [Fact]
    public void Glyphs_of_every_font_sit_on_the_main_fonts_baseline()
    {
        var (text, sink, batch) = Make();
        text.Draw("H你", TopLeft, Size, Color.White);
        batch.Flush();
        // Each glyph is four vertices, and the third is a bottom corner. One distinct value is
        // expected, 40 + 0.75 × 20 = 55, from the main font's ascent even for the second font's
        // glyph.
        var bottoms = sink.Runs.SelectMany(r => r.Vertices).Chunk(4).Select(q => q[2].position.y).Distinct().ToList();
        Assert.Equal(TopLeft.Y + 0.75f * Size, Assert.Single(bottoms), 3);
    }

    [Fact]
    public void Right_to_left_words_draw_their_first_letter_rightmost()
    {
        var (text, sink, batch) = Make();
        text.Draw("ab שלום", TopLeft, Size, Color.White);
        batch.Flush();
        // Glyphs are recognised by height, since FakeFace gives each character its own box.
        // Sorting by left edge gives the order on screen, and the drawn height is scaled back to
        // atlas pixels.
        var heights = sink.Runs.Single().Vertices.Chunk(4).OrderBy(q => q[0].position.x)
            .Select(q => (int)MathF.Round((q[3].position.y - q[0].position.y) * GlyphAtlas.PixelHeight / Size)).ToList();
        // The Hebrew letters are stored here in screen order, left to right, which is the reverse
        // of the drawn word. An editor that reorders right-to-left text may show them otherwise.
        Assert.Equal("abםולש".Select(c => FakeFace.BoxHeight(c)), heights);
    }
}
