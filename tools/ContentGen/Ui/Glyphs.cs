/*
 * Turns a side length into a drawing action: the lambda a glyph method returns builds its paths
 * when run and paints them in a square of side s whose top-left corner is the canvas's origin.
 * Shapes are placed as fractions of s, so a caller gives the button and its glyph the same size,
 * or moves the canvas first when the glyph belongs elsewhere. Mark paints the shapes white over an
 * outline, and details such as pips go on top afterwards, so the order of calls is the stacking
 * order. Line widths are in pixels and do not follow s.
 */
using DressUp.ContentGen.Drawing;
using SkiaSharp;

namespace DressUp.ContentGen.Ui;

/// <summary>White pictograms drawn on round buttons: one per action, with the outline of the style.</summary>
public static class Glyphs
{
    /// <summary>
    /// In pixels, whatever the glyph's size: 9 is 7.5% of a 120 px button but 25% of a 36 px badge,
    /// so small glyphs look bolder. To keep the proportions, draw large and scale the canvas.
    /// </summary>
    private const float Stroke = 9;

    /// <summary>
    /// Pass fill for closed areas and leave it off for open lines. The outline of the whole path
    /// goes down before any white, so lines that cross within one path join cleanly, while a shape
    /// marked in a later call lays its outline over the earlier ones. The caller still owns the
    /// path and disposes it.
    /// </summary>
    internal static void Mark(SKCanvas c, SKPath p, bool fill)
    {
        if (fill)
        {
            // The stroke is centred on the edge and the white then hides its inner half, so about
            // 4.5 of the 9 px stay visible.
            Pen.Stroke(c, p, Ink.Line, Stroke);
            Pen.Flat(c, p, Ink.White);
        }
        else
        {
            // 15 px of outline under 9 px of white leaves 3 px showing on either side.
            Pen.Stroke(c, p, Ink.Line, Stroke + 6);
            Pen.Stroke(c, p, Ink.White, Stroke);
        }
    }

    public static Action<SKCanvas> Play(float s) => c =>
    {
        // The corners average to x = (0.4 + 0.72 + 0.4) / 3, about 0.507, so the triangle's weight
        // sits in the middle of the button although its box lies to the right.
        using var p = Paths.Poly(new(s * 0.4f, s * 0.3f), new(s * 0.72f, s * 0.5f), new(s * 0.4f, s * 0.7f));
        Mark(c, p, true);
    };

    public static Action<SKCanvas> Speaker(float s, bool on) => c =>
    {
        using var p = Paths.Poly(new(s * 0.24f, s * 0.42f), new(s * 0.36f, s * 0.42f), new(s * 0.52f, s * 0.28f), new(s * 0.52f, s * 0.72f), new(s * 0.36f, s * 0.58f), new(s * 0.24f, s * 0.58f));
        Mark(c, p, true);
        using var w = new SKPath();
        if (on)
        {
            // Angles run clockwise from three o'clock, so -60 with a sweep of 120 is a bow facing
            // right. AddArc starts a new contour, which keeps the two waves unconnected.
            w.AddArc(SKRect.Create(s * 0.44f, s * 0.34f, s * 0.22f, s * 0.32f), -60, 120);
            w.AddArc(SKRect.Create(s * 0.42f, s * 0.24f, s * 0.36f, s * 0.52f), -60, 120);
        }
        else
        {
            w.MoveTo(s * 0.6f, s * 0.4f); w.LineTo(s * 0.76f, s * 0.6f);
            w.MoveTo(s * 0.76f, s * 0.4f); w.LineTo(s * 0.6f, s * 0.6f);
        }
        Mark(c, w, false);
    };

    /// <summary>A cog of eight teeth with a hole through its middle: the settings.</summary>
    public static Action<SKCanvas> Gear(float s) => c =>
    {
        const int Teeth = 8;
        // Even-odd filling makes the circle added below a hole, as points inside it lie within two
        // contours; the button's colour shows through.
        using var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        var centre = s * 0.5f;
        for (var i = 0; i < Teeth * 4; i++)
        {
            // Each tooth is four corners: two on the rim, two at the tip.
            var angle = (i - 0.5f) * MathF.PI * 2f / (Teeth * 4);
            // Corners 1 and 2 of each four are the tip. The first tooth has them at 5.6 and 16.9
            // degrees, between rim corners at -5.6 and 28.1.
            var radius = (i % 4) is 1 or 2 ? s * 0.32f : s * 0.24f;
            var point = new SKPoint(centre + radius * MathF.Cos(angle), centre + radius * MathF.Sin(angle));
            if (i == 0) p.MoveTo(point); else p.LineTo(point);
        }
        p.Close();
        // The outline also takes about 4.5 px of the hole: at s = 120 its radius of 12 leaves 7.5
        // open.
        p.AddCircle(centre, centre, s * 0.1f);
        Mark(c, p, true);
    };

    public static Action<SKCanvas> Close(float s) => c =>
    {
        using var p = new SKPath();
        // Both strokes belong to one path, so no outline cuts through the crossing.
        p.MoveTo(s * 0.34f, s * 0.34f); p.LineTo(s * 0.66f, s * 0.66f);
        p.MoveTo(s * 0.66f, s * 0.34f); p.LineTo(s * 0.34f, s * 0.66f);
        Mark(c, p, false);
    };

    public static Action<SKCanvas> Check(float s) => c =>
    {
        using var p = new SKPath();
        p.MoveTo(s * 0.3f, s * 0.52f); p.LineTo(s * 0.45f, s * 0.66f); p.LineTo(s * 0.72f, s * 0.36f);
        Mark(c, p, false);
    };

    public static Action<SKCanvas> Undo(float s) => c =>
    {
        using var p = new SKPath();
        // Runs clockwise from the left, over the top and round to 70 degrees, at the lower right.
        // EditorToolArt.Redo mirrors this whole glyph, so a change here shows in both arrows.
        p.AddArc(SKRect.Create(s * 0.3f, s * 0.3f, s * 0.42f, s * 0.42f), 180, 250);
        Mark(c, p, false);
        // The head points down from the arc's starting point, near (0.3, 0.51), and is marked
        // second so that it covers the blunt end of the line.
        using var head = Paths.Poly(new(s * 0.2f, s * 0.5f), new(s * 0.4f, s * 0.5f), new(s * 0.3f, s * 0.66f));
        Mark(c, head, true);
    };

    public static Action<SKCanvas> Dice(float s) => c =>
    {
        using var p = Paths.Round(s * 0.28f, s * 0.28f, s * 0.44f, s * 0.44f, s * 0.1f);
        Mark(c, p, true);
        foreach (var (x, y) in new[] { (0.4f, 0.4f), (0.6f, 0.6f), (0.5f, 0.5f), (0.6f, 0.4f), (0.4f, 0.6f) })
            Pen.Dot(c, s * x, s * y, s * 0.035f, Ink.Line);
    };

    public static Action<SKCanvas> Heart(float s) => c =>
    {
        using var p = Paths.Heart(s * 0.5f, s * 0.52f, s * 0.22f);
        Mark(c, p, true);
    };

    public static Action<SKCanvas> Star(float s) => c =>
    {
        using var p = Paths.SoftStar(s * 0.5f, s * 0.52f, s * 0.26f, s * 0.12f);
        Mark(c, p, true);
    };

    public static Action<SKCanvas> Palette(float s) => c =>
    {
        using var p = Paths.Oval(s * 0.5f, s * 0.5f, s * 0.24f, s * 0.2f);
        Mark(c, p, true);
        foreach (var (x, y, col) in new[] { (0.4f, 0.44f, "FF6F9A"), (0.52f, 0.4f, "FFD54A"), (0.62f, 0.48f, "7FC8FF"), (0.46f, 0.57f, "7FD8B0") })
            Pen.Dot(c, s * x, s * y, s * 0.045f, SKColor.Parse(col));
    };

    public static Action<SKCanvas> Save(float s) => c =>
    {
        using var p = Paths.Round(s * 0.3f, s * 0.28f, s * 0.4f, s * 0.44f, s * 0.06f);
        Mark(c, p, true);
        // Paths.Rect takes the four edges, whereas Paths.Round above takes a corner, a width and a
        // height.
        using var label = Paths.Rect(s * 0.38f, s * 0.28f, s * 0.62f, s * 0.42f);
        Pen.Flat(c, label, Ink.Line);
    };

    public static Action<SKCanvas> Share(float s) => c =>
    {
        using var p = new SKPath();
        p.MoveTo(s * 0.5f, s * 0.62f); p.LineTo(s * 0.5f, s * 0.3f);
        p.MoveTo(s * 0.38f, s * 0.4f); p.LineTo(s * 0.5f, s * 0.28f); p.LineTo(s * 0.62f, s * 0.4f);
        p.MoveTo(s * 0.32f, s * 0.56f); p.LineTo(s * 0.32f, s * 0.7f); p.LineTo(s * 0.68f, s * 0.7f); p.LineTo(s * 0.68f, s * 0.56f);
        Mark(c, p, false);
    };

    public static Action<SKCanvas> Back(float s) => c =>
    {
        using var p = new SKPath();
        p.MoveTo(s * 0.58f, s * 0.3f); p.LineTo(s * 0.38f, s * 0.5f); p.LineTo(s * 0.58f, s * 0.7f);
        Mark(c, p, false);
    };

    public static Action<SKCanvas> Pencil(float s) => c =>
    {
        using var p = Paths.Poly(new(s * 0.3f, s * 0.7f), new(s * 0.34f, s * 0.56f), new(s * 0.6f, s * 0.3f), new(s * 0.7f, s * 0.4f), new(s * 0.44f, s * 0.66f));
        Mark(c, p, true);
    };

    public static Action<SKCanvas> Calendar(float s) => c =>
    {
        using var p = Paths.Round(s * 0.28f, s * 0.3f, s * 0.44f, s * 0.4f, s * 0.06f);
        Mark(c, p, true);
        // The band's edges repeat the card's: 0.28 + 0.44 = 0.72 on the right. Move them together.
        using var top = Paths.Rect(s * 0.28f, s * 0.3f, s * 0.72f, s * 0.4f);
        Pen.Flat(c, top, UiKit.PinkDeep);
        Pen.Dot(c, s * 0.5f, s * 0.55f, s * 0.05f, UiKit.PinkDeep);
    };

    public static Action<SKCanvas> Photos(float s) => c =>
    {
        using var p = Paths.Round(s * 0.26f, s * 0.32f, s * 0.48f, s * 0.36f, s * 0.05f);
        Mark(c, p, true);
        using var hill = Paths.Poly(new(s * 0.3f, s * 0.64f), new(s * 0.44f, s * 0.46f), new(s * 0.56f, s * 0.6f), new(s * 0.62f, s * 0.54f), new(s * 0.7f, s * 0.64f));
        Pen.Flat(c, hill, UiKit.Mint);
        Pen.Dot(c, s * 0.62f, s * 0.42f, s * 0.04f, Ink.Gold);
    };

    public static Action<SKCanvas> Bag(float s) => c =>
    {
        using var p = Paths.Round(s * 0.28f, s * 0.38f, s * 0.44f, s * 0.34f, s * 0.06f);
        Mark(c, p, true);
        using var handle = new SKPath();
        // The upper half of a circle whose middle is at 0.26 + 0.12 = 0.38, the bag's top edge, so
        // both ends of the handle land on the bag.
        handle.AddArc(SKRect.Create(s * 0.38f, s * 0.26f, s * 0.24f, s * 0.24f), 180, 180);
        Mark(c, handle, false);
    };

    public static Action<SKCanvas> People(float s) => c =>
    {
        using var a = Paths.Oval(s * 0.42f, s * 0.4f, s * 0.09f, s * 0.09f);
        Mark(c, a, true);
        using var b = Paths.Oval(s * 0.6f, s * 0.42f, s * 0.08f, s * 0.08f);
        Mark(c, b, true);
        using var body = Paths.Round(s * 0.28f, s * 0.52f, s * 0.44f, s * 0.2f, s * 0.1f);
        Mark(c, body, true);
    };

    public static Action<SKCanvas> Trash(float s) => c =>
    {
        using var p = Paths.Round(s * 0.34f, s * 0.38f, s * 0.32f, s * 0.34f, s * 0.05f);
        Mark(c, p, true);
        using var lid = new SKPath();
        lid.MoveTo(s * 0.28f, s * 0.32f); lid.LineTo(s * 0.72f, s * 0.32f);
        Mark(c, lid, false);
    };

    /// <summary>A camera, for a page of photos.</summary>
    public static Action<SKCanvas> Camera(float s) => c =>
    {
        using var body = Paths.Round(s * 0.26f, s * 0.36f, s * 0.48f, s * 0.32f, s * 0.07f);
        Mark(c, body, true);
        using var top = Paths.Round(s * 0.4f, s * 0.29f, s * 0.2f, s * 0.1f, s * 0.03f);
        Mark(c, top, true);
        using var lens = Paths.Oval(s * 0.5f, s * 0.52f, s * 0.1f, s * 0.1f);
        // Marked as a line, so it becomes a ring with the white body showing inside it.
        Mark(c, lens, false);
    };

    /// <summary>A music note, for a page of short videos with music.</summary>
    public static Action<SKCanvas> Note(float s) => c =>
    {
        using var stem = new SKPath();
        stem.MoveTo(s * 0.56f, s * 0.64f); stem.LineTo(s * 0.56f, s * 0.28f); stem.LineTo(s * 0.7f, s * 0.36f);
        Mark(c, stem, false);
        // Comes after the stem to hide its lower end, which lies inside this oval.
        using var head = Paths.Oval(s * 0.47f, s * 0.65f, s * 0.11f, s * 0.08f);
        Mark(c, head, true);
    };

    /// <summary>A speech bubble, for a group to talk in.</summary>
    public static Action<SKCanvas> Chat(float s) => c =>
    {
        using var bubble = Paths.Round(s * 0.26f, s * 0.3f, s * 0.48f, s * 0.32f, s * 0.12f);
        Mark(c, bubble, true);
        // The tail starts at 0.58, above the bubble's lower edge at 0.62, so its white breaks the
        // bubble's outline and the two read as one shape.
        using var tail = Paths.Poly(new(s * 0.36f, s * 0.58f), new(s * 0.48f, s * 0.6f), new(s * 0.34f, s * 0.72f));
        Mark(c, tail, true);
    };

    /// <summary>An envelope, for writing an e-mail.</summary>
    public static Action<SKCanvas> Envelope(float s) => c =>
    {
        using var body = Paths.Round(s * 0.26f, s * 0.34f, s * 0.48f, s * 0.32f, s * 0.04f);
        Mark(c, body, true);
        using var flap = new SKPath();
        flap.MoveTo(s * 0.28f, s * 0.37f); flap.LineTo(s * 0.5f, s * 0.53f); flap.LineTo(s * 0.72f, s * 0.37f);
        // Drawn straight in the outline colour, 7.2 px wide, because Mark's white centre would be
        // lost on the white body.
        Pen.Stroke(c, flap, Ink.Line, Stroke * 0.8f);
    };
}
