using System.Numerics;

namespace DressUp.Engine.Backend;

/// <summary>Measures text in window pixels, so the engine can wrap and align it before drawing.</summary>
public interface ITextMeasurer
{
    Vector2 MeasureText(string text, float fontSize);
}

/// <summary>Fixed-advance metrics for hosts without fonts (tests): every character is 0.55 em wide, CJK 1 em.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 MeasureText(string text, float fontSize)
    {
        float width = 0f;
        foreach (var ch in text)
            width += ch >= 0x2E80 ? fontSize : fontSize * 0.55f;
        return new Vector2(width, fontSize);
    }
}
