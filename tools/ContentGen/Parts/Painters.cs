/*
 * Builds one shared instance of each painter and looks it up by the category that the painter
 * itself reports.
 */
namespace DressUp.ContentGen.Parts;

/// <summary>The painter of every category, by category value.</summary>
public static class Painters
{
    /// <summary>
    /// Two painters reporting the same category would make ToDictionary throw, and the class would
    /// fail on first use.
    /// </summary>
    public static IReadOnlyDictionary<int, IPartPainter> All { get; } = new IPartPainter[]
    {
        new BodyPainter(), new BangsPainter(), new BackhairPainter(), new BrowPainter(), new EyesPainter(), new EyebrowsPainter(),
        new NosePainter(), new MouthPainter(), new BlushPainter(), new EarsPainter(), new BeardPainter(), new EarringPainter(),
        new FaceaccPainter(), new TattooPainter(), new GlassesPainter(), new ClothesPainter(), new HatPainter(), new WingsPainter(),
        new BackgroundPainter(), new DialogPainter(), new HandsPainter(),
    }.ToDictionary(p => p.Category);
}
