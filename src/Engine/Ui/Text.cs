using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>A label laid out in the node's rect with the host's text measurer: aligned, wrapped, optionally shrunk to fit.</summary>
public sealed class Text : Graphic
{
    private const float BestFitStep = 1f;

    private string value = "";
    private float fontSize = 32f;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool wrap = true;
    private bool bestFit;

    public string Value { get => value; set { var v = value ?? ""; if (v != this.value) { this.value = v; MarkDirty(); } } }
    /// <summary>In canvas units.</summary>
    public float FontSize { get => fontSize; set { fontSize = value; MarkDirty(); } }
    public TextAnchor Alignment { get => alignment; set { alignment = value; MarkDirty(); } }
    public bool Wrap { get => wrap; set { wrap = value; MarkDirty(); } }
    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits the rect.</summary>
    public bool BestFit { get => bestFit; set { bestFit = value; MarkDirty(); } }
    public float MinFontSize { get; set; } = 10f;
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

    /// <summary>The text laid out where <paramref name="placement"/> puts this node, as <see cref="Draw"/> draws it.</summary>
    internal TextFrame Frame(ITextMeasurer measurer, ScreenPlacement placement)
    {
        var screen = placement.Bounds(Node.Rect);
        var scale = MathF.Abs(placement.Scale.Y);
        var size = fontSize * scale;
        var lines = TextLayout.Spans(value, size, screen.Width, wrap, measurer);
        if (bestFit)
        {
            var min = MinFontSize * scale;
            while (size > min && !Fits(lines, size, screen, measurer))
            {
                size = Math.Max(min, size - BestFitStep * scale);
                lines = TextLayout.Spans(value, size, screen.Width, wrap, measurer);
            }
        }
        return new TextFrame(value, lines, size, size * LineSpacing, screen, alignment, measurer);
    }

    private bool Fits(List<LineSpan> lines, float size, RectF screen, ITextMeasurer measurer) =>
        lines.Count * size * LineSpacing <= screen.Height
        && lines.All(l => measurer.MeasureText(value.Substring(l.Start, l.Length), size).X <= screen.Width);
}
