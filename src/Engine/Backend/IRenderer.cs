namespace DressUp.Engine.Backend;

/// <summary>Draws a frame's draw list. The only drawing seam between the engine and a backend.</summary>
public interface IRenderer : ITextMeasurer
{
    /// <summary>Draws the list and presents it.</summary>
    void Render(DrawList list);

    /// <summary>
    /// Draws the list into an off-screen target of the window's size and returns the pixels of
    /// <paramref name="area"/> (window pixels, origin bottom-left, y up) as tightly packed RGB rows,
    /// top row first. Null when the area is empty or the capture fails.
    /// </summary>
    byte[]? Capture(DrawList list, RectI area);

    /// <summary>
    /// Draws the list into an off-screen target of <paramref name="width"/> × <paramref name="height"/> pixels, first
    /// filled with the list's clear colour (transparent for a picture without background), and returns it as tightly
    /// packed RGBA rows with straight alpha, top row first. Null when the target cannot be made or read.
    /// </summary>
    byte[]? RenderOffscreen(DrawList list, int width, int height);

    /// <summary>Releases the textures of sprites for which <paramref name="isInUse"/> is false.</summary>
    void ReleaseUnused(Func<Sprite, bool> isInUse);
}
