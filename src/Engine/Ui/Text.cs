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
        var screen = context.Placement.Bounds(Node.Rect);
        var scale = MathF.Abs(context.Placement.Scale.Y);
        var (lines, size) = Layout(context.Measurer, screen, scale);
        var lineHeight = size * LineSpacing;
        var top = screen.YMax - (screen.Height - lines.Count * lineHeight) * alignment.Vertical();
        foreach (var line in lines)
        {
            var width = context.Measurer.MeasureText(line, size).X;
            var x = screen.X + (screen.Width - width) * alignment.Horizontal();
            if (line.Length > 0) context.List.Add(DrawCommand.TextLine(line, new Vector2(x, context.ScreenHeight - top), size, tint));
            top -= lineHeight;
        }
    }

    /// <summary>The screen x (pixels) of a caret before character <paramref name="index"/> of the first line.</summary>
    internal float CaretX(int index, DrawContext context)
    {
        var screen = context.Placement.Bounds(Node.Rect);
        var size = fontSize * MathF.Abs(context.Placement.Scale.Y);
        var line = value;
        var full = context.Measurer.MeasureText(line, size).X;
        var prefix = context.Measurer.MeasureText(line[..Math.Clamp(index, 0, line.Length)], size).X;
        return screen.X + (screen.Width - full) * alignment.Horizontal() + prefix;
    }

    private (List<string> Lines, float Size) Layout(ITextMeasurer measurer, RectF screen, float scale)
    {
        var size = fontSize * scale;
        var lines = TextLayout.Lines(value, size, screen.Width, wrap, measurer);
        if (!bestFit) return (lines, size);
        var min = MinFontSize * scale;
        while (size > min && !Fits(lines, size, screen, measurer))
        {
            size = Math.Max(min, size - BestFitStep * scale);
            lines = TextLayout.Lines(value, size, screen.Width, wrap, measurer);
        }
        return (lines, size);
    }

    private bool Fits(List<string> lines, float size, RectF screen, ITextMeasurer measurer) =>
        lines.Count * size * LineSpacing <= screen.Height && lines.All(l => measurer.MeasureText(l, size).X <= screen.Width);
}
