using System.Numerics;
using DressUp.Engine.Backend;

namespace DressUp.Engine;

/// <summary>
/// A text box that edits like a desktop one: a click places the caret, a drag or a double click selects, the
/// keyboard moves, selects and edits (Shift, Ctrl for words, Ctrl+A/C/X/V), and an input method's composition shows
/// at the caret until it commits. Enter or losing focus ends the edit (<see cref="OnEndEdit"/>). Control characters
/// never enter the text and <see cref="CharacterLimit"/> (0: none), counted in characters as a player sees them,
/// is never exceeded, pasted or typed.
/// </summary>
public sealed class InputField : Component, IPointerDownHandler, IDragHandler, IDrawable, IPointerCursor
{
    /// <summary>Seconds the caret stays visible, then hidden, while focused.</summary>
    public const float CaretBlinkHalfPeriod = 0.5f;
    public const float CaretWidth = 3f;
    /// <summary>A second press this soon after the first, in seconds, and this close, in pixels, selects a word.</summary>
    public const float DoubleClickSeconds = 0.4f;
    public const float DoubleClickDistance = 6f;
    public const float CompositionUnderlineHeight = 2f;

    private TextEditBuffer buffer = new();
    private string composition = "";
    private int compositionCursor;
    // Where a line wraps inside a word, the caret at its end and at the next line's start share an index.
    private bool caretAtLineEnd;
    private float blinkStart;
    private float lastPressTime = float.NegativeInfinity;
    private Vector2 lastPressPosition;

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    public int CharacterLimit { get => buffer.Limit; set => buffer.Limit = value; }
    private bool interactable = true;

    /// <summary>A field that cannot be edited shows no placeholder: it would invite typing that cannot happen.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            Show();
        }
    }
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);
    public Color SelectionColor { get; set; } = new(0.3f, 0.55f, 1f, 0.35f);
    public UiEvent<string> OnValueChanged { get; private set; } = new();
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused { get; private set; }

    public int CaretPosition { get => buffer.Caret; set => MoveCaret(value, extend: false); }
    public int SelectionStart => buffer.SelectionStart;
    public int SelectionEnd => buffer.SelectionEnd;
    /// <summary>What an input method is composing at the caret, shown but not yet part of <see cref="Text"/>.</summary>
    public string Composition => composition;

    public string Text
    {
        get => buffer.Text;
        set => SetText(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    private bool CanEdit => Interactable && CanvasGroup.AllowInteraction(Node);

    public CursorShape Cursor => CanEdit ? CursorShape.IBeam : CursorShape.Arrow;

    private bool selectsByDrag;

    private bool Composing => composition.Length > 0;

    protected internal override void Awake() => Show();

    public void OnPointerDown(PointerEventData e)
    {
        if (!CanEdit) return;
        // A field in a list (a work's name in the gallery) is scrolled past by a drag until the player picks it.
        selectsByDrag = IsFocused;
        Host.Events.SetFocus(this);
        // The composition belongs to the input method until it commits or ends: the pointer leaves its caret alone.
        if (Composing || Layout() is not { } frame) return;
        var now = Host.Time.RealtimeSinceStartup;
        var second = now - lastPressTime <= DoubleClickSeconds && Vector2.Distance(e.Position, lastPressPosition) <= DoubleClickDistance;
        // A third press starts a new click rather than making another double click.
        lastPressTime = second ? float.NegativeInfinity : now;
        lastPressPosition = e.Position;
        if (second)
        {
            var (start, end) = WordBoundaries.RunAt(buffer.Text, frame.ElementAt(e.Position));
            buffer.Select(start, end);
            caretAtLineEnd = false;
        }
        else
        {
            PlaceCaretAt(frame, e.Position, extend: false);
        }
        RestartBlink();
    }

    bool IDragHandler.AcceptsDrag => CanEdit && selectsByDrag;

    void IDragHandler.OnBeginDrag(PointerEventData e) { }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        if (!IsFocused || Composing || Layout() is not { } frame) return;
        PlaceCaretAt(frame, e.Position, extend: true);
        RestartBlink();
    }

    void IDragHandler.OnEndDrag(PointerEventData e) { }

    internal void FocusChanged(bool focused)
    {
        IsFocused = focused;
        if (TextComponent is not null) TextComponent.ShowWhole = focused;
        MarkDirty();
        if (focused)
        {
            MoveCaret(buffer.Text.Length, extend: false);
            RestartBlink();
        }
        else
        {
            composition = "";
            MoveCaret(buffer.Caret, extend: false);
            Show();
            OnEndEdit.Invoke(buffer.Text);
        }
    }

    protected internal override void OnDisable()
    {
        if (IsFocused && Node.Scene is not null) Host.Events.SetFocus(null);
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        Host.RequestRedraw();
        foreach (var e in Host.Input.Events)
        {
            if (!IsFocused) return;
            switch (e.Kind)
            {
                case InputEventKind.TextInput when e.Text is { } typed:
                    composition = "";
                    Show();
                    Edit(buffer.Insert(typed));
                    break;
                case InputEventKind.TextEditing:
                    Compose(e.Text ?? "", e.Cursor);
                    break;
                // While composing, the input method takes the keys: Backspace edits the composition, not the text.
                case InputEventKind.KeyDown when !Composing:
                    Press(e.Key, e.Modifiers);
                    break;
                default:
                    continue;
            }
            RestartBlink();
        }
    }

    private void Press(Key key, KeyModifiers modifiers)
    {
        var ctrl = modifiers.HasFlag(KeyModifiers.Ctrl);
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        switch (key)
        {
            case Key.A when ctrl: buffer.SelectAll(); caretAtLineEnd = false; break;
            case Key.C when ctrl: Copy(); break;
            case Key.X when ctrl: Copy(); Edit(buffer.HasSelection && buffer.Delete(forward: true, byWord: false)); break;
            case Key.V when ctrl: Edit(buffer.Insert(Host.Clipboard)); break;
            case Key.Backspace: Edit(buffer.Delete(forward: false, byWord: ctrl)); break;
            case Key.Delete: Edit(buffer.Delete(forward: true, byWord: ctrl)); break;
            case Key.Left: buffer.Step(forward: false, byWord: ctrl, extend: shift); caretAtLineEnd = false; break;
            case Key.Right: buffer.Step(forward: true, byWord: ctrl, extend: shift); caretAtLineEnd = false; break;
            case Key.Home: GoToLineEdge(end: false, wholeText: ctrl, extend: shift); break;
            case Key.End: GoToLineEdge(end: true, wholeText: ctrl, extend: shift); break;
            case Key.Enter: Host.Events.SetFocus(null); break;
        }
    }

    private void Copy()
    {
        if (buffer.HasSelection) Host.Clipboard = buffer.SelectedText;
    }

    private void GoToLineEdge(bool end, bool wholeText, bool extend)
    {
        if (wholeText || Layout() is not { } frame)
        {
            MoveCaret(end ? buffer.Text.Length : 0, extend);
            return;
        }
        var line = frame.Lines[frame.LineOf(buffer.Caret, caretAtLineEnd)];
        MoveCaret(end ? line.End : line.Start, extend);
        caretAtLineEnd = end;
    }

    private void PlaceCaretAt(TextFrame frame, Vector2 point, bool extend)
    {
        var (index, atLineEnd) = frame.IndexAt(point);
        MoveCaret(index, extend);
        caretAtLineEnd = atLineEnd;
    }

    private void MoveCaret(int index, bool extend)
    {
        buffer.MoveTo(index, extend);
        caretAtLineEnd = false;
    }

    private void Compose(string text, int cursor)
    {
        composition = text;
        compositionCursor = TextElements.Snap(text, cursor);
        Show();
    }

    private void Edit(bool changed)
    {
        if (!changed) return;
        caretAtLineEnd = false;
        Show();
        OnValueChanged.Invoke(buffer.Text);
    }

    private void SetText(string value, bool notify)
    {
        var before = buffer.Text;
        buffer.Reset(value);
        if (buffer.Text == before) return;
        Show();
        if (notify) OnValueChanged.Invoke(buffer.Text);
    }

    /// <summary>The text as drawn: a composition stands in place of the selection it will replace.</summary>
    private string Shown => Composing
        ? buffer.Text[..buffer.SelectionStart] + composition + buffer.Text[buffer.SelectionEnd..]
        : buffer.Text;

    private void Show()
    {
        var shown = Shown;
        if (TextComponent is not null) TextComponent.Value = shown;
        if (Placeholder is not null) Placeholder.Hidden = shown.Length > 0 || !interactable;
    }

    private void RestartBlink() => blinkStart = Host.Time.RealtimeSinceStartup;

    private TextFrame? Layout(ITextMeasurer? measurer = null) =>
        TextComponent?.Frame(measurer ?? Host.TextMeasurer, TextComponent.Node.Placement);

    void IDrawable.Draw(DrawContext context)
    {
        if (!IsFocused || Layout(context.Measurer) is not { } frame) return;
        if (Composing)
        {
            foreach (var r in frame.RangeRects(buffer.SelectionStart, buffer.SelectionStart + composition.Length))
                Fill(context, new RectF(r.X, r.Y, r.Width, CompositionUnderlineHeight), CaretColor);
        }
        else if (buffer.HasSelection)
        {
            foreach (var r in frame.RangeRects(buffer.SelectionStart, buffer.SelectionEnd)) Fill(context, r, SelectionColor);
        }
        var shown = (Host.Time.RealtimeSinceStartup - blinkStart) % (2f * CaretBlinkHalfPeriod) < CaretBlinkHalfPeriod;
        if (!shown) return;
        var caret = Composing ? buffer.SelectionStart + compositionCursor : buffer.Caret;
        Fill(context, frame.CaretRect(caret, caretAtLineEnd && !Composing, CaretWidth), CaretColor);
    }

    private static void Fill(DrawContext context, RectF screen, Color color) =>
        context.List.Add(DrawCommand.Quad(null, default, context.ToWindow(screen), color.WithAlpha(color.A * context.Alpha)));

    protected internal override void OnCloned(CloneMap map)
    {
        TextComponent = map.Map(TextComponent);
        if (TextComponent is not null) TextComponent.ShowWhole = false;
        Placeholder = map.Map(Placeholder);
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
        IsFocused = false;
        buffer = buffer.Copy();
        composition = "";
    }
}
