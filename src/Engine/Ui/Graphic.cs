namespace DressUp.Engine;

/// <summary>A component that draws something in its node's rect and can be hit by the pointer.</summary>
public abstract class Graphic : Component, IDrawable
{
    private Color color = Color.White;
    private Color stateTint = Color.White;
    private bool hidden;

    public Color Color { get => color; set { if (color != value) { color = value; MarkDirty(); } } }

    /// <summary>False lets the pointer pass through to what is behind.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint laid over <see cref="Color"/> by a button or toggle for its pressed or disabled state.</summary>
    internal Color StateTint { get => stateTint; set { if (stateTint != value) { stateTint = value; MarkDirty(); } } }

    /// <summary>Hidden graphics still take the pointer (a toggle's check mark while off).</summary>
    internal bool Hidden { get => hidden; set { if (hidden != value) { hidden = value; MarkDirty(); } } }

    protected Color DrawColor(DrawContext context)
    {
        var c = color.Multiply(stateTint);
        return c.WithAlpha(c.A * context.Alpha);
    }

    void IDrawable.Draw(DrawContext context)
    {
        if (!hidden) Draw(context);
    }

    protected abstract void Draw(DrawContext context);
}
