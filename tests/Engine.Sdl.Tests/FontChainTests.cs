/*
 * Checks which font of a chain supplies a glyph, using fakes whose glyph index equals the
 * codepoint, so an expected FontGlyph reads as font position and character. Fallback loading and
 * the log of missing characters are seen through a counter and a LogRecorder.
 */
namespace DressUp.Engine.SdlBackend.Tests;

public class FontChainTests
{
    [Theory]
    [InlineData('a', 0)]
    [InlineData('你', 1)]
    // Both later fonts have it; the earlier one wins.
    [InlineData('★', 1)]
    [InlineData(0x1F600, 2)]
    public void Takes_the_first_font_that_has_the_glyph(int codepoint, int face)
    {
        var chain = new FontChain([new FakeFace("ab"), new FakeFace("你★"), new FakeFace("★😀")]);
        Assert.Equal(new FontGlyph(face, codepoint), chain.Find(codepoint));
    }

    [Fact]
    public void A_codepoint_no_font_has_is_the_main_fonts_missing_glyph_box()
    {
        var chain = new FontChain([new FakeFace("a"), new FakeFace("b")]);
        // Glyph 0 of font 0 is also what a miss returns, so Has is needed to tell it from a hit;
        // an empty chain has no font to fall back on at all.
        Assert.Equal(new FontGlyph(0, 0), chain.Find('z'));
        Assert.False(chain.Has('z'));
        Assert.False(new FontChain([]).Find('a').HasFace);
    }

    [Fact]
    public void The_fallback_fonts_are_added_behind_the_others_only_when_a_codepoint_is_missing()
    {
        var asked = 0;
        // 'a' is found without asking, '你' triggers the one call and lands behind the first font
        // at index 1, and 'z' misses in both without a second call.
        var chain = new FontChain([new FakeFace("ab")], () =>
        {
            asked++;
            return [new FakeFace("你")];
        });

        Assert.Equal(new FontGlyph(0, 'a'), chain.Find('a'));
        Assert.Equal(0, asked);
        Assert.Equal(new FontGlyph(1, '你'), chain.Find('你'));
        Assert.Equal(new FontGlyph(0, 0), chain.Find('z'));
        Assert.Equal(1, asked);
    }

    [Fact]
    public void A_drawn_codepoint_that_no_font_has_is_logged_once_and_one_only_looked_up_is_not()
    {
        using var log = new LogRecorder();
        var chain = new FontChain([new FakeFace("a")]);

        // Two different codepoints, so that a line logged by the mere lookup could not be taken
        // for one from drawing.
        chain.Has(0xE101);
        for (var i = 0; i < 3; i++) chain.FindDrawn(0xE102);
        chain.FindDrawn('a');

        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("U+E101", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Message.Contains("U+E102", StringComparison.Ordinal));
    }
}
