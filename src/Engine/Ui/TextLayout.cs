using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>Breaks text into lines that fit a width: at spaces where it can, between characters where it must.</summary>
public static class TextLayout
{
    public static List<string> Lines(string text, float fontSize, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || measurer.MeasureText(paragraph, fontSize).X <= maxWidth) { lines.Add(paragraph); continue; }
            Wrap(paragraph, fontSize, maxWidth, measurer, lines);
        }
        return lines;
    }

    private static void Wrap(string paragraph, float fontSize, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        var start = 0;
        while (start < paragraph.Length)
        {
            var end = start + 1;
            var lastSpace = -1;
            while (end < paragraph.Length && measurer.MeasureText(paragraph[start..(end + 1)], fontSize).X <= maxWidth)
            {
                if (paragraph[end] == ' ') lastSpace = end;
                end++;
            }
            if (end < paragraph.Length && paragraph[end] == ' ') lastSpace = end;
            if (end < paragraph.Length && lastSpace > start) end = lastSpace;
            if (end < paragraph.Length && char.IsLowSurrogate(paragraph[end]) && end - 1 > start) end--;
            lines.Add(paragraph[start..end].TrimEnd(' '));
            start = end;
            while (start < paragraph.Length && paragraph[start] == ' ') start++;
        }
    }
}
