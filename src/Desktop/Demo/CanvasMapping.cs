using System.Numerics;
using DressUp.Engine;

namespace DressUp.Desktop.Demo;

/// <summary>Fits the 1080 × 1920 reference layout into the window, centred, keeping its proportions.</summary>
public readonly record struct CanvasMapping(float Scale, float OffsetX, float OffsetY)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static CanvasMapping For(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / ReferenceWidth, windowHeight / ReferenceHeight);
        return new CanvasMapping(scale, (windowWidth - ReferenceWidth * scale) / 2f, (windowHeight - ReferenceHeight * scale) / 2f);
    }

    /// <summary>A rect in canvas units (top-left origin, y down) to window pixels.</summary>
    public RectF ToWindow(RectF canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale, canvas.Width * Scale, canvas.Height * Scale);

    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}
