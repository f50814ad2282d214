using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// A text laid out on the screen (pixels, y up) exactly as <see cref="Text"/> draws it, so carets, highlights and
/// clicks line up with the glyphs. Indices are into the laid-out string.
/// </summary>
internal sealed class TextFrame
{
    private readonly ITextMeasurer measurer;
    private readonly float[] lineX;
    private readonly float firstTop;

    public TextFrame(string text, List<LineSpan> lines, float fontSize, float lineHeight, RectF bounds, TextAnchor alignment, ITextMeasurer measurer)
    {
        this.measurer = measurer;
        Value = text;
        Lines = lines;
        FontSize = fontSize;
        LineHeight = lineHeight;
        firstTop = bounds.YMax - (bounds.Height - lines.Count * lineHeight) * alignment.Vertical();
        lineX = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++)
            lineX[i] = bounds.X + (bounds.Width - Measure(lines[i].Start, lines[i].End)) * alignment.Horizontal();
    }

    public string Value { get; }
    public IReadOnlyList<LineSpan> Lines { get; }
    /// <summary>In screen pixels, after any best fit.</summary>
    public float FontSize { get; }
    public float LineHeight { get; }

    public string LineText(int line) => Value.Substring(Lines[line].Start, Lines[line].Length);

    /// <summary>The screen point of a line's top-left corner.</summary>
    public Vector2 LineOrigin(int line) => new(lineX[line], LineTop(line));

    /// <summary>
    /// The line a caret at <paramref name="index"/> is drawn on. Where a line wraps without a space, its end and the
    /// next line's start are the same index: <paramref name="atLineEnd"/> picks the end, else the caret starts the next line.
    /// </summary>
    public int LineOf(int index, bool atLineEnd = false)
    {
        var line = 0;
        while (line + 1 < Lines.Count && Lines[line + 1].Start <= index) line++;
        return atLineEnd && line > 0 && Lines[line].Start == index && Lines[line - 1].End == index ? line - 1 : line;
    }

    /// <summary>The caret's rect: as tall as a line, its left edge at the caret.</summary>
    public RectF CaretRect(int index, bool atLineEnd, float width)
    {
        var line = LineOf(index, atLineEnd);
        var span = Lines[line];
        var x = lineX[line] + Measure(span.Start, Math.Clamp(index, span.Start, span.End));
        return new RectF(x, LineTop(line) - FontSize, width, FontSize);
    }

    /// <summary>Screen rects covering the glyphs from <paramref name="start"/> to <paramref name="end"/>, one for each line they touch.</summary>
    public IEnumerable<RectF> RangeRects(int start, int end)
    {
        for (var line = 0; line < Lines.Count; line++)
        {
            var span = Lines[line];
            var from = Math.Max(start, span.Start);
            var to = Math.Min(end, span.End);
            if (from >= to) continue;
            var x = lineX[line] + Measure(span.Start, from);
            yield return new RectF(x, LineTop(line) - FontSize, Measure(from, to), FontSize);
        }
    }

    /// <summary>
    /// The caret index nearest to a screen point on the line under it (the first or last line above or below the
    /// text), and whether that is the end of a line that wraps there (see <see cref="LineOf"/>).
    /// </summary>
    public (int Index, bool AtLineEnd) IndexAt(Vector2 point)
    {
        var line = LineAt(point);
        var gaps = Gaps(line);
        var best = gaps[0];
        foreach (var gap in gaps)
            if (MathF.Abs(point.X - gap.X) < MathF.Abs(point.X - best.X)) best = gap;
        return (best.Index, LineOf(best.Index) != line);
    }

    /// <summary>The start of the text element under a screen point (the line's last one past its end).</summary>
    public int ElementAt(Vector2 point)
    {
        var gaps = Gaps(LineAt(point));
        var found = gaps[0].Index;
        for (var i = 1; i < gaps.Count - 1; i++)
            if (gaps[i].X <= point.X) found = gaps[i].Index;
        return found;
    }

    private int LineAt(Vector2 point) => Math.Clamp((int)MathF.Floor((firstTop - point.Y) / LineHeight), 0, Lines.Count - 1);

    private List<(int Index, float X)> Gaps(int line)
    {
        var span = Lines[line];
        return TextElements.Boundaries(Value, span.Start, span.End)
            .Select(i => (i, lineX[line] + Measure(span.Start, i)))
            .ToList();
    }

    private float LineTop(int line) => firstTop - line * LineHeight;

    private float Measure(int start, int end) => end <= start ? 0f : measurer.MeasureText(Value[start..end], FontSize).X;
}
