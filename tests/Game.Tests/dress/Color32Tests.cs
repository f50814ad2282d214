/*
 * Covers the two text forms of a colour: HTML notation with a leading '#', and the bare six digits
 * kept in saved works. TryParseHtml reports failure by its return value, whereas FromHexDigits
 * returns the given fallback and logs an error. A recording sink is attached for the life of each
 * test instance to catch that line.
 */
using DressUp.Engine;

namespace DressUp.Game.Tests.dress;

public sealed class Color32Tests : IDisposable
{
    private readonly RecordingLogSink lines = new();

    public Color32Tests() => Log.AddSink(lines);

    public void Dispose() => Log.RemoveSink(lines);

    [Theory]
    [InlineData("#FFF", 255, 255, 255, 255)]
    [InlineData("#a1c", 0xAA, 0x11, 0xCC, 255)]
    [InlineData("#a1c8", 0xAA, 0x11, 0xCC, 0x88)]
    [InlineData("#1A2B3C", 0x1A, 0x2B, 0x3C, 255)]
    [InlineData("#1a2b3c80", 0x1A, 0x2B, 0x3C, 0x80)]
    public void Html_hex_colours_parse_to_bytes(string html, int r, int g, int b, int a)
    {
        Assert.True(Color32.TryParseHtml(html, out var color));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), color);
    }

    /// <summary>
    /// "#GG0000", "#+12345" and "# FFFFF" have a valid length, so only a check of each character
    /// can reject them.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#GG0000")]
    [InlineData("#+12345")]
    [InlineData("FFFFFF")]
    [InlineData("# FFFFF")]
    public void Other_texts_do_not_parse(string? html) => Assert.False(Color32.TryParseHtml(html, out _));

    [Theory]
    [InlineData("zz")]
    [InlineData("")]
    [InlineData(null)]
    public void Stored_digits_that_do_not_parse_give_the_fallback_and_one_line(string? digits)
    {
        var fallback = new Color32(1, 2, 3);

        Assert.Equal(fallback, Color32.FromHexDigits(digits, fallback, "the test colour"));
        Assert.Single(lines.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("the test colour"));
    }

    [Theory]
    [InlineData("1A2B3C")]
    [InlineData("000000")]
    [InlineData("FFFFFF")]
    [InlineData("0A0B0C")]
    public void An_opaque_colour_survives_its_saved_form(string digits)
    {
        var color = Color32.FromHexDigits(digits, default, "a saved work");

        // "0A0B0C" shows why every byte must be padded to two digits: unpadded it would come back
        // as "ABC".
        Assert.Equal(digits, color.ToRgbHex());
        Assert.Equal(color, Color32.FromColor(color.ToColor()));
    }

    [Fact]
    public void The_saved_form_drops_alpha() =>
        Assert.Equal("1A2B3C", new Color32(0x1A, 0x2B, 0x3C, 0x40).ToRgbHex());
}
