using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>A label laid out in the node's rect with the host's text measurer: aligned, wrapped, optionally shrunk to fit.</summary>
public sealed class Text : Graphic
{
    private const float BestFitStep = 1f;
    public const string EllipsisMark = "…";

    private string value = "";
    private float fontSize = 32f;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool wrap = true;
    private bool bestFit;
    private bool ellipsis;
    private bool showWhole;

    public string Value { get => value; set { var v = value ?? ""; if (v != this.value) { this.value = v; MarkDirty(); } } }
    /// <summary>In canvas units.</summary>
    public float FontSize { get => fontSize; set { fontSize = value; MarkDirty(); } }
    public TextAnchor Alignment { get => alignment; set { alignment = value; MarkDirty(); } }
    public bool Wrap { get => wrap; set { wrap = value; MarkDirty(); } }
    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits the rect.</summary>
    public bool BestFit { get => bestFit; set { bestFit = value; MarkDirty(); } }
    public float MinFontSize { get; set; } = 10f;
    /// <summary>
    /// Keeps the text on one line: a line too wide for the rect, after any best fit, is cut at a whole character
    /// and ends with "…". Only the drawing is shortened; <see cref="Value"/> keeps the whole text.
    /// </summary>
    public bool Ellipsis { get => ellipsis; set { ellipsis = value; MarkDirty(); } }
    public float LineSpacing { get; set; } = 1f;

    public Text() => RaycastTarget = false;

    /// <summary>The size of the text unwrapped, in canvas units.</summary>
    public Vector2 PreferredSize(ITextMeasurer measurer)
    {
        var lines = TextLayout.Lines(value, fontSize, float.PositiveInfinity, false, measurer);
        var width = lines.Count == 0 ? 0f : lines.Max(l => measurer.MeasureText(l, fontSize).X);
        return new Vector2(width, lines.Count * fontSize * LineSpacing);
    }

    protected override void Draw(DrawContext context)
    {
        if (value.Length == 0) return;
        var tint = DrawColor(context);
        var frame = Frame(context.Measurer, context.Placement);
        for (var i = 0; i < frame.Lines.Count; i++)
        {
            if (frame.Lines[i].Length == 0) continue;
            var origin = frame.LineOrigin(i);
            context.List.Add(DrawCommand.TextLine(frame.LineText(i), new Vector2(origin.X, context.ScreenHeight - origin.Y), frame.FontSize, tint));
        }
    }

    /// <summary>
    /// Lays the whole text out as <see cref="Wrap"/> says, without <see cref="Ellipsis"/>: a field being edited
    /// must show, and place its caret in, every character.
    /// </summary>
    internal bool ShowWhole { get => showWhole; set { if (showWhole != value) { showWhole = value; MarkDirty(); } } }

    /// <summary>The text laid out where <paramref name="placement"/> puts this node, as <see cref="Draw"/> draws it.</summary>
    internal TextFrame Frame(ITextMeasurer measurer, ScreenPlacement placement)
    {
        var screen = placement.Bounds(Node.Rect);
        var scale = MathF.Abs(placement.Scale.Y);
        var size = fontSize * scale;
        var shorten = ellipsis && !showWhole;
        var lineWrap = wrap && !shorten;
        var lines = TextLayout.Spans(value, size, screen.Width, lineWrap, measurer);
        if (bestFit)
        {
            var min = MinFontSize * scale;
            while (size > min && !Fits(value, lines, size, screen, measurer))
            {
                size = Math.Max(min, size - BestFitStep * scale);
                lines = TextLayout.Spans(value, size, screen.Width, lineWrap, measurer);
            }
        }
        if (shorten && (lines.Count > 1 || measurer.MeasureText(value[lines[0].Start..lines[0].End], size).X > screen.Width))
        {
            var shown = Shortened(value[..lines[0].End], size, screen.Width, measurer);
            return new TextFrame(shown, [new LineSpan(0, shown.Length)], size, size * LineSpacing, screen, alignment, measurer);
        }
        return new TextFrame(value, lines, size, size * LineSpacing, screen, alignment, measurer);
    }

    /// <summary>The longest start of <paramref name="line"/>, cut between characters, that fits with "…" after it.</summary>
    private static string Shortened(string line, float size, float width, ITextMeasurer measurer)
    {
        var best = 0;
        foreach (var end in TextElements.Boundaries(line, 0, line.Length))
        {
            if (measurer.MeasureText(line[..end].TrimEnd() + EllipsisMark, size).X > width) break;
            best = end;
        }
        return line[..best].TrimEnd() + EllipsisMark;
    }

    private bool Fits(string text, List<LineSpan> lines, float size, RectF screen, ITextMeasurer measurer) =>
        lines.Count * size * LineSpacing <= screen.Height
        && lines.All(l => measurer.MeasureText(text.Substring(l.Start, l.Length), size).X <= screen.Width);
}
