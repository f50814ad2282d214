using DressUp.Engine;

namespace QF;

/// <summary>
/// The framework's widgets that UI templates can name, and their fields:
/// <c>LanguageText</c> (<c>langId</c>, default -1: keep the template's text; put it beside a <c>Text</c>),
/// <c>UIEventListener</c> (no fields; code sets its callbacks),
/// <c>ImageEffect</c> (<c>duration</c> seconds per frame, default 0.1; <c>loop</c>; <c>playOnLoad</c>; the frames
/// as sprites in numbered fields <c>frame0</c>, <c>frame1</c>, ... read up to the first number missing; put it beside an <c>Image</c>).
/// </summary>
public static class GameComponents
{
    public const string FramePrefix = "frame";

    public static void Register(ComponentRegistry registry)
    {
        registry.Register<LanguageText>(nameof(LanguageText), (c, f) => c.langId = f.Int("langId", LanguageText.NoLanguageId));
        registry.Register<UIEventListener>(nameof(UIEventListener));
        registry.Register<ImageEffect>(nameof(ImageEffect), (c, f) =>
        {
            c.duration = f.Float("duration", ImageEffect.DefaultFrameSeconds);
            c.is_loop = f.Bool("loop", false);
            c.play_onload = f.Bool("playOnLoad", false);
            var frames = new List<Sprite?>();
            while (f.Has(FramePrefix + frames.Count)) frames.Add(f.Sprite(FramePrefix + frames.Count));
            c.sprite_frames = frames.ToArray();
        });
    }
}
