using SkiaSharp;

namespace DressUp.ContentGen.Parts;

/// <summary>Draws the items of one category, in avatar coordinates; the caller crops to the category's frame.</summary>
public interface IPartPainter
{
    int Category { get; }

    /// <summary>Draws item number <paramref name="variant"/> (1 up) of the category.</summary>
    void Paint(SKCanvas canvas, int variant, Layer layer);
}
