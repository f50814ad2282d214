/*
 * Newlines split the text first, and a piece that is too wide is then filled greedily, measuring
 * the growing line one text element at a time. Spans does the work, and Lines only copies its
 * ranges out as strings. The ranges run in order without overlapping, but line breaks and the
 * spaces at a wrap belong to none.
 */
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// Breaks text into lines that fit a width: at spaces where it can, between text elements where it must, never
/// inside one.
/// </summary>
public static class TextLayout
{
    public static List<string> Lines(string text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer) =>
        Spans(text, fontSize, maxWidth, wrap, measurer).Select(s => text.Substring(s.Start, s.Length)).ToList();

    /// <summary>The lines as ranges of <paramref name="text"/>, so carets and clicks can be mapped to what is drawn.</summary>
    public static List<LineSpan> Spans(string text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        var lines = new List<LineSpan>();
        var start = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var next = newline < 0 ? text.Length : newline + 1;
            // The \r of a \r\n pair is left out too: "ab\r\ncd" splits into 0..2 and 4..6.
            var end = newline < 0 ? text.Length : newline > start && text[newline - 1] == '\r' ? newline - 1 : newline;
            if (!wrap || measurer.MeasureText(text[start..end], fontSize).X <= maxWidth) lines.Add(new LineSpan(start, end));
            else Wrap(text, start, end, fontSize, maxWidth, measurer, lines);
            if (newline < 0) return lines;
            start = next;
        }
    }

    private static void Wrap(string text, int from, int to, float fontSize, float maxWidth, ITextMeasurer measurer, List<LineSpan> lines)
    {
        var start = from;
        while (start < to)
        {
            // Takes one element even when it is too wide, or start would never advance.
            var end = TextElements.Next(text, start, to);
            var lastSpace = -1;
            while (end < to)
            {
                var next = TextElements.Next(text, end, to);
                if (measurer.MeasureText(text[start..next], fontSize).X > maxWidth) break;
                if (text[end] == ' ') lastSpace = end;
                end = next;
            }
            // The space that overflowed is itself a break: "ab cd" with room for two letters gives
            // 0..2 and 3..5.
            if (end < to && text[end] == ' ') lastSpace = end;
            if (end < to && lastSpace > start) end = lastSpace;
            var lineEnd = end;
            while (lineEnd > start && text[lineEnd - 1] == ' ') lineEnd--;
            lines.Add(new LineSpan(start, lineEnd));
            start = end;
            while (start < to && text[start] == ' ') start++;
        }
    }
}
