namespace DressUp.Engine;

/// <summary>The window's size in pixels, as of this frame.</summary>
public sealed class Screen
{
    internal Screen(int width, int height) => Set(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>True when the size changed at the start of this frame.</summary>
    internal bool Set(int width, int height)
    {
        if (width == Width && height == Height) return false;
        Width = width;
        Height = height;
        return true;
    }
}
