using DressUp.ContentGen.Drawing;
using SkiaSharp;

namespace DressUp.ContentGen.Ui;

/// <summary>The art of the editor's redo button and of the category lock: the redo arrow and the padlock.</summary>
public static class EditorToolArt
{
    /// <summary>The padlock badge, drawn at a round button's size so the pictogram's strokes keep their weight; the tab shows it smaller.</summary>
    public const int LockBadge = 120;

    /// <summary>Undo's arrow turned the other way.</summary>
    public static Action<SKCanvas> Redo(float s) => c =>
    {
        c.Save();
        c.Scale(-1f, 1f, s / 2f, 0f);
        Glyphs.Undo(s)(c);
        c.Restore();
    };

    /// <summary>A padlock, closed when <paramref name="locked"/>, its shackle lifted open otherwise.</summary>
    public static Action<SKCanvas> Padlock(float s, bool locked) => c =>
    {
        using var shackle = new SKPath();
        var lift = locked ? 0f : s * 0.14f;
        shackle.AddArc(SKRect.Create(s * 0.34f, s * 0.2f - lift, s * 0.32f, s * 0.34f), 180, 180);
        shackle.LineTo(s * 0.66f, s * 0.46f - (locked ? 0f : lift));
        shackle.MoveTo(s * 0.34f, s * 0.37f - lift);
        shackle.LineTo(s * 0.34f, s * 0.46f);
        Glyphs.Mark(c, shackle, false);
        using var body = Paths.Round(s * 0.24f, s * 0.44f, s * 0.52f, s * 0.38f, s * 0.08f);
        Glyphs.Mark(c, body, true);
        Pen.Dot(c, s * 0.5f, s * 0.62f, s * 0.05f, Ink.Line);
    };

    /// <summary>The sprites, by name, of the DressUI group.</summary>
    public static IEnumerable<(string Name, Func<SKBitmap> Draw)> DressUi(int roundButton) =>
    [
        ("btn_redo", () => UiKit.Circle(roundButton, UiKit.Sky, Redo(roundButton))),
        ("edit_lock_on", () => UiKit.Circle(LockBadge, UiKit.PinkDeep, Padlock(LockBadge, locked: true))),
        ("edit_lock_off", () => UiKit.Circle(LockBadge, UiKit.Grey, Padlock(LockBadge, locked: false))),
    ];
}
