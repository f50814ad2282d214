namespace DressUp.Engine.SdlBackend.Tests;

public class ArabicShaperTests
{
    private const string Beh = "\u0628";
    private const string Alef = "\u0627";
    private const string Lam = "\u0644";
    private const string Fatha = "\u064E";

    [Theory]
    [InlineData(Beh, new[] { 0xFE8F })]
    [InlineData(Beh + Beh, new[] { 0xFE91, 0xFE90 })]
    [InlineData(Beh + Beh + Beh, new[] { 0xFE91, 0xFE92, 0xFE90 })]
    // Alef never joins the letter after it.
    [InlineData(Alef + Beh, new[] { 0xFE8D, 0xFE8F })]
    [InlineData(Beh + Alef, new[] { 0xFE91, 0xFE8E })]
    // Lam-alef is one ligature, final when the letter before joins it.
    [InlineData(Lam + Alef, new[] { 0xFEFB })]
    [InlineData(Beh + Lam + Alef + Beh, new[] { 0xFE91, 0xFEFC, 0xFE8F })]
    // A vowel mark between two letters does not break their join.
    [InlineData(Beh + Fatha + Beh, new[] { 0xFE91, 0x064E, 0xFE90 })]
    // A space ends a word.
    [InlineData(Beh + " " + Beh, new[] { 0xFE8F, 0x20, 0xFE8F })]
    [InlineData("ab", new[] { 0x61, 0x62 })]
    public void Picks_the_contextual_form(string logical, int[] expected) =>
        Assert.Equal(expected, ArabicShaper.Shape(BidiOrderTests.Codepoints(logical), _ => true));

    [Fact]
    public void Keeps_plain_letters_when_no_font_draws_the_forms()
    {
        var logical = BidiOrderTests.Codepoints(Beh + Lam + Alef);
        Assert.Equal(logical, ArabicShaper.Shape(logical, cp => cp < 0xFB50));
    }
}
