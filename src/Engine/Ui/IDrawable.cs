namespace DressUp.Engine;

/// <summary>A component that adds draw commands for its node, before the node's children are drawn.</summary>
public interface IDrawable
{
    void Draw(DrawContext context);
}
