namespace DressUp.Engine.SdlBackend.Tests;

public class BidiOrderTests
{
    [Theory]
    [InlineData("abc def", "abc def")]
    [InlineData("שלום", "םולש")]
    [InlineData("abc שלום def", "abc םולש def")]
    // Digits after a right-to-left word keep their own order and join its run.
    [InlineData("abc שלום 123 def", "abc 123 םולש def")]
    // A right-to-left line keeps Latin words in order and ends (on the left) with its punctuation.
    [InlineData("שלום abc def!", "!abc def םולש")]
    [InlineData("שלום 1,000$", "1,000$ םולש")]
    // Brackets inside right-to-left text are mirrored, so they still open before the word.
    [InlineData("(שלום)", "(םולש)")]
    // A vowel mark stays after the letter it sits on.
    [InlineData("ש\u05B8לום", "םולש\u05B8")]
    // Arabic-Indic digits read left to right inside an Arabic line.
    [InlineData("سلام ١٢٣", "١٢٣ مالس")]
    [InlineData("", "")]
    public void Reorders_a_line_for_display(string logical, string expected)
    {
        var visual = BidiOrder.Visual(Codepoints(logical));
        Assert.Equal(Codepoints(expected), visual);
    }

    internal static int[] Codepoints(string text) => text.EnumerateRunes().Select(r => r.Value).ToArray();
}
