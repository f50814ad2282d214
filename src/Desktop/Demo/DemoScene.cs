/*
 * Runs the demo as an immediate-mode scene: no nodes are kept, only a few state fields and two
 * Ramp animations. RunFrame polls the window, refreshes the canvas mapping, lets the pointer and
 * key handlers change the state, and then, only if something changed or still moves, rebuilds the
 * whole draw list and renders it. Handlers that change what is visible must set the dirty flag or
 * start a ramp, or the change stays off screen. DescribeNodes reports the same layout as named
 * window rects, from the mapping and scroll position of the latest frame.
 */
using System.Numerics;
using System.Text;
using DressUp.Desktop.Loop;
using DressUp.Engine;
using DressUp.Engine.Backend;
using static DressUp.Desktop.Demo.DemoLayout;

namespace DressUp.Desktop.Demo;

/// <summary>
/// The engine demo drawn straight into a draw list: a title, two images, a button that counts clicks
/// and shrinks while pressed, an input field, a clipped list of 50 cells and a panel that fades.
/// It exercises the backend end to end until the scene graph drives the same demo from its template.
/// </summary>
public sealed class DemoScene : IDesktopScene
{
    private const string Root = "Demo";

    private readonly IWindow window;
    private readonly IRenderer renderer;
    private readonly IClock clock;
    private readonly Sprite?[] images;
    private readonly InputFrame input = new();
    private readonly Ramp buttonScale = new(1f);
    private readonly Ramp panelAlpha = new(1f);
    private readonly System.Text.StringBuilder typed = new();
    private CanvasMapping map;
    private int lastWidth;
    private int lastHeight;
    private int clicks;
    private bool buttonHeld;
    private bool inputFocused;
    private bool draggingList;
    private float scroll;
    private Vector2 previousPointer;
    /// <summary>
    /// Starts true so that the first frame draws without any input.
    /// </summary>
    private bool dirty = true;

    public DemoScene(IWindow window, IRenderer renderer, IClock clock, Sprite?[] images)
    {
        this.window = window;
        this.renderer = renderer;
        this.clock = clock;
        this.images = images;
    }

    /// <summary>
    /// A running ramp keeps frames coming without the dirty flag; once both ramps rest, an idle
    /// scene draws nothing.
    /// </summary>
    public bool NeedsRedraw => dirty || buttonScale.IsMoving(clock.SecondsSinceStart) || panelAlpha.IsMoving(clock.SecondsSinceStart);
    public bool IsQuitting { get; private set; }
    public DrawList LastDrawList { get; } = new();
    /// <summary>
    /// Grows by one per drawn frame, so an unchanged value means nothing was redrawn.
    /// </summary>
    public int TreeVersion { get; private set; }

    public void RequestRedraw() => dirty = true;

    public void RunFrame()
    {
        var now = clock.SecondsSinceStart;
        window.Poll(input);
        if (window.CloseRequested)
        {
            IsQuitting = true;
            return;
        }
        // Must come before HandlePointer: the default mapping has scale 0, and ToCanvas divides by
        // the scale. The remembered size starts at 0x0, so the first frame with a real window size
        // fills it in.
        if (window.Width != lastWidth || window.Height != lastHeight)
        {
            lastWidth = window.Width;
            lastHeight = window.Height;
            map = CanvasMapping.For(lastWidth, lastHeight);
            dirty = true;
        }
        HandlePointer(now);
        HandleKeys();
        if (!NeedsRedraw) return;
        // Cleared after the input handlers, so their changes are already part of the list built
        // now.
        dirty = false;
        Build(now);
        renderer.Render(LastDrawList);
        TreeVersion++;
    }

    /// <summary>
    /// Press comes before release, and release is not an else branch, so a press and release within
    /// one poll still count as a click. A click needs both on the button; letting go elsewhere only
    /// springs it back.
    /// </summary>
    private void HandlePointer(double now)
    {
        var p = map.ToCanvas(input.MousePosition);
        if (input.MousePressed)
        {
            buttonHeld = Button.Contains(p);
            if (buttonHeld) buttonScale.To(PressedScale, PressSeconds, now);
            // A press anywhere outside the field takes the focus away.
            inputFocused = Input.Contains(p);
            draggingList = Scroll.Contains(p);
            dirty = true;
        }
        else if (draggingList && input.MouseDown)
        {
            // The content follows the pointer: moving up from y 900 to 860 scrolls by +40. The
            // drag goes on outside the list until the button is released.
            ScrollBy(-(p.Y - previousPointer.Y));
        }
        if (input.MouseReleased)
        {
            if (buttonHeld)
            {
                buttonScale.To(1f, ReleaseSeconds, now);
                if (Button.Contains(p)) Click(now);
            }
            buttonHeld = false;
            draggingList = false;
            dirty = true;
        }
        if (input.Wheel != 0f && Scroll.Contains(p)) ScrollBy(-input.Wheel * WheelStep);
        previousPointer = p;
    }

    private void Click(double now)
    {
        clicks++;
        // Compares the target and not the current alpha, so a click in mid-fade turns the fade
        // round.
        panelAlpha.To(panelAlpha.Target > FadedAlpha ? FadedAlpha : 1f, FadeSeconds, now);
    }

    private void ScrollBy(float delta)
    {
        // Keeps the offset between 0 and 6090. At either end the clamped value equals the old one,
        // and no redraw is asked for.
        var max = ContentHeight - Scroll.Height;
        var next = Math.Clamp(scroll + delta, 0f, max);
        if (next == scroll) return;
        scroll = next;
        dirty = true;
    }

    private void HandleKeys()
    {
        if (!inputFocused) return;
        foreach (var key in input.KeysPressed)
        {
            if (key == Key.Backspace && typed.Length > 0)
            {
                // A character outside the basic plane takes two chars; removing both avoids
                // leaving half a surrogate pair.
                var count = typed.Length > 1 && char.IsLowSurrogate(typed[^1]) ? 2 : 1;
                typed.Remove(typed.Length - count, count);
                dirty = true;
            }
            else if (key == Key.Enter)
            {
                inputFocused = false;
                dirty = true;
            }
            else if (key == Key.V && input.Ctrl)
            {
                Append(window.GetClipboard());
            }
        }
        // Runs after the frame's keys, so a Backspace in the same frame removes earlier text, not
        // what was typed just now.
        Append(input.TypedText.ToString());
    }

    private void Append(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // Drops control characters, such as line breaks in pasted text. The limit is compared
            // with UTF-16 length, so an emoji made of a surrogate pair uses two of the 40.
            if (Rune.IsControl(rune) || typed.Length >= InputCharacterLimit) continue;
            typed.Append(rune.ToString());
            dirty = true;
        }
    }

    /// <summary>
    /// Commands are painted in the order they are added, so each background must come before its
    /// text.
    /// </summary>
    private void Build(double now)
    {
        var list = LastDrawList;
        list.Clear();
        list.ClearColor = Background;
        Label(Title, "Dress-Up デモ", TitleFontSize, Ink);

        ImageQuad(Image0, images.ElementAtOrDefault(0), ImageTint0, 0f);
        ImageQuad(Image1, images.ElementAtOrDefault(1), ImageTint1, Image1Rotation);

        var scale = buttonScale.ValueAt(now);
        var button = ScaleAbout(Button, scale);
        Fill(button, ButtonFill);
        Label(button, ClickLabel, LabelFontSize * scale, ButtonText);

        Fill(Input, inputFocused ? FieldFocused : FieldFill);
        var fieldText = typed.Length > 0 ? typed.ToString() : "Type here…";
        var textRect = Input with { X = Input.X + InputPadding, Width = Input.Width - 2 * InputPadding };
        var width = LeftLabel(textRect, fieldText, LabelFontSize, typed.Length > 0 ? Ink : Placeholder);
        if (inputFocused)
        {
            // With nothing typed, the measured width is that of the placeholder, so the caret goes
            // to the left edge instead.
            var caretX = typed.Length > 0 ? textRect.X + width : textRect.X;
            Fill(new RectF(caretX, Input.Y + InputPadding, CaretWidth, Input.Height - 2 * InputPadding), Ink);
        }

        Fill(Scroll, ScrollFill);
        // Cells at the list's edges reach past it, so the clip cuts them; it must be popped before
        // the fading panel is drawn.
        list.Add(DrawCommand.PushClip(map.ToWindow(Scroll)));
        foreach (var (index, cell) in VisibleCells())
        {
            Fill(cell, index % 2 == 0 ? CellEven : CellOdd);
            LeftLabel(cell with { X = cell.X + CellInset }, CellText(index), LabelFontSize, Ink);
        }
        list.Add(DrawCommand.PopClip());

        var alpha = panelAlpha.ValueAt(now);
        Fill(FadePanel, PanelFill.WithAlpha(alpha));
        Label(FadePanel, "Fading panel", LabelFontSize, Ink.WithAlpha(alpha));
    }

    private string ClickLabel => $"Clicks: {clicks}";

    private static string CellText(int index) => $"Cell {index + 1}";

    /// <summary>
    /// Gives the scrolled place, which may lie outside the list: index 3 at scroll 200 has its top
    /// at 580 + 3 * 140 - 200 = 800.
    /// </summary>
    private RectF CellRect(int index) =>
        new(Scroll.X + CellInset, Scroll.Y + index * (CellHeight + CellGap) - scroll, Scroll.Width - 2 * CellInset, CellHeight);

    /// <summary>
    /// At scroll 0 this yields indexes 0 to 6: cell 6 starts at 1420, above the list's bottom at
    /// 1480, and cell 7 at 1560.
    /// </summary>
    private IEnumerable<(int Index, RectF Rect)> VisibleCells()
    {
        for (var i = 0; i < CellCount; i++)
        {
            var cell = CellRect(i);
            if (cell.Overlaps(Scroll)) yield return (i, cell);
        }
    }

    /// <summary>
    /// Adds to the given list without clearing it. All cells are reported, including those scrolled
    /// out of view, and the button has its resting rect even while drawn shrunk. Call it after a
    /// frame has set the mapping, or the rects collapse to zero.
    /// </summary>
    public void DescribeNodes(List<UiNodeRect> into)
    {
        void Add(string path, RectF canvas, string? text = null)
        {
            var r = map.ToWindow(canvas);
            into.Add(new UiNodeRect(path, r.X, r.Y, r.Width, r.Height, text));
        }

        Add(Root, new RectF(0, 0, CanvasMapping.ReferenceWidth, CanvasMapping.ReferenceHeight));
        Add($"{Root}/Title", Title, "Dress-Up デモ");
        Add($"{Root}/Image0", Image0);
        Add($"{Root}/Image1", Image1);
        Add($"{Root}/Button", Button);
        Add($"{Root}/Button/Label", Button, ClickLabel);
        Add($"{Root}/Input", Input, typed.ToString());
        Add($"{Root}/Scroll", Scroll);
        Add($"{Root}/Scroll/Viewport", Scroll);
        Add($"{Root}/Scroll/Viewport/Content", new RectF(Scroll.X, Scroll.Y - scroll, Scroll.Width, ContentHeight));
        for (var i = 0; i < CellCount; i++)
            Add($"{Root}/Scroll/Viewport/Content/Cell{i + 1:00}", CellRect(i), CellText(i));
        Add($"{Root}/FadePanel", FadePanel);
    }

    /// <summary>
    /// Keeps the centre in place: the 360x160 button at (580, 210) scaled by 0.9 becomes 324x144 at
    /// (598, 218).
    /// </summary>
    private static RectF ScaleAbout(RectF r, float scale)
    {
        var c = r.Center;
        return new RectF(c.X - r.Width * scale / 2f, c.Y - r.Height * scale / 2f, r.Width * scale, r.Height * scale);
    }

    private void Fill(RectF canvas, Color color) =>
        LastDrawList.Add(DrawCommand.Quad(null, default, map.ToWindow(canvas), color));

    private void ImageQuad(RectF canvas, Sprite? sprite, Color tint, float rotation)
    {
        var dest = map.ToWindow(canvas);
        var source = sprite is null ? default : new RectF(0, 0, sprite.Width, sprite.Height);
        // A loaded sprite is drawn in white to keep its own colours; the tint only fills in for a
        // missing one. Passing the centre as pivot turns the image in place.
        LastDrawList.Add(DrawCommand.Quad(sprite, source, dest, sprite is null ? tint : Color.White, rotation, dest.Center));
    }

    /// <summary>Text centred in a canvas rect.</summary>
    private void Label(RectF canvas, string text, float canvasSize, Color color)
    {
        var r = map.ToWindow(canvas);
        var size = canvasSize * map.Scale;
        var measured = renderer.MeasureText(text, size);
        // Centred across by the measured width, but down by the font size, so the baseline does
        // not depend on which letters the text has.
        LastDrawList.Add(DrawCommand.TextLine(text, new Vector2(r.X + (r.Width - measured.X) / 2f, r.Y + (r.Height - size) / 2f), size, color));
    }

    /// <summary>Text at the left of a canvas rect, centred vertically; returns its width in canvas units.</summary>
    private float LeftLabel(RectF canvas, string text, float canvasSize, Color color)
    {
        var r = map.ToWindow(canvas);
        var size = canvasSize * map.Scale;
        LastDrawList.Add(DrawCommand.TextLine(text, new Vector2(r.X, r.Y + (r.Height - size) / 2f), size, color));
        // Measured in window pixels, then divided by the scale, because the caret is placed in
        // canvas units and mapped again by Fill.
        return renderer.MeasureText(text, size).X / map.Scale;
    }
}
