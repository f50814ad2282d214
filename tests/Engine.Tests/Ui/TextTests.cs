/*
 * Checks how text is broken into lines, aligned, shrunk to fit and cut with an ellipsis. The first
 * test calls TextLayout.Lines directly with an approximate measurer, while the others step a host
 * and read the text commands it drew. The expected breaks rest on that measurer's widths: about
 * 0.55 of the font size for a Latin letter and the full size for a Chinese character.
 */
using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine.Tests.Ui;

public class TextTests
{
    private static readonly ApproximateTextMeasurer Measurer = new();

    [Theory]
    [InlineData("one two three", 100f, new[] { "one two three" })]
    [InlineData("one two three", 40f, new[] { "one two", "three" })]
    [InlineData("abcdefghij", 20f, new[] { "abc", "def", "ghi", "j" })]
    [InlineData("a\nb", 100f, new[] { "a", "b" })]
    [InlineData("你好世界", 20f, new[] { "你好", "世界" })]
    public void Lines_break_at_spaces_and_between_characters_when_a_word_is_too_long(string text, float width, string[] expected)
    {
        // At size 10 a Latin letter is 5.5 wide: "one two" takes 38.5 of 40, and "abc" takes 16.5
        // of 20 where a fourth letter would need 22.
        Assert.Equal(expected, TextLayout.Lines(text, 10f, width, wrap: true, Measurer));
    }

    [Fact]
    public void Lines_are_aligned_in_the_rect_and_best_fit_shrinks_the_font_to_fit()
    {
        var host = new HeadlessHost();
        var node = TestScene.Box(TestScene.Canvas(host), "t", Vector2.Zero, new Vector2(200, 100));
        var text = node.AddComponent<Text>();
        text.Value = "ab";
        text.FontSize = 20;
        text.Alignment = TextAnchor.MiddleCenter;
        host.StepFrames(1);
        var line = Assert.Single(host.Host.LastDrawList.Commands, c => c.Kind == DrawKind.Text);
        // The box is centred at 540, 960; "ab" at size 20 is 22 wide and 20 high, so its corner
        // lies 11 and 10 from there.
        Assert.Equal(new Vector2(540 - 11, 960 - 10), new Vector2(line.Dest.X, line.Dest.Y));

        // At size 20 about 18 letters fit on a line, so 100 letters need six lines, 120 high in a
        // box of 100, and the font has to shrink.
        text.Value = new string('x', 100);
        text.BestFit = true;
        host.StepFrames(1);
        var lines = host.Host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.True(lines.Count * lines[0].FontSize <= 100f);
        Assert.True(lines[0].FontSize < 20f);
    }

    /// <summary>
    /// At size 20 ten Latin letters fill the 110 width, mark included. "first line" alone would
    /// fit, but the second line is left out, so the mark is needed and takes the place of the e.
    /// </summary>
    [Theory]
    [InlineData("short", false, "short")]
    [InlineData("a name far too long for its box", false, "a name fa…")]
    [InlineData("你好世界你好世界你好世界", false, "你好世界…")]
    [InlineData("first line\nsecond", false, "first lin…")]
    [InlineData("a name far too long for its box", true, "a name far too long for its box")]
    public void An_ellipsis_keeps_one_line_cut_with_a_mark_unless_the_whole_text_is_asked_for(string value, bool whole, string drawn)
    {
        var host = new HeadlessHost();
        var node = TestScene.Box(TestScene.Canvas(host), "t", Vector2.Zero, new Vector2(110, 100));
        var text = node.AddComponent<Text>();
        (text.Value, text.FontSize, text.Ellipsis, text.ShowWhole) = (value, 20, true, whole);
        host.StepFrames(1);

        var lines = host.Host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();
        // Shown whole, the text wraps at spaces, so joining the lines with spaces gives the value
        // back.
        Assert.Equal(drawn, whole ? string.Join(" ", lines) : Assert.Single(lines));
        Assert.All(lines, line => Assert.True(Measurer.MeasureText(line, 20).X <= 110f, line));
        Assert.Equal(value, text.Value);
    }
}
