using SkiaSharp;

namespace DressUp.ContentGen.Ui;

/// <summary>The system's DejaVu (fonts-dejavu-core), for the few words baked into art; the default face if absent.</summary>
public static class Typefaces
{
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    public static SKTypeface Bold { get; } = File.Exists(DejaVuBold) ? SKTypeface.FromFile(DejaVuBold) : SKTypeface.Default;
}
