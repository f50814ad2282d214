/*
 * Checks how a chain of fonts picks the face for a codepoint, using fakes whose glyph index equals
 * the codepoint.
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
        // Face 0 with glyph 0 is the fallback; Has still reports the codepoint as absent.
        Assert.Equal(new FontGlyph(0, 0), chain.Find('z'));
        Assert.False(chain.Has('z'));
        // With no fonts there is not even a fallback face.
        Assert.False(new FontChain([]).Find('a').HasFace);
    }
}
