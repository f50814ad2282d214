using DressUp.Engine;

namespace QF;

/// <summary>The framework's widgets that UI templates can name, with the fields content/README.md documents for them.</summary>
public static class GameComponents
{
    /// <summary>ImageEffect frames are numbered fields, "frame0", "frame1", ..., read until the first missing one.</summary>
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
